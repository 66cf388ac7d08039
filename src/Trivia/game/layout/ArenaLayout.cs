/*
 * Builds the two seat areas of the game screen and hands back their nodes, without putting any
 * seat in them. Both panels occupy the same place and start hidden, so the caller has to switch on
 * the one its game uses. In each pair of Seats, the panel is what gets shown or hidden and the
 * content is the parent whose layout arranges the seats.
 */
using System.Numerics;
using Trivia.Platform;

namespace Trivia.Game;

/// <summary>The seats row of the game screen: two facing seats in versus, a grid of twelve in battle royale.</summary>
public static class ArenaLayout
{
    public const int BattleRoyaleColumns = 6;
    public const string VsKey = "matchmaking_vs";
    public static readonly Vector2 SeatsSpace = new(1020, 214);

    public sealed record Seats(Node versusContent, Node versusPanel, Node battleRoyaleContent, Node battleRoyalePanel);

    /// <summary>Adds both panels, hidden, under the top bar of <paramref name="screen"/>.</summary>
    public static Seats Build(Node screen, IGameHub hub)
    {
        var versus = screen.Add(Panel("VersusSeats"));
        // A corner radius of 65 on a 130 square makes this a circle.
        var vs = versus.Add(new Node("Vs") { LocalPosition = new(0, -6), Size = new(130, 130) });
        vs.AddComponent(new Image { Color = GameTheme.Gold, GradientColor = Color.FromHex("#FF8A3D"), CornerRadius = 65, OutlineWidth = 6, OutlineColor = GameTheme.Ink });
        vs.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 6) })
          .AddComponent(new Text { Value = hub.GetLocalizedValue(VsKey), BestFit = true, MinSize = 24, MaxSize = 60, Bold = true, Color = GameTheme.Ink });
        var versusContent = versus.Add(new Node("Content") { Stretch = Stretch.Both });
        // The gap is whatever two seats leave of the 1020 width, which pushes them to the opposite
        // ends of the row.
        versusContent.AddComponent(new HorizontalLayout { Spacing = SeatsSpace.X - 2 * VersusSeatLayout.Size.X, ChildAlignment = Alignment.MiddleCenter });

        var royale = screen.Add(Panel("BattleRoyaleSeats"));
        var royaleContent = royale.Add(new Node("Content") { Stretch = Stretch.Both });
        // Six columns with five gaps of 12 leave 960 units, so a cell fits up to 160 wide; twelve
        // seats make two rows.
        royaleContent.AddComponent(new GridLayout
        {
            CellSize = BattleRoyaleSeatLayout.Size,
            Spacing = new(12, 6),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = BattleRoyaleColumns,
            ChildAlignment = Alignment.MiddleCenter,
        });
        return new(versusContent, versus, royaleContent, royale);
    }

    static Node Panel(string name)
    {
        var panel = new Node(name) { Anchor = new(0.5f, 0), Pivot = new(0.5f, 0), LocalPosition = new(0, 178), Size = SeatsSpace };
        panel.SetActive(false);
        return panel;
    }
}
