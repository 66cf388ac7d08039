/*
 * Builds the main screen's node tree and attaches the two components that bring it to life. Build
 * stacks the background, profile area, title and play area, with MainSceneEntry on the root to
 * hide the loading panels when the screen starts. ProfileArea makes its texts empty and passes
 * them to ProfileSummary, so the layout itself reads no player data.
 */
using System.Numerics;
using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

/// <summary>
/// The main screen's frame: the stage, the profile summary across the top (avatar, name, level,
/// gold, diamonds, hearts), the wordmark, and the play area at the bottom that the menu wires.
/// </summary>
public static class MainSceneLayout
{
    public static Node Build()
    {
        var screen = new Node(Screens.MainScene) { Stretch = Stretch.Both };
        screen.Add(ScreenParts.Background());
        screen.Add(ProfileArea());
        // Added before the title at the same position, so the glow lies behind it.
        screen.Add(ScreenParts.Picture("Glow", "UI/glow", new(0, -180), new(820, 820)));
        screen.Add(ScreenParts.Title(new(0, -180), fontSize: 140));
        screen.Add(PlayArea());
        screen.AddComponent(new MainSceneEntry());
        return screen;
    }

    // The play button on a soft glow; its click belongs to the menu.
    static Node PlayArea()
    {
        var area = new Node("PlayArea") { Anchor = new(0.5f, 1f), LocalPosition = new(0, -380), Size = new(760, 360) };
        area.Add(ScreenParts.Picture("Glow", "UI/glow", Vector2.Zero, new(760, 360)));
        // No click listener is attached here; the button's node name and its place under PlayArea
        // are what other code has to find it by.
        area.Add(ScreenParts.PictureButton("PlayButton", "UI/button_primary", "main_play", "Play", Vector2.Zero, ShellStyle.Ink).Node);
        return area;
    }

    static Node ProfileArea()
    {
        // The height of 330 holds the 170 player row 24 below the top and the 96 purse row 24
        // above the bottom, leaving 16 between them.
        var area = new Node("ProfileArea") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 50), Size = new(1000, 330) };
        area.AddComponent(new Image { Color = ShellStyle.Glass, CornerRadius = 48, OutlineWidth = 4, OutlineColor = PopupStyle.Rim.WithAlpha(0.6f) });

        var player = area.Add(new Node("Player") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 24), Size = new(940, 170) });
        var badge = player.Add(ScreenParts.Picture("AvatarBadge", "UI/avatar_badge", new(-385, 0), new(170, 170)));
        var avatar = badge.Add(ScreenParts.Picture("Avatar", "MagicPop/avatar_01", Vector2.Zero, new(150, 150)));
        var name = player.Add(ScreenParts.Text("PlayerName", "", new(90, -30), new(700, 80), 60, PopupStyle.Body, bold: true));
        var level = player.Add(ScreenParts.Text("Level", "", new(90, 40), new(700, 60), 42, PopupStyle.Gold));
        // Both boxes span -260 to 440, so left alignment starts name and level on one edge, 40
        // units right of the badge.
        foreach (var line in new[] { name, level }) line.GetComponent<Text>()!.Alignment = Alignment.MiddleLeft;

        var purses = area.Add(new Node("Purses") { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), LocalPosition = new(0, -24), Size = new(940, 96) });
        // Capsules 290 wide set 315 apart leave gaps of 25 and reach from -460 to 460, within the
        // row's half width of 470.
        var gold = Purse(purses, "Gold", "UI/coin", -315);
        var diamonds = Purse(purses, "Diamonds", "UI/diamond", 0);
        var hearts = Purse(purses, "Hearts", "UI/heart", 315);

        area.AddComponent(new ProfileSummary
        {
            avatarImage = avatar.GetComponent<Image>()!,
            nameText = Of(name), levelText = Of(level),
            goldText = gold, diamondText = diamonds, heartText = hearts,
        });
        return area;
    }

    // A counter: its symbol on the left end of a dark capsule, the amount beside it.
    static Text Purse(Node purses, string name, string symbol, float x)
    {
        var purse = purses.Add(new Node(name) { LocalPosition = new(x, 0), Size = new(290, 84) });
        purse.AddComponent(new Image { Color = PopupStyle.Dim.WithAlpha(0.7f), CornerRadius = 42, OutlineWidth = 3, OutlineColor = PopupStyle.Rim.WithAlpha(0.35f) });
        // At 100 units the symbol overhangs the 84-high capsule by 8 above and below and 15 on the
        // left; its right edge, -60, is where the amount's box begins.
        purse.Add(ScreenParts.Picture("Symbol", symbol, new(-110, 0), new(100, 100)));
        var amount = purse.Add(ScreenParts.Text("Amount", "", new(35, 0), new(190, 70), 44, Color.White, bold: true));
        return Of(amount);
    }

    /// <summary>
    /// Expects a node that carries a Text; for another node the null would pass unnoticed here and
    /// surface later.
    /// </summary>
    static Text Of(Node node) => node.GetComponent<Text>()!;
}
