using System.Collections;
using System.Globalization;
using System.Numerics;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.Typography;
using Trivia.Rewards.WinReward.Effects;

namespace Trivia.Game.Result;

/// <summary>
/// The reveal before the result: the heart, experience and gold items pop in one at a time, each
/// with its effect, then the panel takes over. It only displays; the panel grants.
/// </summary>
public sealed class Popup_Test : Behaviour
{
    public const string RevealSound = "RewardSoundFaster";

    /// <summary>0 heart, 1 experience, 2 gold.</summary>
    public required RewardItemView[] images { get; init; }
    public required Node[] effectPreabs { get; init; }
    public int currentIndex { get; private set; }
    public float delayBetweenImages { get; init; } = 1f;
    public float popupDuration { get; init; } = 0.5f;
    public Vector2 startScale { get; init; } = new(2, 2);
    public Vector2 endScale { get; init; } = new(1, 1);
    public float effectDuration { get; init; } = 0.5f;
    public required IResultProgress progress { get; init; }

    Result _result = null!;
    int _reward;
    int _winIndex;
    SequenceHandle? _reveal;

    public void DoStart(int winIndex, int reward, Result result, int questionIndex)
    {
        _result = result;
        _reward = reward;
        _winIndex = winIndex;
        if (ResultRules.RefundsHeart(winIndex, questionIndex)) AnimateRewardItem(0, "Heart", 1);
        AnimateRewardItem(1, "EXP", progress.ExpAward(winIndex));
        AnimateRewardItem(2, "Gold", reward);

        StopCoroutine(_reveal);
        currentIndex = 0;
        foreach (var image in images) image.Root.SetActive(false);
        _reveal = StartCoroutine(ShowImages(winIndex, questionIndex));
    }

    public void AnimateRewardItem(int index, string rewardType, int amount)
    {
        var text = images[index].Amount;
        var pattern = rewardType switch
        {
            "Heart" => "+{0} Heart",
            "EXP" => "{0} EXP",
            "Gold" => "${0}",
            _ => null,
        };
        if (pattern is not null) text.Value = string.Format(CultureInfo.InvariantCulture, pattern, Numbers.Thousands(amount));
        images[index].Root.SetActive(true);
    }

    /// <summary>
    /// Pops the items in turn. An outcome without a heart refund starts at the experience item,
    /// so the reveal never shows a heart that is not given.
    /// </summary>
    public IEnumerator ShowImages(int winIndex, int questionIndex)
    {
        Node? previousItem = null, previousEffect = null;
        if (!ResultRules.RefundsHeart(winIndex, questionIndex)) currentIndex = 1;
        while (currentIndex < images.Length)
        {
            GameServices.Of(App.Current)?.Sound.PlaySFX(RevealSound);
            var item = images[currentIndex].Root;
            item.SetActive(true);
            previousItem?.SetActive(false);
            previousEffect?.SetActive(false);
            yield return PopupEffect(item);
            var effect = effectPreabs[currentIndex];
            effect.SetActive(true);
            yield return Wait.Seconds(effectDuration);
            (previousItem, previousEffect) = (item, effect);
            yield return Wait.Seconds(delayBetweenImages);
            currentIndex++;
        }
        _result.DoStarts(_reward, _winIndex, questionIndex);
        Node.SetActive(false);
    }

    public IEnumerator PopupEffect(Node image) => PopEffects.ScaleIn(image, startScale, endScale, popupDuration);
}
