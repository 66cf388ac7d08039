/*
 * Builds the inventory popup as a tree of nodes and hands the parts that change to one Inventory
 * component. Build stacks fixed-height bands down the frame's body, fills the card with empty
 * texts and pictures, and leaves the tab row, item grid and joker strip without children. Those
 * containers and views go to the component at the end, so every part must exist before it is
 * created. The rename buttons are wired last, because their handlers call that component. Band,
 * Pill and Fitted are the small builders Build repeats.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Services.Account;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Rewards.Inventory;

/// <summary>
/// "Popup_Inventory", top to bottom: the player's card (avatar with the level, name, pet name,
/// rename buttons, icon and pet), the group tabs, the scrolled grid of items and the joker strip.
/// </summary>
public static class InventoryLayout
{
    public const string Name = "Popup_Inventory";
    public const int Columns = 4;
    static readonly Vector2 PanelSize = new(1000, 1780);
    /// <summary>
    /// Shared by every band and by the joker content. Centred in the 1000-wide panel it leaves
    /// (1000 - 888) / 2 = 56 on each side.
    /// </summary>
    const float Width = 888;
    /// <summary>
    /// Heights and gaps add up to 330 + 20 + 130 + 20 + 700 + 15 + 60 + 10 + 220 = 1505 of the
    /// panel's 1780. The rest has to cover whatever the frame itself takes, so check this sum
    /// before making a band taller.
    /// </summary>
    const float BandGap = 20, AboveJokers = 15, UnderJokersTitle = 10;

    public static Node Build()
    {
        var frame = PopupFrame.Build(Name, PanelSize, "Inventory", "inventory_title");
        var body = frame.Body;

        // Full-width bands down the body, the joker strip closer under its title.
        body.Column(Gaps.None);
        var card = body.Add(Band("PlayerCard", height: 330));
        card.AddComponent(new Image { Color = Palette.Glass, CornerRadius = 44, OutlineWidth = 4, OutlineColor = Palette.Gold.WithAlpha(0.6f) });
        var badgePicture = Pictures.Box("AvatarBadge", "UI/avatar_badge", new(-300, 0), new(250, 250));
        badgePicture.Color = Palette.DialogTop;
        var badge = card.Add(badgePicture.Node);
        var avatar = badge.Add(new Node("Avatar") { Size = new(200, 200) }).AddComponent(new Image { PreserveAspect = true });
        // A radius of 42 is half of 84, which makes the square a disc. Centred 88 right of and
        // below the badge's middle, it reaches 88 + 42 = 130, just past the badge's edge at 125.
        var level = badge.Add(new Node("Level") { LocalPosition = new(88, 88), Size = new(84, 84) });
        level.AddComponent(new Image { Color = Palette.LightGold, GradientColor = Palette.Gold, CornerRadius = 42, OutlineWidth = 5, OutlineColor = Palette.DialogBottom });
        var levelText = Fitted(level, Labels.Box("Value", "", new(0, -2), new(70, 60), 40, Palette.AmberInk, bold: true));

        // Positive y runs downwards, so -100 puts the name above the pet name. The box spans x
        // from -125 to 275, between the badge's edge at -175 and the icon's at 285; widening it
        // soon touches one of them.
        var name = Fitted(card, Labels.Box("PlayerName", "", new(75, -100), new(400, 76), 56, Color.White, bold: true), Alignment.MiddleLeft);
        var petName = Fitted(card, Labels.Box("PetName", "", new(75, -25), new(400, 60), 42, Palette.LightGold), Alignment.MiddleLeft);
        // Two pills of 200 and the gap of 8 take 408 of the 420, so a wider pill or a third one
        // needs a wider row.
        var rename = card.Add(new Node("Rename") { LocalPosition = new(75, 90), Size = new(420, 90) });
        rename.AddComponent(new HorizontalLayout { Spacing = 8, ChildAlignment = Alignment.MiddleCenter });
        var changeName = Pill(rename, "ChangeNameButton", "inventory_change_name", "Change name");
        var changePetName = Pill(rename, "ChangePetNameButton", "inventory_change_pet_name", "Rename pet");
        var icon = card.Add(new Node("Icon") { LocalPosition = new(350, -75), Size = new(130, 130) }).AddComponent(new Image { PreserveAspect = true });
        var pet = card.Add(new Node("Pet") { LocalPosition = new(350, 80), Size = new(110, 140) }).AddComponent(new Image { PreserveAspect = true });

        var tabs = body.Add(Band("Groups", height: 130)).GapBefore(BandGap);
        tabs.AddComponent(new HorizontalLayout { Spacing = 24, ChildAlignment = Alignment.MiddleCenter });

        var itemsView = body.Add(Band("Items", height: 700)).GapBefore(BandGap);
        itemsView.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.35f), CornerRadius = 36 });
        // Stretched to the band's width only; the height comes from the size fitter below, so the
        // content grows with its rows and the scroll view has something to scroll.
        var items = itemsView.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        // Four columns have three gaps of 16, which leaves (888 - 48) / 4 = 210 as the widest cell
        // that stays inside the band.
        items.AddComponent(new GridLayout
        {
            CellSize = InventoryDetailsLayout.Size, Spacing = new(16, 20), Padding = new(0, 20, 0, 20),
            Constraint = GridConstraint.FixedColumnCount, ConstraintCount = Columns, ChildAlignment = Alignment.UpperCenter,
        });
        items.AddComponent(new ContentSizeFitter());
        itemsView.AddComponent(new ScrollView { Content = items });

        body.Add(Band("JokersTitle", height: 60)).GapBefore(AboveJokers)
            .Add(Labels.Localized("Label", "inventory_jokers", "Jokers", Vector2.Zero, new(Width, 60), 44, Palette.LightGold, bold: true).Node);
        var jokersView = body.Add(Band("Jokers", height: 220)).GapBefore(UnderJokersTitle);
        // Unlike the item grid this content has no size fitter, so its width stays at 888. Four
        // jokers need 8 + 4 × 200 + 3 × 24 = 880; a fifth does not fit in one row of that width.
        var jokers = jokersView.Add(new Node("Content") { Anchor = Anchors.Left, Pivot = Anchors.Left, Size = new(Width, 200) });
        jokers.AddComponent(new GridLayout { CellSize = new(200, 200), Spacing = new(24, 0), Padding = new(8, 0, 0, 0), ChildAlignment = Alignment.MiddleLeft });
        jokersView.AddComponent(new ScrollView { Axis = ScrollAxis.Horizontal, Content = jokers });

        // The sprite list is positional: the locked tile is at index 0 and the plain tile at 1.
        var inventory = frame.Popup.AddComponent(new Inventory
        {
            gridParent = jokers,
            playerTransform = card,
            avatarImage = avatar, petImage = pet, iconImage = icon,
            playerNameText = name, petNameText = petName, levelText = levelText,
            inventoryGroupParent = tabs,
            activateSprites = [Resources.Current.LoadSprite("UI/tile_locked"), Resources.Current.LoadSprite("UI/tile")],
            inventoryDetailsParent = items,
        });
        changeName.OnClick.AddListener(() => inventory.OnOpenPopup(Popup_ChangeName.Name));
        changePetName.OnClick.AddListener(() => inventory.OnOpenPopup(Popup_ChangePetName.Name));
        return frame.Popup;
    }

    // A full-width strip of the body; it scales about its top edge.
    static Node Band(string name, float height) =>
        new(name) { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new(Width, height) };

    /// <summary>
    /// Adds the pill's root to the row but returns its button, since the caller only needs that to
    /// attach a click handler.
    /// </summary>
    static Button Pill(Node parent, string name, string key, string fallback)
    {
        var pill = CapsuleButton.Build(new(name, CapsuleButton.Secondary)
        {
            Size = new(200, 80), Caption = fallback, Key = key, CaptionColor = Palette.BodyText,
            Style = new CapsuleButton.CaptionStyle.Label(new(0, -4), new(180, 56), 30),
        });
        parent.Add(pill.Root);
        return pill.Button;
    }

    // A text of the card on one line, shrinking where a name is longer than its box.
    static Text Fitted(Node parent, Text text, Alignment alignment = Alignment.MiddleCenter)
    {
        // Alignment can be set on the call because OneLine hands back a text; the node is then
        // parented here, so callers must not add it again.
        Labels.OneLine(text).Alignment = alignment;
        parent.Add(text.Node);
        return text;
    }
}
