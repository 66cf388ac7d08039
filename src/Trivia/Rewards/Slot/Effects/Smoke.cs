using System.Collections;
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Rewards.MagicPop;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>
/// Puffs that keep rising from near their start to a random height, each time with a new size and
/// speed, growing and fading along a size curve and a colour gradient; shown afresh each time.
/// </summary>
public sealed class Smoke : Behaviour
{
    public required Func<Node> template { get; init; }
    public int puffCount { get; init; } = 5;
    public float spread { get; init; } = 40f;
    public float minHeight { get; init; } = 120f;
    public float maxHeight { get; init; } = 280f;
    public float minSize { get; init; } = 60f;
    public float maxSize { get; init; } = 140f;
    public float minSpeed { get; init; } = 90f;
    public float maxSpeed { get; init; } = 180f;
    /// <summary>Share of the puff's size over its rise, 0 to 1.</summary>
    public Func<float, float> sizeOverRise { get; init; } = t => 0.4f + 0.6f * MathF.Sin(MathF.PI * 0.5f * t);
    public Func<float, Color> colourOverRise { get; init; } = t => Color.White.WithAlpha(0.55f * (1f - t));

    readonly List<Node> _puffs = [];

    public IReadOnlyList<Node> Puffs => _puffs;

    protected override void OnEnable()
    {
        foreach (var puff in _puffs) puff.Destroy();
        _puffs.Clear();
        for (var i = 0; i < puffCount; i++)
        {
            var puff = Node.Add(template());
            _puffs.Add(puff);
            StartCoroutine(Rise(puff));
        }
    }

    IEnumerator Rise(Node puff)
    {
        var random = App.Current.Random;
        var image = puff.GetComponent<Image>();
        while (true)
        {
            var start = random.InsideUnitCircle() * spread;
            var height = random.Range(minHeight, maxHeight);
            var size = random.Range(minSize, maxSize);
            var speed = random.Range(minSpeed, maxSpeed);
            for (var risen = 0f; risen < height; risen += speed * App.Current.Time.DeltaTime)
            {
                var t = risen / height;
                puff.LocalPosition = start - new Vector2(0, risen);
                puff.Size = new Vector2(size * sizeOverRise(t));
                if (image is not null) image.Color = colourOverRise(t);
                yield return Wait.Frame;
            }
        }
    }
}
