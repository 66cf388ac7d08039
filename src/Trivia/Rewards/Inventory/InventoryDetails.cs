using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Rewards.Inventory;

/// <summary>One item tile of the inventory grid; the whole tile is a button.</summary>
public sealed class InventoryDetails : Component
{
    public required Node selected { get; init; }
    /// <summary>Tinted by the item's rarity.</summary>
    public required Image background { get; init; }
    public required Image itemImage { get; init; }
    public required Text rarityText { get; init; }
    /// <summary>The experience bonus of a pet.</summary>
    public required Text extraText { get; init; }
    public required Button button { get; init; }
}
