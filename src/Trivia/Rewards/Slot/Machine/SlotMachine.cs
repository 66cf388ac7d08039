/*
 * Runs one prize draw at a time as a coroutine on the node that holds the balls. `Start` must have
 * collected the balls before `Engage` starts `Draw`, or there is nothing to stir. `Draw` runs
 * `Rattle` beside it while stirring, then moves the chosen option's own node along the drop and
 * lends it to the reward window. `rewardSequence` marks the draw as busy, and `gravityByBody`
 * carries each ball's gravity from the start of the stir to its end.
 */
using System.Collections;
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Physics;
using Trivia.Shell.Audio;

namespace Trivia.Rewards.Slot.Machine;

/// <summary>
/// A ball machine: engaging it stirs the balls without gravity to a rattling sound, picks one option
/// at random, drops its picture from the start to the end place with a shadow, and shows it in the
/// reward window until that is done. It grants nothing; its layout listens to <see cref="onRewardDroppedOff"/>.
/// </summary>
public sealed class SlotMachine : Behaviour
{
    public sealed record Option(Node Visuals);

    public required IReadOnlyList<Option> options { get; init; }
    public int shufflesCount { get; init; } = 5;
    public float shufflesInterval { get; init; } = 0.2f;
    public required float minShuffleSpeed { get; init; }
    public required float maxShuffleSpeed { get; init; }
    /// <summary>Strength of each stir by the share of stirs done, 0 to 1.</summary>
    public Func<float, float> powerOverIteration { get; init; } = _ => 1f;
    public Func<float, float> dropAnimationCurve { get; init; } = p => p;
    /// <summary>Drop progress per second.</summary>
    public float dropSpeed { get; init; } = 1f;
    public required Node startDropPosition { get; init; }
    public required Node endDropPosition { get; init; }
    public required Image shadow { get; init; }
    public Func<float, float> shadowAlphaOverDrop { get; init; } = p => p;
    public required IRewardWindow rewardWindow { get; init; }
    public required SoundPlayer shuffleSource { get; init; }
    public AudioClip? hitSound { get; init; }
    public float minShuffleInterval { get; init; } = 0.15f;
    public float maxShuffleInterval { get; init; } = 0.25f;
    public UiEvent onRewardDroppedOff { get; } = new();
    public IReadOnlyList<CircleBody> balls { get; private set; } = [];
    /// <summary>
    /// Gravity each ball had before the stir; `Draw` overwrites the entries at its start and reads
    /// them back after the pick.
    /// </summary>
    public Dictionary<CircleBody, float> gravityByBody { get; } = [];
    public SequenceHandle? rewardSequence { get; private set; }

    protected override void Start()
    {
        // Collected once, so a ball added under the node later is neither stirred nor made
        // weightless.
        balls = Node.GetComponentsInChildren<CircleBody>(includeInactive: true);
        foreach (var option in options) option.Visuals.SetActive(false);
        shadow.Alpha = 0f;
    }

    public void Engage()
    {
        // A second draw during the stir would save the zeroed gravity as each ball's own, and the
        // balls would stay weightless afterwards.
        if (rewardSequence is { IsRunning: true }) return;
        rewardSequence = StartCoroutine(Draw());
    }

    IEnumerator Draw()
    {
        var random = App.Current.Random;
        foreach (var option in options) option.Visuals.SetActive(false);
        foreach (var ball in balls)
        {
            gravityByBody[ball] = ball.GravityScale;
            ball.GravityScale = 0f;
        }

        var rattle = StartCoroutine(Rattle());
        for (var i = 0; i < shufflesCount; i++)
        {
            // The cast keeps the fraction. With 5 stirs the curve is asked for 0, 0.2, 0.4, 0.6
            // and 0.8, never 1.
            var power = powerOverIteration(i / (float)shufflesCount);
            foreach (var ball in balls.Where(ball => !ball.IsStatic))
            {
                var angle = random.Range(0f, MathF.Tau);
                ball.AddVelocity(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(minShuffleSpeed, maxShuffleSpeed) * power);
            }
            yield return Wait.Seconds(shufflesInterval);
        }
        // `Rattle` loops without end, so it has to be stopped here.
        StopCoroutine(rattle);

        var visuals = options[random.Range(0, options.Count)].Visuals;
        visuals.SetActive(true);
        foreach (var (ball, gravity) in gravityByBody) ball.GravityScale = gravity;

        // Saved before the drop moves the node, so the option can return to its place for the next
        // draw.
        var home = visuals.LocalPosition;
        var from = startDropPosition.LocalPosition;
        var to = endDropPosition.LocalPosition;
        // Needs a `dropSpeed` above 0 to end: 1 takes about a second, 2 about half.
        for (var progress = 0f; progress < 1f; progress += App.Current.Time.DeltaTime * dropSpeed)
        {
            visuals.LocalPosition = Vector2.Lerp(from, to, Math.Clamp(dropAnimationCurve(progress), 0f, 1f));
            shadow.Alpha = shadowAlphaOverDrop(progress);
            yield return Wait.Frame;
        }
        // The loop leaves once progress reaches 1 without drawing that frame, so the resting place
        // is set here. It is the end place only if the curve gives 1 at 1.
        visuals.LocalPosition = Vector2.Lerp(from, to, Math.Clamp(dropAnimationCurve(1f), 0f, 1f));
        shadow.Alpha = 0f;
        // Listeners run before the window opens, not after it completes.
        onRewardDroppedOff.Invoke();

        rewardWindow.Show(visuals);
        yield return Wait.Until(() => rewardWindow.IsComplete);
        var scale = visuals.Scale;
        visuals.Scale = Vector2.Zero;
        yield return Wait.Frame;
        visuals.Scale = scale;
        visuals.SetActive(false);
        visuals.LocalPosition = home;
        rewardSequence = null;
    }

    IEnumerator Rattle()
    {
        var random = App.Current.Random;
        while (true)
        {
            // Without a clip the loop still waits, only silently.
            if (hitSound is not null) shuffleSource.PlayOneShot(hitSound);
            yield return Wait.Seconds(random.Range(minShuffleInterval, maxShuffleInterval));
        }
    }
}
