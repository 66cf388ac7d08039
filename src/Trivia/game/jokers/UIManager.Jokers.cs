/*
 * Carries a joker from its button to its effect. SetUpJokers builds the row and fills jokerButtons
 * and jokerCountTexts, so it has to run before a press or a count update. A press goes through
 * SendToast, which stops locked jokers, to UseJoker, which finds the handler by the catalogue's
 * functionName. PressJoker then checks stock and payment, takes one joker and runs the effect. The
 * arrays hasUsedJokerOnce and jokerAdditionalUses remember, for each joker, whether the free use
 * is gone and how far the price has climbed.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Input;

namespace Trivia.Game;

// The joker row and the four jokers: stock, the free first use, diamond prices, effects.
public sealed partial class UIManager
{
    public const string JokerSound = "JokerSound";
    /// <summary>
    /// Shown when the lookup of PhoneThinkingKey gives back an empty text.
    /// </summary>
    public const string PhoneThinking = "Merhaba, düşünüyorum...";
    public const string PhoneThinkingKey = "game_phone_thinking";
    /// <summary>Keys of the jokers, in catalogue order.</summary>
    public static readonly Key[] JokerKeys = [Key.J, Key.K, Key.L, Key.P];

    internal readonly List<Button> jokerButtons = [];
    Dictionary<string, Action<int>>? _jokerHandlers;

    /// <summary>
    /// Ties the catalogue's functionName strings to methods. The keys come from nameof, so renaming
    /// a handler also changes the name the catalogue must hold. Filled on first use because a field
    /// initializer cannot refer to instance methods.
    /// </summary>
    Dictionary<string, Action<int>> JokerHandlers => _jokerHandlers ??= new()
    {
        [nameof(OnJokerFiftyFiftyButton)] = OnJokerFiftyFiftyButton,
        [nameof(OnJokerDoubleAnswerButton)] = OnJokerDoubleAnswerButton,
        [nameof(OnJokerSkipQuestionButton)] = OnJokerSkipQuestionButton,
        [nameof(OnJokerPhoneButton)] = OnJokerPhoneButton,
    };

    /// <summary>
    /// Jokers unlock from the start of the catalogue: with a count of 2, indexes 0 and 1 are usable
    /// and the rest are shown locked.
    /// </summary>
    int UsableJokerCount => Rules.JokerCountOf(services.Profile.GetAvatar());

    public void SetUpJokers()
    {
        // Old nodes and their button references go together, so a second call leaves no stale
        // buttons in front of the new ones.
        jokersPanel.DestroyChildren();
        jokerButtons.Clear();
        var catalogue = Rules.jokerItems;
        jokerCountTexts = new Text?[catalogue.Count];
        var usableCount = UsableJokerCount;
        for (var i = 0; i < catalogue.Count; i++)
        {
            // A for loop has a single i that its lambdas share. Without this copy each button
            // would send the value i has after the loop.
            var index = i;
            var usable = i < usableCount;
            var node = Resources.Current.Instantiate(JokerTemplatePath, jokersPanel);
            // The row ends early without a template: later slots of jokerCountTexts stay null and
            // jokerButtons stays short, which UpdateJokerCounts and PressJoker allow for.
            if (node is null) return;
            // The template carries two looks, child 0 for usable and child 1 for locked; just one
            // is switched on, and the sprite goes to that one.
            node.GetChild(0).SetActive(usable);
            node.GetChild(1).SetActive(!usable);
            var look = node.GetChild(usable ? 0 : 1);
            look.GetChild(1).GetComponent<Image>()!.Sprite = Resources.Current.LoadSprite("MagicPop/" + catalogue[i].spriteName);
            var count = node.GetChild(2).GetChild(1).GetComponent<Text>()!;
            count.Value = services.Hub.DivideIntoThousands(services.Profile.GetJoker(i));
            jokerCountTexts[i] = count;
            var button = node.GetComponent<Button>()!;
            if (i < JokerKeys.Length) button.Shortcut = JokerKeys[i];
            button.OnClick.AddListener(() => SendToast(index, usable));
            jokerButtons.Add(button);
        }
    }

    public void UpdateJokerCounts()
    {
        // The smaller of the two bounds keeps the loop inside the array when the avatar unlocks
        // more jokers than the catalogue has, or when the row has not been built.
        var usable = Math.Min(UsableJokerCount, jokerCountTexts.Length);
        for (var i = 0; i < usable; i++)
            jokerCountTexts[i]?.Value = services.Profile.GetJoker(i).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SendToast(int index, bool isJokerActive)
    {
        if (isJokerActive)
        {
            UseJoker(index);
            return;
        }
        // A count is one more than the index: the joker at index 2 needs an avatar that unlocks 3
        // jokers.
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

    /// <summary>
    /// The first number is the joker's fixed slot in the per-game arrays, while index is its row in
    /// the catalogue and the profile's stock.
    /// </summary>
    public void OnJokerFiftyFiftyButton(int index) => PressJoker(0, index, UseFiftyFiftyJoker);
    public void OnJokerDoubleAnswerButton(int index) => PressJoker(1, index, UseDoubleAnswerJoker);
    public void OnJokerSkipQuestionButton(int index) => PressJoker(2, index, UseSkipQuestionJoker);
    public void OnJokerPhoneButton(int index) => PressJoker(3, index, UsePhoneJoker);

    public bool TryUseFiftyFiftyJokerWithDiamonds() => TryPayDiamonds(0);
    public bool TryUseDoubleAnswerJokerWithDiamonds() => TryPayDiamonds(1);
    public bool TryUseSkipQuestionJokerWithDiamonds() => TryPayDiamonds(2);
    public bool TryUsePhoneJokerWithDiamonds() => TryPayDiamonds(3);

    // The first use of a joker in a game is free of diamonds; every further use pays the next price.
    void PressJoker(int slot, int index, Action effect)
    {
        if (!_isAnswerable) return;
        var profile = services.Profile;
        if (profile.GetJoker(index) <= 0)
        {
            NeedJoker();
            return;
        }
        // The free use leaves jokerAdditionalUses alone, so the second use pays the price for the
        // counter's starting value and the third pays the one after it.
        if (!hasUsedJokerOnce[slot])
        {
            profile.UpdateJoker(index, -1);
            hasUsedJokerOnce[slot] = true;
            effect();
        }
        else if (TryPayDiamonds(slot))
        {
            profile.UpdateJoker(index, -1);
            effect();
        }
        else NeedDiamond();

        UpdateJokerCounts();
        // Read after TryPayDiamonds has raised the counter, so the tag shows what the next use
        // will cost, not what was just paid.
        if (index < jokerButtons.Count) ActivatePriceGridIfNeeded(jokerButtons[index].Node, Rules.GetDiamondCost(jokerAdditionalUses[slot]));
        profile.IncreaseChallengeProgress("challenge_4", 1);
    }

    /// <summary>
    /// Having exactly the price is enough: 50 diamonds buy a use at 50 and leave 0. On refusal
    /// neither the diamonds nor the counter change.
    /// </summary>
    bool TryPayDiamonds(int slot)
    {
        var price = Rules.GetDiamondCost(jokerAdditionalUses[slot]);
        if (services.Profile.GetDiamonds() < price) return false;
        services.Hub.UpdateDiamonds(-price);
        jokerAdditionalUses[slot] += 1;
        return true;
    }

    public static void ActivatePriceGridIfNeeded(Node button, int diamondCost)
    {
        // The price tag is child 3, so a button with three children or fewer has none to show.
        if (button.ChildCount <= 3) return;
        var tag = button.GetChild(3);
        tag.SetActive(true);
        tag.GetChild(0).GetComponent<Text>()!.Value = diamondCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void NeedJoker() => services.Popups.ShowToast(services.Hub.GetLocalizedValue("insufficient_joker_text"), 2f);

    public void NeedDiamond() => services.Popups.OpenPopup("Popup_NeedDiamond");

    // ---- effects ----

    public void UseFiftyFiftyJoker()
    {
        if (!_isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        // Picks are removed from this list so that no answer is faded twice. With four answers and
        // the right one at 2 it starts as 0, 1, 3; picking 1 leaves 0 and 3 for the second round.
        // With a single wrong answer the loop stops after one.
        var wrong = Enumerable.Range(0, _answers.Count).Where(i => i != _questionManager.correctAnswerIndex).ToList();
        for (var n = 0; n < 2 && wrong.Count > 0; n++)
        {
            var pick = App.Current.Random.Range(0, wrong.Count);
            FadeOutButton(answerButtons[wrong[pick]]);
            wrong.RemoveAt(pick);
        }
    }

    public void UseDoubleAnswerJoker()
    {
        if (!_isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        _doubleChanceUsed = true;
    }

    public void UseSkipQuestionJoker()
    {
        if (!_isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        _questionManager.UseSkipQuestionJoker();
    }

    public void UsePhoneJoker()
    {
        if (!_isAnswerable) return;
        services.Sound.PlaySFX(JokerSound);
        phoneJokerPanel.SetActive(true);
        var thinking = services.Hub.GetLocalizedValue(PhoneThinkingKey);
        phoneJokerText.Value = thinking.Length > 0 ? thinking : PhoneThinking;
        StartCoroutine(HandlePhoneJoker());
    }

    /// <summary>The friend thinks a second, names an answer (usually the right one), and hangs up after two more.</summary>
    public IEnumerator HandlePhoneJoker()
    {
        yield return Wait.Seconds(1f);
        // Read after the pause, so the friend speaks about the question current at that moment.
        var correct = _questionManager.correctAnswerIndex;
        // The rate is a percentage: 80 gives a threshold of 0.8. A correct index outside the
        // answers falls through to a wrong answer instead of failing on the lookup.
        int? named = App.Current.Random.Value < Rules.phoneJokerCorrectRate / 100f && correct >= 0 && correct < _answers.Count
            ? correct
            : RandomStillOpenWrongAnswer(correct);
        // With no open wrong answer to name, the thinking text stays up until the panel closes.
        if (named is { } answer)
            phoneJokerText.Value = string.Format(services.Hub.GetLocalizedValue("phone_answer_text"), _answers[answer]);
        yield return Wait.Seconds(2f);
        phoneJokerPanel.SetActive(false);
    }

    int? RandomStillOpenWrongAnswer(int correct)
    {
        // Buttons and answers may differ in number, so the shorter list sets the range. A button
        // that is no longer interactable is left out, and null means that none remain.
        var open = Enumerable.Range(0, Math.Min(_answers.Count, answerButtons.Count))
            .Where(i => i != correct && answerButtons[i].Interactable).ToList();
        return open.Count == 0 ? null : open[App.Current.Random.Range(0, open.Count)];
    }
}
