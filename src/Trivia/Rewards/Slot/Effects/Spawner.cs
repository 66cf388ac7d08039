using System.Collections;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>When shown, clears what it spawned before and makes fresh copies of a template, one after another, in its own place among its siblings.</summary>
public sealed class Spawner : Behaviour
{
    public required Func<Node> template { get; init; }
    public int spawnCount { get; init; } = 5;
    public float spawnDelay { get; init; } = 0.1f;

    readonly List<Node> _spawned = [];

    public IReadOnlyList<Node> Spawned => _spawned;

    protected override void OnEnable()
    {
        foreach (var node in _spawned) node.Destroy();
        _spawned.Clear();
        StartCoroutine(Spawn());
    }

    IEnumerator Spawn()
    {
        for (var i = 0; i < spawnCount; i++)
        {
            var copy = template();
            Node.Add(copy);
            _spawned.Add(copy);
            yield return Wait.Seconds(spawnDelay);
        }
    }
}
