using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
namespace Trivia.Platform.Ads;

/// <summary>The banner: a slim strip across the bottom of the screen with a small made-up ad.</summary>
public static class BannerLayout
{
    public const string Name = "BannerAdvert";
    /// <summary>Above the screens, below the popups.</summary>
    public const int SortingOrder = 90;
    /// <summary>The standard banner's 50 points on a phone 360 points wide, in reference units.</summary>
    public const float Height = 150f;

    /// <summary>Adds the strip, hidden; it stays through screen changes until destroyed.</summary>
    public static Node Show(App app)
    {
        var root = new Node(Name) { Stretch = Stretch.Both, SortingOrder = SortingOrder };
        var strip = root.Add(new Node("Strip") { Stretch = Stretch.Horizontal, Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), Size = new(0, Height) });
        strip.AddComponent(new Image { Color = Color.FromHex("#FFFFFF"), GradientColor = Color.FromHex("#E6E0F5") });

        var tag = strip.Add(new Node("AdTag") { Anchor = new(0f, 0.5f), Pivot = new(0f, 0.5f), LocalPosition = new(24, 0), Size = new(76, 48) });
        tag.AddComponent(new Image { Color = Color.FromHex("#FFB13D"), CornerRadius = 10 });
        tag.Add(new Node("Label") { Stretch = Stretch.Both }).AddComponent(new Text { Value = "Ad", FontSize = 30, Bold = true, Color = Color.White });

        strip.Add(new Node("Message") { Stretch = Stretch.Both, Margin = new(130, 20, 300, 20) })
             .AddComponent(new Text { Value = "Bubble Bonanza! Pop 1,000 fizzy levels", FontSize = 40, Bold = true, Color = Color.FromHex("#2A0F3D"), Alignment = Alignment.MiddleLeft, Wrap = false, BestFit = true, MinSize = 24, MaxSize = 40 });

        var play = strip.Add(new Node("Play") { Anchor = new(1f, 0.5f), Pivot = new(1f, 0.5f), LocalPosition = new(-24, 0), Size = new(250, 100) });
        play.AddComponent(new Image { Color = Color.FromHex("#3DDC84"), CornerRadius = 50 });
        play.Add(new Node("Label") { Stretch = Stretch.Both }).AddComponent(new Text { Value = "PLAY", FontSize = 44, Bold = true, Color = Color.White });

        app.Scenes.DontDestroyOnLoad(root);
        return root;
    }
}
