/*
 * Builds the splash screen as one tree of nodes and starts its progress bar moving. Build lays the
 * background first so the title, bar and version draw over it, then gives the slider to a
 * SplashProgress component. Once started, that component tweens the slider's value to 1 over 1.5
 * seconds; the bar follows this clock and measures no real loading.
 */
using Trivia.Platform;
using Trivia.Platform.Rendering;

namespace Trivia.Shell;

/// <summary>The first screen until the real loading screen exists: night sky, title, a filling bar, the version.</summary>
public static class SplashScreen
{
    static readonly Color NightTop = Color.FromHex("#1B1145");
    static readonly Color NightBottom = Color.FromHex("#5A2A8C");
    static readonly Color Gold = Color.FromHex("#FFC83D");
    static readonly Color Track = Color.FromHex("#00000066");
    static readonly Color Moonlight = Color.FromHex("#D9CCFF");

    public static Node Build()
    {
        var screen = new Node("FirstScene") { Stretch = Stretch.Both };
        screen.Add(new Node("Background") { Stretch = Stretch.Both })
              .AddComponent(new Image { Color = NightTop, GradientColor = NightBottom, GradientDirection = GradientDirection.Vertical });

        screen.Add(new Node("Title") { LocalPosition = new(0, -240), Size = new(960, 240) })
              .AddComponent(new Text { Value = "Trivia Climb", FontSize = 150, Bold = true, Color = Gold, ShadowOffset = new(0, 10) });

        var bar = screen.Add(new Node("ProgressBar") { LocalPosition = new(0, 420), Size = new(720, 48) });
        // A radius of 24 is half the bar's height of 48, which makes both ends round; the fill
        // repeats it to match the track.
        bar.AddComponent(new Image { Color = Track, CornerRadius = 24 });
        var fill = bar.Add(new Node("Fill") { Stretch = Stretch.Both });
        fill.AddComponent(new Image { Color = Gold, CornerRadius = 24 });
        var slider = bar.AddComponent(new Slider { Fill = fill });

        screen.Add(new Node("Version") { Anchor = new(0.5f, 1f), LocalPosition = new(0, -90), Size = new(800, 60) })
              .AddComponent(new Text { Value = "Version " + Version, FontSize = 36, Color = Moonlight });

        screen.AddComponent(new SplashProgress { Bar = slider });
        return screen;
    }

    static string Version => typeof(SplashScreen).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
