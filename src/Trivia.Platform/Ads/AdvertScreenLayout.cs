/*
 * Builds the node tree of a rewarded advert in code and attaches the AdvertPlayer that runs it.
 * Show creates the root panel, the label, the countdown, the close button and the progress bar,
 * takes the card from FakeAd, then passes the parts that change to the player. From there the
 * player updates the text and the bar, and destroys the tree when the advert ends. Show returns at
 * once, so the caller learns the outcome from the player's Watched and Skipped events.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Platform.Ads;

/// <summary>
/// The full-screen rewarded advert: a dark panel over everything with a made-up game's ad, the
/// countdown to the reward at the top left, the close button at the top right and a progress bar.
/// </summary>
public static class AdvertScreenLayout
{
    public const string Name = "RewardedAdvert";
    /// <summary>Above the screens, the popups and the overlays.</summary>
    public const int SortingOrder = 1000;
    public const string ClosePicture = "UI/close";
    public const string TrackPicture = "UI/progress_track";
    public const string FillPicture = "UI/progress_fill";

    static readonly Color Night = Color.FromHex("#0B0820");
    static readonly Color Candy = Color.FromHex("#FF5FA2");
    static readonly Color Sunset = Color.FromHex("#FFB13D");
    static readonly Color Ink = Color.FromHex("#2A0F3D");
    /// <summary>
    /// Fewer colours than bubbles: the index wraps, so the sixth and seventh bubbles repeat the
    /// first two colours.
    /// </summary>
    static readonly Color[] BubbleColours = [Color.FromHex("#5FD3FF"), Color.FromHex("#9BFF6A"), Color.FromHex("#FFE45C"), Color.FromHex("#C58BFF"), Color.White];

    /// <summary>Puts the advert on screen above everything; it stays through screen changes until it ends.</summary>
    /// <param name="testUnit">The service's test unit: the advert says it is a test.</param>
    public static AdvertPlayer Show(App app, float seconds, bool testUnit)
    {
        var root = new Node(Name) { Stretch = Stretch.Both, SortingOrder = SortingOrder };
        // The panel catches every tap, so nothing underneath reacts while the advert plays.
        root.AddComponent(new Image { Color = Night });

        root.Add(new Node("Sponsored") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 70), Size = new(600, 90) })
            .AddComponent(new Text { Value = (testUnit ? "Test ad" : "Ad") + " · reward after the video", FontSize = 36, Color = Color.White.WithAlpha(0.7f), Wrap = false, BestFit = true, MinSize = 24, MaxSize = 36 });

        var countdown = root.Add(new Node("Countdown") { Anchor = new(0f, 0f), Pivot = new(0f, 0f), LocalPosition = new(50, 50), Size = new(130, 130) });
        // A corner radius of 65 is half of the 130 box, which makes the badge a circle.
        countdown.AddComponent(new Image { Color = Color.White.WithAlpha(0.12f), CornerRadius = 65, OutlineWidth = 6, OutlineColor = Sunset });
        var countdownText = countdown.Add(new Node("Seconds") { Stretch = Stretch.Both })
                                     .AddComponent(new Text { FontSize = 64, Bold = true, Color = Color.White });

        var close = root.Add(new Node("CloseButton") { Anchor = new(1f, 0f), Pivot = new(1f, 0f), LocalPosition = new(-50, 50), Size = new(120, 120) });
        close.AddComponent(new Image { Sprite = Resources.For(app).LoadSprite(ClosePicture) });
        // No click handler is added here: AdvertPlayer.Awake wires the button to Skip and gives it
        // the Escape shortcut.
        var closeButton = close.AddComponent(new Button());

        root.Add(FakeAd());

        var resources = Resources.For(app);
        var bar = root.Add(new Node("Progress") { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), LocalPosition = new(0, -90), Size = new(880, 56) });
        // Neither the track nor the fill takes taps; both only display progress.
        bar.AddComponent(new Image { Sprite = resources.LoadSprite(TrackPicture), RaycastTarget = false });
        // The player sets FillAmount on each update, and the bar grows from the left: with 12 of
        // 30 seconds left it is 0.6.
        var fill = bar.Add(new Node("Fill") { Stretch = Stretch.Both })
                      .AddComponent(new Image { Sprite = resources.LoadSprite(FillPicture), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false });

        // Created after the other parts because its required properties refer to them. It sits on
        // the root so that destroying its own node removes the whole advert.
        var player = root.AddComponent(new AdvertPlayer { seconds = seconds, countdownText = countdownText, progressFill = fill, closeButton = closeButton });
        app.Scenes.DontDestroyOnLoad(root);
        return player;
    }

    // A made-up bubble game, loud enough to read as an ad at a glance.
    static Node FakeAd()
    {
        // The children are placed by hand down the 1320-high card: bubbles from 60 to 620, title
        // to 790, tagline from 800 to 950, rating to 1030, and the install box from 1100 to 1250.
        // Changing one height or offset means checking its neighbours.
        var card = new Node("FakeAd") { Size = new(900, 1320), LocalPosition = new(0, 30) };
        card.AddComponent(new Image { Color = Candy, GradientColor = Sunset, CornerRadius = 70, OutlineWidth = 10, OutlineColor = Color.White });

        var bubbles = card.Add(new Node("Bubbles") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 60), Size = new(780, 560) });
        // Offsets of the bubbles, paired by index with the diameters in sizes. The loop runs over
        // spots, so a spot added without a matching size would throw.
        Vector2[] spots = [new(-250, -120), new(-40, -170), new(190, -110), new(-150, 90), new(90, 60), new(280, 140), new(-300, 170)];
        float[] sizes = [190, 130, 210, 150, 240, 110, 100];
        for (var i = 0; i < spots.Length; i++)
            bubbles.Add(new Node("Bubble") { LocalPosition = spots[i], Size = new(sizes[i], sizes[i]) })
                   .AddComponent(new Image { Color = BubbleColours[i % BubbleColours.Length], GradientColor = Color.White, CornerRadius = sizes[i] / 2, OutlineWidth = 6, OutlineColor = Ink, RaycastTarget = false });

        card.Add(new Node("Title") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 640), Size = new(820, 150) })
            .AddComponent(new Text { Value = "Bubble Bonanza!", FontSize = 104, Bold = true, Color = Color.White, OutlineWidth = 6, OutlineColor = Ink, ShadowOffset = new(0, 8), Wrap = false, BestFit = true, MinSize = 60, MaxSize = 104 });
        card.Add(new Node("Tagline") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 800), Size = new(760, 150) })
            .AddComponent(new Text { Value = "Pop, match and fizz through 1,000 levels of bubbly fun", FontSize = 48, Color = Ink });
        card.Add(new Node("Rating") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 960), Size = new(760, 70) })
            .AddComponent(new Text { Value = "4.9 rating · 10M+ players", FontSize = 40, Bold = true, Color = Color.White });

        // Only looks like a button: it has no Button component, so tapping it neither opens
        // anything nor ends the advert.
        var install = card.Add(new Node("Install") { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), LocalPosition = new(0, -70), Size = new(560, 150) });
        install.AddComponent(new Image { Color = Color.FromHex("#3DDC84"), GradientColor = Color.FromHex("#1E9E58"), CornerRadius = 75, OutlineWidth = 6, OutlineColor = Color.White });
        install.Add(new Node("Label") { Stretch = Stretch.Both })
               .AddComponent(new Text { Value = "PLAY FREE", FontSize = 66, Bold = true, Color = Color.White, ShadowOffset = new(0, 5) });
        return card;
    }
}
