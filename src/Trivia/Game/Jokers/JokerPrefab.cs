using System.Numerics;
using Trivia.Game.Controller;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Jokers;

/// <summary>
/// The joker button template: child 0 the usable look, child 1 the locked look (each with its icon
/// in its child 1; the usable look's ring of an armed joker in its child 2), child 2 the stock count
/// (its text in child 1), child 3 the price tag (its text in child 0). The builder hands over those
/// parts by name.
/// </summary>
public static class JokerPrefab
{
    public static readonly Vector2 Size = new(200, 200);

    public static void Register(Resources resources) => resources.RegisterTemplate(UIManager.JokerTemplatePath, () => Build().Root);

    public static JokerView Build()
    {
        var joker = new Node("JokerPrefab") { Size = Size };
        joker.AddComponent(new Image { Color = Color.Clear });
        var button = joker.AddComponent(new Button());

        var usable = Look(joker, "Usable", Palette.StageTop, Color.White);
        // A ring just outside the disc's gold rim, so the icon and the rim stay as they are.
        var armed = usable.Root.Add(new Node("Armed") { Size = new(196, 196) });
        armed.AddComponent(new Image { Color = Color.Clear, CornerRadius = 98, OutlineWidth = 10, OutlineColor = Palette.Lantern });
        armed.SetActive(false);
        var locked = Look(joker, "Locked", Palette.LockedDisc, Palette.LockedIcon);
        locked.Root.Add(new Node("Lock") { Anchor = new(1, 1), LocalPosition = new(-40, -40), Size = new(64, 64) })
              .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/lock"), PreserveAspect = true });

        var count = joker.Add(new Node("Count") { Anchor = Anchors.TopRight, LocalPosition = new(-26, 26), Size = new(64, 64) });
        count.Add(new Node("Badge") { Stretch = Stretch.Both })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/badge") });
        var countText = count.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 4) })
                             .AddComponent(new Text { FontSize = 34, Bold = true });

        var price = joker.Add(new Node("Price") { Anchor = Anchors.Bottom, LocalPosition = new(0, -6), Size = new(120, 48) });
        price.AddComponent(new Image { Color = Palette.StageInk, CornerRadius = 24, OutlineWidth = 3, OutlineColor = Palette.Gold });
        var priceText = price.Add(new Node("Text") { Anchor = Anchors.Left, Pivot = Anchors.Left, LocalPosition = new(14, 0), Size = new(56, 44) })
                             .AddComponent(new Text { FontSize = 32, Bold = true, Color = Palette.Gold, Alignment = Alignment.MiddleRight });
        price.Add(new Node("Diamond") { Anchor = Anchors.Right, LocalPosition = new(-28, 0), Size = new(38, 38) })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/diamond"), PreserveAspect = true });
        price.SetActive(false);
        return new(joker, button, usable, locked, count, countText, price, priceText, armed);
    }

    // A round disc with the joker's icon in child 1.
    static JokerLook Look(Node joker, string name, Color disc, Color iconTint)
    {
        var look = joker.Add(new Node(name) { Stretch = Stretch.Both });
        look.Add(new Node("Disc") { Size = new(168, 168) })
            .AddComponent(new Image { Color = disc, CornerRadius = 84, OutlineWidth = 5, OutlineColor = Palette.Gold });
        var icon = look.Add(new Node("Icon") { Size = new(128, 128) })
                       .AddComponent(new Image { PreserveAspect = true, Color = iconTint });
        return new(look, icon);
    }
}
