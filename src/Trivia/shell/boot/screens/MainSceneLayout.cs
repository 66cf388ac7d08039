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
        var summary = screen.Add(ProfileArea());
        screen.Add(ScreenParts.Picture("Glow", "UI/glow", new(0, -180), new(820, 820)));
        screen.Add(ScreenParts.Title(new(0, -180), fontSize: 140));
        screen.Add(PlayArea());
        screen.AddComponent(new MainSceneEntry());
        return screen;

        Node PlayArea()
        {
            var area = new Node("PlayArea") { Anchor = new(0.5f, 1f), LocalPosition = new(0, -380), Size = new(760, 360) };
            area.Add(ScreenParts.Picture("Glow", "UI/glow", Vector2.Zero, new(760, 360)));
            area.Add(ScreenParts.PictureButton("PlayButton", "UI/button_primary", "main_play", "Play", Vector2.Zero, ShellStyle.Ink).Node);
            return area;
        }
    }

    static Node ProfileArea()
    {
        var area = new Node("ProfileArea") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 60), Size = new(1000, 300) };
        area.AddComponent(new Image { Color = ShellStyle.Glass, CornerRadius = 48, OutlineWidth = 4, OutlineColor = PopupStyle.Rim.WithAlpha(0.6f) });

        var badge = area.Add(ScreenParts.Picture("AvatarBadge", "UI/avatar_badge", new(-380, -40), new(190, 190)));
        var avatar = badge.Add(ScreenParts.Picture("Avatar", "MagicPop/avatar_01", Vector2.Zero, new(170, 170)));
        var name = area.Add(ScreenParts.Text("PlayerName", "", new(60, -80), new(620, 80), 56, PopupStyle.Body, bold: true));
        var level = area.Add(ScreenParts.Text("Level", "", new(60, -10), new(620, 60), 40, PopupStyle.Gold));

        var purses = area.Add(new Node("Purses") { Anchor = new(0.5f, 1f), LocalPosition = new(0, -60), Size = new(940, 90) });
        var gold = Purse(purses, "Gold", "UI/coin", -310);
        var diamonds = Purse(purses, "Diamonds", "UI/diamond", 0);
        var hearts = Purse(purses, "Hearts", "UI/heart", 310);

        area.AddComponent(new ProfileSummary
        {
            avatarImage = avatar.GetComponent<Image>()!,
            nameText = Of(name), levelText = Of(level),
            goldText = gold, diamondText = diamonds, heartText = hearts,
        });
        return area;
    }

    // A counter: its symbol and the amount beside it on a dark capsule.
    static Text Purse(Node purses, string name, string symbol, float x)
    {
        var purse = purses.Add(new Node(name) { LocalPosition = new(x, 0), Size = new(290, 80) });
        purse.AddComponent(new Image { Color = PopupStyle.PanelBottom, CornerRadius = 40 });
        purse.Add(ScreenParts.Picture("Symbol", symbol, new(-105, 0), new(96, 96)));
        var amount = purse.Add(ScreenParts.Text("Amount", "", new(30, 0), new(200, 70), 44, Color.White, bold: true));
        return Of(amount);
    }

    static Text Of(Node node) => node.GetComponent<Text>()!;
}
