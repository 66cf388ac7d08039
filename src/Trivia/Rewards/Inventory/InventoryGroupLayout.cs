/*
 * Builds the tab that the inventory instantiates once per group picture. Build returns it
 * unfilled; Inventory.SetInventoryGroup then sets picture, name, shortcut and click action through
 * the InventoryGroup component on the root, and builds the tabs anew when the group changes.
 */
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Rewards.Inventory;

/// <summary>"Inventory/InventoryGroup": a glass tab with the group's picture and name; a gold rim marks the open group.</summary>
public static class InventoryGroupLayout
{
    public static Node Build()
    {
        var tab = new Node("InventoryGroup") { Size = new(270, 130) };
        tab.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.45f), CornerRadius = 36 });
        var button = tab.AddComponent(new Button());
        // Built active; the inventory switches it on each tab by comparing the tab's index with
        // the open group.
        var selected = tab.Add(new Node("Selected") { Stretch = Stretch.Both });
        selected.AddComponent(new Image { Color = Palette.Gold.WithAlpha(0.25f), CornerRadius = 36, OutlineWidth = 6, OutlineColor = Palette.Gold, RaycastTarget = false });
        // Spans x -128 to -32 and the label -23 to 127, so both fit the 270-wide tab without
        // overlapping.
        var picture = tab.Add(new Node("Picture") { LocalPosition = new(-80, 0), Size = new(96, 96) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var label = Labels.Box("Label", "", new(52, -2), new(150, 70), 40, Palette.BodyText, bold: true);
        label.BestFit = true;
        label.MinSize = 24;
        label.MaxSize = 40;
        label.Wrap = false;
        label.Alignment = Alignment.MiddleLeft;
        tab.Add(label.Node);
        tab.AddComponent(new InventoryGroup { selected = selected, picture = picture, label = label, button = button });
        return tab;
    }
}
