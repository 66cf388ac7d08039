using System.Collections;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;

namespace Trivia.Game.Ladder;

/// <summary>The prize ladder shown between questions: marks the step climbed, its stars, and the next step.</summary>
public sealed class StagePanel : Behaviour
{
    public const string PopupName = "Popup_StagePanel";

    /// <summary>The panel that holds the ladder, scaled to the screen.</summary>
    public required Node panel { get; init; }
    /// <summary>Indexed by question index.</summary>
    public required StageItem[] stageItems { get; init; }

    GameServices Services => GameServices.Of(App.Current)!;

    protected override void Awake() => Services.Hub.CorrectResolutionScale(panel);

    /// <param name="cutShort">Once it holds, the remaining steps follow a frame apart.</param>
    public IEnumerator PlayAnimation(int currentQuestionCount, float timeLeft, Func<bool>? cutShort = null)
    {
        var q = currentQuestionCount - 1;
        yield return Wait.Seconds(0.5f, cutShort);
        var row = Row(q);
        row?.ChangeToPreviousItem();
        row?.ChangeTextCompleted();
        var count = CalculateStarCount(timeLeft);
        yield return Wait.Seconds(0.25f, cutShort);
        for (var i = 0; i < count && row is not null && i < row.stars.Length; i++)
        {
            row.ChangeStarCompleted(i);
            Services.Sound.PlaySFX("IconSelection");
            yield return Wait.Seconds(0.25f, cutShort);
        }
        yield return Wait.Seconds(0.25f, cutShort);
        Services.Sound.PlaySFX("ModSelection");
        var next = Row(q + 1);
        next?.ChangeToCurrentItem();
        next?.ChangeTextCompleted();
    }

    public int CalculateStarCount(float timeLeft) => CalculateStarCount(timeLeft, Services.Rules.starThresholds);

    /// <summary>The first threshold (in falling order) that the time left reaches decides: the earlier, the more stars.</summary>
    public static int CalculateStarCount(float timeLeft, IReadOnlyList<float> thresholds)
    {
        for (var i = 0; i < thresholds.Count; i++)
            if (timeLeft >= thresholds[i]) return thresholds.Count - i;
        return 0;
    }

    public void ResetStageItems()
    {
        foreach (var item in stageItems) item.ResetItem();
    }

    StageItem? Row(int index) => index >= 0 && index < stageItems.Length ? stageItems[index] : null;
}
