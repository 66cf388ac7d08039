using System.Numerics;
using Trivia.Data;
using Trivia.Game.Outside;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Typography;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// The seats row of the game screen: two facing seats in versus, a grid of twelve in battle
/// royale with the legend of their rarity colours below.
/// </summary>
public static class ArenaLayout
{
    public const int BattleRoyaleColumns = 6;
    public const string VsKey = "matchmaking_vs";
    public static readonly Vector2 SeatsSpace = new(1020, 214);
    /// <summary>The seats row starts just under the top bar.</summary>
    public const float SeatsTop = 178;
    /// <summary>Between the battle-royale seats: across, and from row to row.</summary>
    static readonly Vector2 SeatGaps = new(Gaps.Rows, 6);
    /// <summary>The strip under the battle-royale seats that names their colours.</summary>
    const float LegendHeight = 30;
    static readonly Vector2 LegendEntry = new(200, LegendHeight);

    public sealed record Seats(Node versusContent, Node versusPanel, Node battleRoyaleContent, Node battleRoyalePanel);

    /// <summary>Adds both panels, hidden, under the top bar of <paramref name="screen"/>.</summary>
    public static Seats Build(Node screen, IGameHub hub)
    {
        var versus = screen.Add(Panel("VersusSeats"));
        var vs = versus.Add(new Node("Vs") { LocalPosition = new(0, -6), Size = new(130, 130) });
        vs.AddComponent(new Image { Color = Palette.Gold, GradientColor = Palette.Ember, CornerRadius = 65, OutlineWidth = 6, OutlineColor = Palette.StageInk });
        vs.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 6) })
          .AddComponent(new Text { Value = hub.GetLocalizedValue(VsKey), BestFit = true, MinSize = 24, MaxSize = 60, Bold = true, Color = Palette.StageInk });
        var versusContent = versus.Add(new Node("Content") { Stretch = Stretch.Both });
        // The two seats at the ends of the row, the badge between them.
        versusContent.Row(SeatsSpace.X - 2 * VersusSeatLayout.Size.X);

        var royale = screen.Add(Panel("BattleRoyaleSeats"));
        var royaleContent = royale.Add(new Node("Content") { Stretch = Stretch.Both, Margin = new(0, 0, 0, LegendHeight) });
        royaleContent.AddComponent(new GridLayout
        {
            CellSize = BattleRoyaleSeatLayout.Size,
            Spacing = SeatGaps,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = BattleRoyaleColumns,
            ChildAlignment = Alignment.MiddleCenter,
        });
        if (GameServices.Of(App.Current)?.Arena is { } arena) royale.Add(RarityLegend(arena.rarityColors, hub));
        return new(versusContent, versus, royaleContent, royale);
    }

    /// <summary>A seat is tinted by its avatar's rarity: one swatch and name per rarity.</summary>
    static Node RarityLegend(IReadOnlyList<Color> colors, IGameHub hub)
    {
        var legend = new Node("RarityLegend") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, Size = new(SeatsSpace.X, LegendHeight) };
        legend.Row(Gaps.None);
        var rarities = Enum.GetValues<RarityLevel>();
        for (var i = 0; i < rarities.Length && i < colors.Count; i++)
        {
            var entry = legend.Add(new Node(rarities[i].ToString()) { Size = LegendEntry });
            entry.Add(new Node("Swatch") { Anchor = Anchors.Left, LocalPosition = new(20, 0), Size = new(24, 24) })
                 .AddComponent(new Image { Color = colors[i], CornerRadius = 12, OutlineWidth = 2, OutlineColor = Palette.StageInk });
            var name = entry.Add(new Node("Name") { Anchor = Anchors.Left, Pivot = Anchors.Left, LocalPosition = new(40, 0), Size = new(LegendEntry.X - 44, LegendHeight) })
                            .AddComponent(new Text { FontSize = 24, Color = Palette.Moonlight, Alignment = Alignment.MiddleLeft, Wrap = false });
            name.ShowName(hub.GetLocalizedValue("rarity_text_" + rarities[i]));
        }
        return legend;
    }

    static Node Panel(string name)
    {
        var panel = new Node(name) { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, SeatsTop), Size = SeatsSpace };
        panel.SetActive(false);
        return panel;
    }
}
