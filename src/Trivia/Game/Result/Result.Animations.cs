using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;

namespace Trivia.Game.Result;

// The panel's timed sequences: the counted gold, the stars, the experience bar and the label pop.
public sealed partial class Result
{
    public const float CountSeconds = 2f;
    public const float StarStepSeconds = 0.5f;
    public const float LevelUpPauseSeconds = 0.5f;

    static float FrameTime => App.Current.Time.DeltaTime;

    public IEnumerator AnimateReward(int reward) => CountGold(0, reward);

    /// <summary>Starts the count of a doubled prize, from its half to the whole; the advert manager calls it once the advert has paid.</summary>
    public void StartAnimateCountingReward(int doubledReward) => StartCoroutine(AnimateCountingReward(doubledReward));

    public IEnumerator AnimateCountingReward(int doubledReward)
    {
        yield return CountGold(doubledReward / 2, doubledReward);
        if (App.Current.Services.TryGet(out IAppRating rating)) rating.RateAndReview();
    }

    IEnumerator CountGold(int from, int to)
    {
        var t = 0f;
        while (t < CountSeconds)
        {
            t += FrameTime;
            endRewardText.Value = Money((int)(from + (to - from) * Math.Clamp(t / CountSeconds, 0f, 1f)));
            yield return Wait.Frame;
        }
        endRewardText.Value = Money(to);
    }

    public IEnumerator AnimateStars(int reward)
    {
        var count = ResultRules.StarsFor(reward, Rules.rewards);
        yield return Wait.Seconds(StarStepSeconds);
        for (var i = 0; i < count; i++)
        {
            stars[i].Sprite = completedStar;
            starsGlows[i].SetActive(true);
            yield return Wait.Seconds(StarStepSeconds);
        }
    }

    /// <summary>
    /// Fills the bar from the experience before the award to the one after it. An award that
    /// levelled up fills to the old requirement, pauses, and fills again from 0 under the new one;
    /// several levels at once show as one.
    /// </summary>
    public IEnumerator AnimateExp(int initialExp, int finalExp, int expToNextLevel, float duration)
    {
        if (finalExp >= initialExp)
            yield return FillExp(initialExp, finalExp, expToNextLevel, duration);
        else
        {
            yield return FillExp(initialExp, expToNextLevel, expToNextLevel, duration / 2);
            yield return Wait.Seconds(LevelUpPauseSeconds);
            expSlider.Value = 0;
            yield return FillExp(0, finalExp, progress.GetExpToNextLevel(), duration / 2);
        }
        ShowExp(finalExp, progress.GetExpToNextLevel());
        StartCoroutine(AnimateWinText());
    }

    IEnumerator FillExp(int from, int to, int requirement, float duration)
    {
        var t = 0f;
        while (t < duration)
        {
            t += FrameTime;
            ShowExp((int)(from + (to - from) * Math.Clamp(t / duration, 0f, 1f)), requirement);
            yield return Wait.Frame;
        }
    }

    /// <summary>The experience label pops when the bar has settled.</summary>
    public IEnumerator AnimateWinText()
    {
        expText.Node.Scale = new(1.2f, 1.2f);
        yield return Wait.Seconds(0.25f);
        expText.Node.Scale = originalWinTextScale;
    }
}
