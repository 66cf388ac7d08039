using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Maps;

/// <summary>Pieces the map views share: the gold progress bar and the price buttons.</summary>
public static class MapParts
{
    /// <summary>A gold bar on its track; the value's text sits on the bar.</summary>
    public static (Node Node, Slider Bar, Text Value) Bar(string name, Vector2 position, Vector2 size, float fontSize)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_track") });
        var fill = node.Add(new Node("Fill") { Stretch = Stretch.Both });
        fill.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_fill") });
        var bar = node.AddComponent(new Slider { Fill = fill, Interactable = false, WholeNumbers = true });
        var value = node.Add(Labels.Box("Value", "", new(0, -2), size, fontSize, Color.White, bold: true));
        value.OutlineWidth = 3;
        value.OutlineColor = Palette.DialogBottom;
        return (node, bar, value);
    }

    /// <summary>A capsule button with a currency symbol and its price.</summary>
    public static (Button Button, Text Price) PriceButton(string name, string capsule, string symbol, Vector2 position, Color priceColor)
    {
        var node = new Node(name) { LocalPosition = position, Size = new(360, 150) };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite(capsule) });
        var button = node.AddComponent(new Button());
        node.Add(Pictures.Box("Symbol", symbol, new(-100, -6), new(92, 92)));
        var price = node.Add(Labels.Box("Price", "", new(40, -8), new(200, 90), 54, priceColor, bold: true));
        price.BestFit = true;
        price.MinSize = 28;
        price.MaxSize = 54;
        return (button, price);
    }
}
