using System.Numerics;
using Trivia.Game.Outside;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>The seats row of the game screen: two facing seats in versus, a grid of twelve in battle royale.</summary>
public static class ArenaLayout
{
    public const int BattleRoyaleColumns = 6;
    public const string VsKey = "matchmaking_vs";
    public static readonly Vector2 SeatsSpace = new(1020, 214);
    /// <summary>The seats row starts just under the top bar.</summary>
    public const float SeatsTop = 178;
    /// <summary>Between the battle-royale seats: across, and from row to row.</summary>
    static readonly Vector2 SeatGaps = new(Gaps.Rows, 6);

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
        var royaleContent = royale.Add(new Node("Content") { Stretch = Stretch.Both });
        royaleContent.AddComponent(new GridLayout
        {
            CellSize = BattleRoyaleSeatLayout.Size,
            Spacing = SeatGaps,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = BattleRoyaleColumns,
            ChildAlignment = Alignment.MiddleCenter,
        });
        return new(versusContent, versus, royaleContent, royale);
    }

    static Node Panel(string name)
    {
        var panel = new Node(name) { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, SeatsTop), Size = SeatsSpace };
        panel.SetActive(false);
        return panel;
    }
}
