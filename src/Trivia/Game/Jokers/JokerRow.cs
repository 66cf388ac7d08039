namespace Trivia.Game.Jokers;

/// <summary>
/// The joker row of one game: its buttons, and what this game has used of each joker (the free
/// first use, the paid uses that raise the next price, the armed double answer). The joker
/// operations write it; every game starts it fresh.
/// </summary>
public sealed class JokerRow
{
    public List<JokerView> buttons { get; } = [];
    /// <summary>Per slot: the free first use is taken.</summary>
    public List<bool> hasUsedJokerOnce { get; } = [false, false, false, false];
    /// <summary>Per slot: the paid uses so far.</summary>
    public List<int> jokerAdditionalUses { get; } = [0, 0, 0, 0];
    /// <summary>The double answer is armed: a wrong first pick is forgiven once.</summary>
    public bool doubleChanceUsed { get; private set; }
    JokerView? _armedButton;

    /// <summary>Arms the double answer; its button glows until the pick spends it.</summary>
    public void ArmDoubleChance(JokerView? button)
    {
        doubleChanceUsed = true;
        _armedButton = button;
        button?.Armed.SetActive(true);
    }

    public void SpendDoubleChance()
    {
        doubleChanceUsed = false;
        _armedButton?.Armed.SetActive(false);
        _armedButton = null;
    }

    /// <summary>Takes the free first use of the slot when it is still there.</summary>
    public bool TakeFreeUse(int slot)
    {
        if (hasUsedJokerOnce[slot]) return false;
        hasUsedJokerOnce[slot] = true;
        return true;
    }
}
