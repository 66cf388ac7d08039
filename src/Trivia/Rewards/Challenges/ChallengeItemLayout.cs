using System.Numerics;
using Trivia.Menu.Maps;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Rewards.Challenges;

/// <summary>
/// One challenge row, a light card tinted by its state: the icon on a disc at the left, the title
/// over the progress bar in the middle, the reward badges at the right. The advert challenge
/// shows a hint under its bar.
/// </summary>
public static class ChallengeItemLayout
{
    public const string AdvertHint = "AdHint";
    public static readonly Vector2 Size = new(868, 200);
    static readonly Color Ink = Palette.DialogBottom;

    /// <summary>A row as the list uses it: its challenge view, the row's button, and the advert hint.</summary>
    public sealed record Row(Node Root, ChallengeItem Item, Button Button, Node AdvertHint);

    /// <summary>A reward badge: the amount beside the currency symbol.</summary>
    public sealed record Badge(Node Root, Text Amount);

    public static Row Build()
    {
        var row = new Node("ChallengeRow") { Size = Size };
        var background = row.AddComponent(new Image { Color = ChallengeItem.OpenColor, CornerRadius = 44, OutlineWidth = 5, OutlineColor = Color.White.WithAlpha(0.7f) });
        var button = row.AddComponent(new Button());

        var disc = row.Add(new Node("IconDisc") { LocalPosition = new(-338, 0), Size = new(160, 160) });
        disc.AddComponent(new Image { Color = Color.White.WithAlpha(0.6f), CornerRadius = 80, RaycastTarget = false });
        var icon = disc.Add(new Node("Icon") { Size = new(128, 128) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });

        var title = Line("Title", new(-20, -52), new(460, 64), 42, Ink, bold: true);
        row.Add(title.Node);
        var progress = MapParts.Bar("Progress", new(-20, 14), new(460, 52), 32);
        row.Add(progress.Node);
        var hint = Labels.Localized(AdvertHint, "challenges_watch_ad_hint", "Tap to watch an ad", new(-20, 68), new(460, 40), 28, Ink);
        hint.Alignment = Alignment.MiddleLeft;
        row.Add(hint.Node).SetActive(false);

        var rewards = row.Add(new Node("Rewards") { LocalPosition = new(322, 0), Size = new(180, 170) });
        rewards.AddComponent(new VerticalLayout { Spacing = 12, ChildAlignment = Alignment.MiddleCenter });
        // Hidden until the row's reward type shows them.
        var diamond = AddBadge(rewards, "Diamond", "UI/diamond");
        var gold = AddBadge(rewards, "Gold", "UI/coin");

        var item = row.AddComponent(new ChallengeItem
        {
            background = background,
            groupRewardTransform = rewards,
            diamondBadge = diamond,
            goldBadge = gold,
            iconImage = icon,
            titleText = title,
            progressSlider = progress.Bar,
            progressText = progress.Value,
        });
        return new Row(row, item, button, hint.Node);
    }

    // A dark capsule: the amount text (child 0) beside the currency symbol; hidden until the row's reward type shows it.
    static Badge AddBadge(Node rewards, string name, string symbol)
    {
        var badge = rewards.Add(new Node(name) { Size = new(180, 74) });
        badge.AddComponent(new Image { Color = Ink.WithAlpha(0.85f), CornerRadius = 37, RaycastTarget = false });
        var amount = Labels.Box("Amount", "", new(-28, -2), new(110, 60), 40, Color.White, bold: true);
        amount.BestFit = true;
        amount.MinSize = 24;
        amount.MaxSize = 40;
        badge.Add(amount.Node);
        badge.Add(Pictures.Box("Symbol", symbol, new(56, 0), new(64, 64)).Node);
        badge.SetActive(false);
        return new Badge(badge, amount);
    }

    static Text Line(string name, Vector2 position, Vector2 size, float fontSize, Color color, bool bold)
    {
        var text = Labels.Box(name, "", position, size, fontSize, color, bold);
        text.Alignment = Alignment.MiddleLeft;
        text.BestFit = true;
        text.MinSize = 26;
        text.MaxSize = (int)fontSize;
        text.Wrap = false;
        text.ShadowOffset = Vector2.Zero;
        return text;
    }
}
