using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.UI;

/// <summary>A counter: its symbol at the left of a dark capsule and the amount beside it (gold, hearts, fees).</summary>
public static class CounterPill
{
    /// <param name="Symbol">The sprite of what is counted, e.g. "UI/coin".</param>
    public sealed record Options(string Name, string Symbol, float Width)
    {
        public Vector2 Position { get; init; }
        /// <summary>The capsule is fully round: its corner is half this.</summary>
        public float Height { get; init; } = 84;
        public Color Fill { get; init; } = Palette.Capsule.WithAlpha(0.85f);
        public Color Rim { get; init; } = Palette.CardRim;
        /// <summary>From the capsule's left edge to the symbol's centre.</summary>
        public float SymbolInset { get; init; } = 40;
        /// <summary>From the capsule's left edge to the amount's box.</summary>
        public float AmountInset { get; init; } = 85;
        /// <summary>The amount's box; by default it runs to 25 short of the right edge.</summary>
        public float? AmountWidth { get; init; }
        /// <summary>Large amounts shrink to stay on one line instead of wrapping.</summary>
        public bool ShrinkToFit { get; init; }
    }

    public sealed record Parts(Node Root, Image Symbol, Text Amount);

    const float SymbolSize = 100;
    const float AmountHeight = 70;
    const float AmountFont = 44;

    public static Parts Build(Options options)
    {
        var width = options.Width;
        var root = new Node(options.Name) { LocalPosition = options.Position, Size = new(width, options.Height) };
        root.AddComponent(new Image { Color = options.Fill, CornerRadius = options.Height / 2, OutlineWidth = 3, OutlineColor = options.Rim });

        var symbol = root.Add(new Node("Symbol") { LocalPosition = new(-width / 2 + options.SymbolInset, 0), Size = new(SymbolSize, SymbolSize) })
                         .AddComponent(new Image { Sprite = Resources.Current.LoadSprite(options.Symbol), PreserveAspect = true });

        var amountWidth = options.AmountWidth ?? width - options.AmountInset - 25;
        var amount = root.Add(new Node("Amount") { LocalPosition = new(-width / 2 + options.AmountInset + amountWidth / 2, 0), Size = new(amountWidth, AmountHeight) })
                         .AddComponent(new Text { Value = "", FontSize = AmountFont, Color = Color.White, Bold = true, ShadowOffset = new(0, AmountFont / 12) });
        if (options.ShrinkToFit)
        {
            amount.Wrap = false;
            amount.BestFit = true;
            amount.MaxSize = (int)AmountFont;
            amount.MinSize = 24;
        }
        return new Parts(root, symbol, amount);
    }
}
