using Trivia.Platform.Scene;
namespace Trivia.Platform.UI.Animation;

/// <summary>
/// One named state of an <see cref="Animator"/>. <see cref="Motion"/> poses the node for the time
/// spent in the state; a state with a length either loops or, when it ends, moves on to <see cref="Next"/>.
/// </summary>
public sealed record AnimatorState(string Name)
{
    /// <summary>Seconds; zero for a state without an end (a held pose).</summary>
    public float Length { get; init; }
    public bool Loop { get; init; } = true;
    /// <summary>Entered when a state that does not loop has run its length.</summary>
    public string? Next { get; init; }
    /// <summary>Poses the node: given the node and the seconds into the state (within one loop).</summary>
    public Action<Node, float>? Motion { get; init; }
}
