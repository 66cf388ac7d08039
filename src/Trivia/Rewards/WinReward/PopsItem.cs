using System.Globalization;
using System.Numerics;
using Trivia.Data;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;

namespace Trivia.Rewards.WinReward;

/// <summary>One prize view: the picture, the name with its amount, the chance label, and the prize's record.</summary>
public sealed class PopsItem : Component
{
    public required Text ItemName { get; init; }
    public required Image ItemSprite { get; init; }
    /// <summary>Layout text, not set by code.</summary>
    public Text? ItemSpriteText { get; init; }
    public required Text WinProbability { get; init; }
    /// <summary>The rim around the view, in the selected colour on the won prize.</summary>
    public Image? Frame { get; init; }

    public int ItemIds { get; private set; }
    public int ItemAmounts { get; private set; }
    public string FunctionsName { get; private set; } = "";
    public int WinProbabilityPercents { get; private set; }
    public string SpriteNames { get; private set; } = "";
    public string LocalizedNames { get; private set; } = "";
    public bool CanDoubleReward { get; private set; }

    public const string WithRarityKey = "prize_with_rarity";

    public Color normalColor { get; init; } = new(0.082f, 0.235f, 0.906f, 1f);
    public Color selectedColor { get; init; } = new(0.906f, 0.125f, 0.082f, 1f);

    /// <summary>Takes the prize of another view.</summary>
    public void SetItem(PopsItem other, bool isSelected) =>
        SetItemDetails(other.ItemIds, other.ItemAmounts, other.FunctionsName, other.WinProbabilityPercents,
            other.SpriteNames, other.LocalizedNames, isSelected, other.CanDoubleReward);

    public void SetItemDetails(int itemId, int itemAmount, string? functionsName, int winProbabilityPercent,
        string spriteName, string localizedName, bool isSelected, bool canDoubleReward)
    {
        ItemIds = itemId;
        ItemAmounts = itemAmount;
        FunctionsName = functionsName ?? "";
        WinProbabilityPercents = winProbabilityPercent;
        SpriteNames = spriteName;
        LocalizedNames = localizedName;
        CanDoubleReward = canDoubleReward;

        var texts = IRewardServices.Of(App.Current);
        ItemName.Value = Name(texts, localizedName, itemAmount, texts?.UnlockedRarity(FunctionsName, itemId));
        ItemSprite.Sprite = Resources.Current.LoadSprite("MagicPop/" + spriteName);
        ItemSprite.Node.Size = PictureSize(spriteName);
        WinProbability.Value = $"Rate: {winProbabilityPercent}%";
        Frame?.Color = isSelected ? selectedColor : normalColor;
    }

    /// <summary>
    /// An unlocked avatar, pet or icon is named by its rarity ("Rare Avatar"), as it is one of a kind;
    /// a stock by its amount ("Gold (x25,000)").
    /// </summary>
    static string Name(IRewardServices? texts, string localizedName, int amount, RarityLevel? rarity)
    {
        var kind = texts?.GetLocalizedValue(localizedName) ?? "";
        if (rarity is not { } level) return kind + " (x" + Numbers.Thousands(amount) + ")";
        var rarityName = texts?.GetLocalizedValue(Inventory.Inventory.RarityKey + level) is { Length: > 0 } text ? text : level.ToString();
        var format = texts?.GetLocalizedValue(WithRarityKey) is { Length: > 0 } pattern ? pattern : "{1} {0}";
        return string.Format(CultureInfo.CurrentCulture, format, kind, rarityName);
    }

    /// <summary>Tall for characters, square for emblems and jokers, wide for money; tested in that order.</summary>
    public static Vector2 PictureSize(string spriteName) =>
        spriteName.Contains("avatar") || spriteName.Contains("pet") ? new(150, 210)
        : spriteName.Contains("icon") || spriteName.Contains("joker") ? new(150, 150)
        : spriteName.Contains("gold") || spriteName.Contains("diamond") ? new(230, 150)
        : new(150, 150);
}
