/*
 * Builds the joker row and runs a joker from click to effect. A click goes through SendToast,
 * which turns away jokers the avatar does not unlock, to UseJoker, which finds the handler by the
 * catalogue's function name, and on to PressJoker, which takes payment and runs the effect. Two
 * numbers travel together: index is the catalogue position and selects stock and button, while
 * slot is fixed for each kind of joker and selects its free use and price counter.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Game.Jokers;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;
using Trivia.Platform.Typography;

namespace Trivia.Game.Controller;

// The joker row and the four jokers: stock, the free first use, diamond prices, effects.
public sealed partial class UIManager
{
    public const string JokerSound = "JokerSound";
    public const string PhoneThinking = "Merhaba, düşünüyorum...";
    public const string PhoneThinkingKey = "game_phone_thinking";
    /// <summary>Keys of the jokers, in catalogue order.</summary>
    public static readonly Key[] JokerKeys = [Key.J, Key.K, Key.L, Key.P];

    /// <summary>Builds one joker button of the row.</summary>
    public required Func<JokerView> jokerTemplate { get; init; }
    internal readonly JokerRow jokers = new();
    Dictionary<string, Action<int>>? _jokerHandlers;

    /// <summary>
    /// The keys must equal the functionName values in the rules. They come from nameof, so renaming
    /// a handler also changes its key and the catalogue has to follow.
    /// </summary>
    Dictionary<string, Action<int>> JokerHandlers => _jokerHandlers ??= new()
    {
        [nameof(OnJokerFiftyFiftyButton)] = OnJokerFiftyFiftyButton,
        [nameof(OnJokerDoubleAnswerButton)] = OnJokerDoubleAnswerButton,
        [nameof(OnJokerSkipQuestionButton)] = OnJokerSkipQuestionButton,
        [nameof(OnJokerPhoneButton)] = OnJokerPhoneButton,
    };

    /// <summary>
    /// The avatar unlocks jokers from the front of the catalogue: a count of 2 makes positions 0
    /// and 1 usable.
    /// </summary>
    int UsableJokerCount => Rules.JokerCountOf(services.Profile.GetAvatar());

    public void SetUpJokers()
    {
        // Nodes and list are emptied together, so a repeated call adds no second row and a place
        // in jokers.buttons stays equal to the catalogue position.
        jokersPanel.DestroyChildren();
        jokers.buttons.Clear();
        var catalogue = Rules.jokerItems;
        var usableCount = UsableJokerCount;
        for (var i = 0; i < catalogue.Count; i++)
        {
            // Copied for the click handler: a for loop's variable is shared by its closures, so
            // without the copy each button would send the final value of i.
            var index = i;
            var usable = i < usableCount;
            var joker = jokerTemplate();
            jokersPanel.Add(joker.Root);
            joker.ShowLook(usable).Icon.Sprite = Resources.Current.LoadSprite("MagicPop/" + catalogue[i].spriteName);
            joker.CountText.Value = services.Hub.DivideIntoThousands(services.Profile.GetJoker(i));
            // A joker beyond the key list gets a button without a shortcut.
            if (i < JokerKeys.Length) joker.Button.Shortcut = JokerKeys[i];
            joker.Button.OnClick.AddListener(() => SendToast(index, usable));
            jokers.buttons.Add(joker);
        }
    }

    public void UpdateJokerCounts()
    {
        // Only unlocked jokers are refreshed, and the smaller bound keeps this within the row when
        // fewer buttons have been built.
        var usable = Math.Min(UsableJokerCount, jokers.buttons.Count);
        for (var i = 0; i < usable; i++)
            jokers.buttons[i].CountText.Value = services.Hub.DivideIntoThousands(services.Profile.GetJoker(i));
    }

    public void SendToast(int index, bool isJokerActive)
    {
        if (isJokerActive)
        {
            UseJoker(index);
            return;
        }
        // Position 2 is the third joker, so it needs an avatar with at least 3 jokers.
        var text = string.Format(services.Hub.GetLocalizedValue("required_avatar_rarity"), FindMinimumRarityForJoker(index + 1));
        services.Popups.ShowToast(text, 2f);
    }

    /// <summary>The rarity of the avatar with the fewest jokers that still unlocks this many.</summary>
    public string FindMinimumRarityForJoker(int minimumJokerCount) =>
        JokerRarity.MinimumFor(Rules.avatarItems.Select(a => (a.jokerCount, a.rarity)), minimumJokerCount).ToString();

    public void UseJoker(int index)
    {
        if (index < 0 || index >= Rules.jokerItems.Count)
        {
            Log.Error("Index out of range");
            return;
        }
        var name = Rules.jokerItems[index].functionName;
        if (JokerHandlers.TryGetValue(name, out var handler)) handler(index);
        else Log.Error("Function not found: " + name);
    }

    public void OnJokerFiftyFiftyButton(int index) => PressJoker(0, index, UseFiftyFiftyJoker);
    public void OnJokerDoubleAnswerButton(int index) => PressJoker(1, index, () => UseDoubleAnswerJoker(index));
    public void OnJokerSkipQuestionButton(int index) => PressJoker(2, index, UseSkipQuestionJoker);
    public void OnJokerPhoneButton(int index) => PressJoker(3, index, UsePhoneJoker);

    /// <summary>
    /// These four only take the diamonds and raise the slot's counter; they touch neither the stock
    /// nor the effect.
    /// </summary>
    public bool TryUseFiftyFiftyJokerWithDiamonds() => TryPayDiamonds(0);
    public bool TryUseDoubleAnswerJokerWithDiamonds() => TryPayDiamonds(1);
    public bool TryUseSkipQuestionJokerWithDiamonds() => TryPayDiamonds(2);
    public bool TryUsePhoneJokerWithDiamonds() => TryPayDiamonds(3);

    // The first use of a joker in a game is free of diamonds; every further use pays the next price.
    void PressJoker(int slot, int index, Action effect)
    {
        if (!round.isAnswerable) return;
        var profile = services.Profile;
        // Stock is required for the free use and the paid use alike; diamonds do not replace a
        // missing joker.
        if (profile.GetJoker(index) <= 0)
        {
            NeedJoker();
            return;
        }
        if (jokers.TakeFreeUse(slot))
        {
            profile.UpdateJoker(index, -1);
            effect();
        }
        else if (TryPayDiamonds(slot))
        {
            profile.UpdateJoker(index, -1);
            effect();
        }
        else NeedDiamond();

        UpdateJokerCounts();
        // Read after any payment has raised the counter, so the tag shows the price of the next
        // use, not of the one just made.
        if (index < jokers.buttons.Count) ActivatePriceGridIfNeeded(jokers.buttons[index], Rules.GetDiamondCost(jokers.jokerAdditionalUses[slot]));
        profile.IncreaseChallengeProgress("challenge_4", 1);
    }

    /// <summary>
    /// Looks up the price by the slot's counter and raises that counter with each payment, so the
    /// next one asks for the following price. A balance equal to the price is enough; a smaller one
    /// returns false and changes nothing.
    /// </summary>
    bool TryPayDiamonds(int slot)
    {
        var price = Rules.GetDiamondCost(jokers.jokerAdditionalUses[slot]);
        if (services.Profile.GetDiamonds() < price) return false;
        services.Hub.UpdateDiamonds(-price);
        jokers.jokerAdditionalUses[slot] += 1;
        return true;
    }

    /// <summary>
    /// Shows the tag whatever the cost, zero included.
    /// </summary>
    public static void ActivatePriceGridIfNeeded(JokerView joker, int diamondCost)
    {
        joker.PriceTag.SetActive(true);
        joker.Price.Value = Numbers.Thousands(diamondCost);
    }

    public void NeedJoker() => services.Popups.ShowToast(services.Hub.GetLocalizedValue("insufficient_joker_text"), 2f);

    public void NeedDiamond() => services.Popups.OpenPopup("Popup_NeedDiamond");

    // ---- effects ----

    public void UseFiftyFiftyJoker()
    {
        // The effects are public and check the gate themselves, since they can be called without
        // PressJoker.
        if (!round.isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        var wrong = Enumerable.Range(0, round.answers.Count).Where(i => i != _questionManager.correctAnswerIndex).ToList();
        for (var n = 0; n < 2 && wrong.Count > 0; n++)
        {
            var pick = App.Current.Random.Range(0, wrong.Count);
            FadeOutButton(answerButtons[wrong[pick]]);
            // Removing the pick keeps the second draw from hitting the same button. With four
            // answers three are wrong, two fade, and the right one stays beside one wrong; with
            // two answers only one fades.
            wrong.RemoveAt(pick);
        }
    }

    /// <param name="index">The joker's button, which glows while the double answer waits for the pick.</param>
    public void UseDoubleAnswerJoker(int index)
    {
        if (!round.isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        // An index beyond the row arms the double chance with no button to glow.
        jokers.ArmDoubleChance(index < jokers.buttons.Count ? jokers.buttons[index] : null);
    }

    public void UseSkipQuestionJoker()
    {
        if (!round.isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        _questionManager.UseSkipQuestionJoker();
    }

    public void UsePhoneJoker()
    {
        if (!round.isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        phoneJokerPanel.SetActive(true);
        var thinking = services.Hub.GetLocalizedValue(PhoneThinkingKey);
        // The built-in text stands in when the localized one has no characters.
        phoneJokerText.Value = thinking.Length > 0 ? thinking : PhoneThinking;
        StartCoroutine(HandlePhoneJoker());
    }

    /// <summary>The friend thinks a second, names an answer (usually the right one), and hangs up after two more.</summary>
    public IEnumerator HandlePhoneJoker()
    {
        yield return Wait.Seconds(1f);
        var correct = _questionManager.correctAnswerIndex;
        // The rate is a percentage: at 80, a draw below 0.8 names the right answer. A higher draw,
        // or a correct index outside the shown answers, names a wrong one instead; if none is
        // open, the thinking text stays until the panel closes.
        int? named = App.Current.Random.Value < Rules.phoneJokerCorrectRate / 100f && correct >= 0 && correct < round.answers.Count
            ? correct
            : RandomStillOpenWrongAnswer(correct);
        if (named is { } answer)
            phoneJokerText.Value = string.Format(services.Hub.GetLocalizedValue("phone_answer_text"), round.answers[answer]);
        yield return Wait.Seconds(2f);
        phoneJokerPanel.SetActive(false);
    }

    /// <summary>
    /// Draws from wrong answers whose buttons can still be pressed, so the friend does not name one
    /// the player cannot pick; null when none is left.
    /// </summary>
    int? RandomStillOpenWrongAnswer(int correct)
    {
        var open = Enumerable.Range(0, Math.Min(round.answers.Count, answerButtons.Count))
            .Where(i => i != correct && answerButtons[i].Button.Interactable).ToList();
        return open.Count == 0 ? null : open[App.Current.Random.Range(0, open.Count)];
    }
}
