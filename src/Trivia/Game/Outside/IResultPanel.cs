using Trivia.Platform.Scene;

namespace Trivia.Game.Outside;

/// <summary>What the game hands its outcome to when it ends.</summary>
public interface IResultPanel
{
    /// <summary>
    /// Shows the outcome and grants at once what the panel gives (experience, heart refund, top-prize
    /// box), so that the controller saves it with the prize it pays itself.
    /// </summary>
    void DoStart(int reward, int winIndex, int questionIndex);
}

/// <summary>Builds the result panel under the game screen's result parent.</summary>
public delegate IResultPanel ResultPanelBuilder(Node parent);
