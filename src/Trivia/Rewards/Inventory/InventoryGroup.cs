using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Rewards.Inventory;

/// <summary>One group tab of the inventory: its picture, its name and the marker of the open group; the whole tab is a button.</summary>
public sealed class InventoryGroup : Component
{
    public required Node selected { get; init; }
    public required Image picture { get; init; }
    public required Text label { get; init; }
    public required Button button { get; init; }
}
