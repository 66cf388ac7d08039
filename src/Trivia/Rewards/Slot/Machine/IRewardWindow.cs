using Trivia.Platform.Scene;

namespace Trivia.Rewards.Slot.Machine;

/// <summary>Where the ball machine shows the prize it dropped, until the window says it is done.</summary>
public interface IRewardWindow
{
    void Show(Node visuals);
    bool IsComplete { get; }
}
