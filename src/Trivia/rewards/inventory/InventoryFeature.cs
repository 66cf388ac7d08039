using Trivia.Game;
using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Rewards;

/// <summary>Registers the inventory popup and the templates of its tabs, tiles and jokers.</summary>
public static class InventoryFeature
{
    public static void Register(App app)
    {
        var resources = Resources.For(app);
        resources.RegisterTemplate(Inventory.GroupTemplate, InventoryGroupLayout.Build);
        resources.RegisterTemplate(Inventory.DetailsTemplate, InventoryDetailsLayout.Build);
        // The joker strip shows the game's own joker buttons.
        JokerPrefab.Register(resources);
        PopupRegistry.For(app).Register(InventoryLayout.Name, InventoryLayout.Build);
    }
}
