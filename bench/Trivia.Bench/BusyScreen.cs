/*
 * Builds the scene tree that the frame benchmark ticks and draws. Build lays out the cells in one
 * pass, gives the first ones an endless scale tween and the last ones a coroutine that rewrites
 * their label. Neither kind of work ends by itself, so the load does not fade however many frames
 * are run.
 */
using System.Collections;
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;

namespace Trivia.Bench;

/// <summary>
/// A screen as busy as the game's busiest: 500 nodes (rounded images and texts in a grid), 20 of
/// them pulsing under tweens that never stop, 20 counting under timed sequences.
/// </summary>
public static class BusyScreen
{
    public const int Cells = 250;
    public const int Tweens = 20;
    public const int Sequences = 20;

    public static Node Build()
    {
        var screen = new Node("Busy") { Stretch = Stretch.Both };
        for (var i = 0; i < Cells; i++)
        {
            // The integer division i / 10 is the row, so cell 0 sits at (-450, -880) and cell 249
            // at (450, 848).
            var cell = screen.Add(new Node($"Cell{i}")
            {
                LocalPosition = new Vector2(i % 10 * 100 - 450, i / 10 * 72 - 880),
                Size = new Vector2(96, 68),
            });
            cell.AddComponent(new Image { Color = Color.FromHex("#3B2A8C"), CornerRadius = 16 });
            var label = cell.Add(new Node("Label") { Stretch = Stretch.Both });
            label.AddComponent(new Text { Value = $"${i * 1000:N0}", FontSize = 28 });
            if (i < Tweens)
                Pulse(cell, 1.15f);
            // Cells 230 to 249 count while 0 to 19 pulse; the groups stay apart as long as Tweens
            // + Sequences does not exceed Cells.
            if (i >= Cells - Sequences)
                label.AddComponent(new Counter());
        }
        return screen;
    }

    /// <summary>
    /// Each finished tween starts the next one towards the other scale: 1.15, 1, 1.15 and so on.
    /// </summary>
    static void Pulse(Node node, float scale) =>
        node.ScaleTo(scale, 0.6f, Ease.InOutSine).OnComplete(() => Pulse(node, scale > 1 ? 1f : 1.15f));

    sealed class Counter : Behaviour
    {
        protected override void Start() => StartCoroutine(Count());

        IEnumerator Count()
        {
            var text = Node.GetComponent<Text>()!;
            for (var n = 0; ; n++)
            {
                text.Value = n.ToString();
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}
