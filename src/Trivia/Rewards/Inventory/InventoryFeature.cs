using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Inventory;

/// <summary>Registers the inventory popup and the templates of its tabs and tiles; the joker strip shows the game's own joker template.</summary>
public static class InventoryFeature
{
    public static void Register(App app)
    {
        var resources = Resources.For(app);
        resources.RegisterTemplate(Inventory.GroupTemplate, InventoryGroupLayout.Build);
        resources.RegisterTemplate(Inventory.DetailsTemplate, InventoryDetailsLayout.Build);
        PopupRegistry.For(app).Register(InventoryLayout.Name, InventoryLayout.Build);
    }
}
