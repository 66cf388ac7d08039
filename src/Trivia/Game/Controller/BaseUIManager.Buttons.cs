/*
 * Drives how answer buttons look and move: the capsule picture, the dissolve of a removed answer,
 * the blinking of the correct one and the staggered entrance. When a question is presented,
 * SetQuestion shrinks everything to zero, restores the buttons in use, and starts
 * ShowAnswersWithDelay once the panel has grown.
 */
using System.Collections;
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Sequences;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;

namespace Trivia.Game.Controller;

// The looks and motions of the answer buttons.
public abstract partial class BaseUIManager
{
    public const string LabelName = "Label";
    /// <summary>
    /// Indexed by the AnswerLook value, so the order must stay Neutral, Correct, Picked; both
    /// LookOf and SetLook rely on it.
    /// </summary>
    static readonly string[] CapsulePaths = ["UI/answer", "UI/answer_correct", "UI/answer_selected"];

    /// <summary>
    /// Finds the look from the picture itself: a sprite named "answer_correct" sits at index 1,
    /// which is Correct. No sprite or an unknown one gives -1, which matches no AnswerLook member.
    /// </summary>
    internal static AnswerLook LookOf(AnswerView button) =>
        (AnswerLook)Array.IndexOf(CapsulePaths, button.Capsule.Sprite?.Name is { } name ? "UI/" + name : "");

    internal static void SetLook(AnswerView button, AnswerLook look) =>
        button.Capsule.Sprite = Resources.Current.LoadSprite(CapsulePaths[(int)look]);

    static void SetPresses(AnswerView button, bool take)
    {
        foreach (var press in button.Presses) press.Interactable = take;
    }

    static void ShowParts(AnswerView button, bool show)
    {
        foreach (var part in button.Parts) part.SetActive(show);
    }

    public static void ScaleDownButton(AnswerView button) => button.Root.ScaleTo(0.95f, 0.1f, Ease.Linear);
    public static void ScaleUpButton(AnswerView button) => button.Root.ScaleTo(1.05f, 0.1f, Ease.Linear);

    /// <summary>The answer leaves the game: no more presses, its parts hidden, its picture dissolves.</summary>
    public static void FadeOutButton(AnswerView button)
    {
        SetPresses(button, false);
        ShowParts(button, false);
        // A capsule without a material skips the dissolve but has still lost its presses and
        // parts.
        if (button.Capsule.Material is { } material)
            Tween.To(() => material.GetFloat(Material.FadeAmount), v => material.SetFloat(Material.FadeAmount, v), 1f, 1f)
                 .SetEase(Ease.Linear).SetLink(button.Root);
    }

    public static void ResetButtonMaterial(AnswerView button)
    {
        // Tweens stop before the values are restored, since one still running would write over
        // them on a later frame.
        button.Root.KillTweens();
        button.Capsule.Material?.SetFloat(Material.FadeAmount, 0f);
        ShowParts(button, true);
        SetPresses(button, true);
    }

    /// <summary>Blinks the correct answer, ending on the correct look.</summary>
    /// <param name="cutShort">Once it holds, each remaining flash lasts a frame.</param>
    public IEnumerator FlashButton(int buttonIndex, int flashCount, float interval, Func<bool>? cutShort = null)
    {
        var button = answerButtons[buttonIndex];
        // Each flash waits twice, so 3 flashes at 0.2 seconds last about 1.2 seconds unless cut
        // short. With a count of zero the look stays untouched.
        for (var i = 0; i < flashCount; i++)
        {
            SetLook(button, AnswerLook.Neutral);
            yield return Wait.Seconds(interval, cutShort);
            SetLook(button, AnswerLook.Correct);
            yield return Wait.Seconds(interval, cutShort);
        }
    }

    public void ScaleZeroButtons()
    {
        foreach (var button in answerButtons) button.Root.Scale = Vector2.Zero;
        questionPanel.Scale = Vector2.Zero;
    }

    IEnumerator ShowAnswersWithDelay(IReadOnlyList<string> answers)
    {
        for (var i = 0; i < answerButtons.Count; i++)
        {
            var node = answerButtons[i].Root;
            // Buttons beyond the answers are hidden without a wait or a sound.
            if (i >= answers.Count)
            {
                node.SetActive(false);
                continue;
            }
            // Growth takes 0.3 seconds but the next button starts after 0.1, so the entrances
            // overlap: four answers start at 0, 0.1, 0.2 and 0.3 seconds.
            node.ScaleTo(1f, 0.3f, Ease.OutBack);
            yield return Wait.Seconds(0.1f);
            services.Sound.PlaySFX("ModSelection");
        }
    }
}
