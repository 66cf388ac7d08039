/*
 * Builds the node tree of the room popup and, separately, single rows for its list. Build leaves
 * the list empty and passes Row to Popup_RoomSelection as a factory, which the popup calls for
 * each room once DoStart runs. Row returns a Room with its parts connected, and Room.SetActivate
 * later fills in the picture, name and fee.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;
using static Trivia.Menu.Main.MenuParts;

namespace Trivia.Menu.Rooms;

/// <summary>
/// "Popup_RoomSelection": title, the list of rooms (one row per room, added by the popup), and the
/// back and start buttons. A row: its capsule, the glow behind the room's picture (both tinted
/// when chosen), the picture, the name and the entry fee.
/// </summary>
public static class RoomSelectionLayout
{
    public static readonly Vector2 RowSize = new(840, 140);
    /// <summary>
    /// Six rows fit the list's height of 960: 6 × 140 + 5 × 22 = 950. A seventh would need 1112.
    /// </summary>
    const float RowGap = 22;

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.RoomSelection, new(960, 1480), "room_select_title", "Choose a room");
        frame.Body.Add(Labels.Localized("Caption", "room_select_entry_fee", "Entry fee", new(0, 0), new(840, 60), 38, Palette.SoftText, bold: true))
                  .Node.Anchor = Anchors.Top;
        var list = frame.Body.Add(new Node("Rooms") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, 70), Size = new(RowSize.X, 960) });
        list.Column(RowGap);

        // The two buttons take 400 + 420 = 820 of the 848, which leaves 28 for the gap between
        // them.
        var buttons = frame.Body.Add(new Node("Buttons") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, Size = new(848, 150) });
        buttons.Row(Gaps.Tabs);
        var back = CapsuleButton.Build(Capsule("BackButton", CapsuleButton.Secondary, 400) with { Key = "common_back", Caption = "Back", CaptionColor = Palette.BodyText });
        var start = CapsuleButton.Build(Capsule("StartButton", CapsuleButton.Primary, 420) with { Key = "room_select_start", Caption = "Find a match", CaptionColor = Palette.AmberInk });
        buttons.Add(back.Root);
        buttons.Add(start.Root);

        var selection = frame.Popup.AddComponent(new Popup_RoomSelection
        {
            closeButtons = [frame.Close, frame.Outside],
            roomTemplate = Row,
            popupTransform = frame.Panel,
            contentTransform = list,
        });
        // The handlers belong to the component, so the buttons can be connected only once it
        // exists.
        back.Button.OnClick.AddListener(selection.OnCloseRoomSelection);
        start.Button.OnClick.AddListener(selection.OnStartGameClicked);
        return frame.Popup;
    }

    /// <summary>The room row template.</summary>
    public static Room Row()
    {
        var row = new Node("Room") { Size = RowSize };
        // Fully transparent, yet it gives the button's node an image as large as the whole row.
        row.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = row.AddComponent(new Button());
        var capsule = row.Add(new Node("Capsule") { Stretch = Stretch.Both }).AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/answer") });
        // At 200 the glow is taller than the row's 140 and reaches 30 beyond it above and below.
        // It shares its centre with the picture and is added first, to lie behind it.
        var glow = row.Add(Pictures.Box("Glow", "UI/glow", new(-330, 0), new(200, 200)));
        // Room.SetActivate replaces this sprite with the room's own icon.
        var icon = row.Add(Pictures.Box("Icon", "Rooms/room_0", new(-330, 0), new(128, 128)));
        var name = Labels.OneLine(row.Add(Labels.Box("Name", "", new(-70, -4), new(320, 80), 52, Color.White, bold: true)));
        name.Alignment = Alignment.MiddleLeft;
        // The pill's amount text becomes goldText, where SetActivate writes the fee with its
        // thousands divided.
        var fee = CounterPill.Build(new("Fee", "UI/coin", 280) { Position = new(250, 0), ShrinkToFit = true });
        row.Add(fee.Root);
        return row.AddComponent(new Room { button = button, capsule = capsule, glow = glow, goldText = fee.Amount, iconImage = icon, roomNameText = name });
    }
}
