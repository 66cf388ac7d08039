using Trivia.Data;
using Trivia.Rewards.WinReward;

namespace Trivia.Rewards.MagicPop;

/// <summary>The prize view filled from, and read back as, a box row.</summary>
public static class PopsItemRows
{
    public static void SetItem(this PopsItem view, MagicPopItem item, bool isSelected) =>
        view.SetItemDetails(item.itemId, item.itemAmount, item.functionName, item.winProbabilityPercent,
            item.spriteName, item.localizedName, isSelected, item.canDoubleReward);

    public static MagicPopItem ToItem(this PopsItem view) => new()
    {
        itemId = view.ItemIds, itemAmount = view.ItemAmounts, functionName = view.FunctionsName, winProbabilityPercent = view.WinProbabilityPercents,
        spriteName = view.SpriteNames, localizedName = view.LocalizedNames, canDoubleReward = view.CanDoubleReward,
    };

    /// <summary>Whether the view wears the won item's rim.</summary>
    public static bool IsSelected(this PopsItem view) =>
        view.Frame is { } frame && frame.Color == view.selectedColor;
}
