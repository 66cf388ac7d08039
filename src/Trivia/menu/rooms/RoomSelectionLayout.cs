/*
 * Builds the room selection popup with an empty list, and supplies the recipe for its rows. Build
 * passes Row to Popup_RoomSelection as a method, not as a finished node, so each call yields a
 * fresh row. A new row carries no room data until Room.SetActivate fills in fee, picture and name
 * for a room index.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using static Trivia.Menu.Main.MenuParts;

namespace Trivia.Menu.Rooms;

/// <summary>
/// "Popup_RoomSelection": title, the list of rooms (one row per room, added by the popup), and the
/// back and start buttons. A row: its capsule, the glow behind the room's picture (both tinted
/// when chosen), the picture, the name and the entry fee.
/// </summary>
public static class RoomSelectionLayout
{
    /// <summary>
    /// Shared by the rows and the list's width, so both change together.
    /// </summary>
    public static readonly Vector2 RowSize = new(840, 140);

    public static Node Build()
    {
        var frame = MenuPopupFrame.Build(PopupNames.RoomSelection, new(960, 1480), "room_select_title", "Choose a room");
        frame.Body.Add(ScreenParts.Label("Caption", "room_select_entry_fee", "Entry fee", new(0, 0), new(840, 60), 38, MenuStyle.Soft, bold: true))
                  .Anchor = new(0.5f, 0f);
        var list = frame.Body.Add(new Node("Rooms") { Anchor = new(0.5f, 0f), Pivot = new(0.5f, 0f), LocalPosition = new(0, 70), Size = new(RowSize.X, 960) });
        // Six rows fit the list's height of 960: 6 × 140 plus 5 gaps of 22 is 950. A seventh would
        // need 1112.
        list.AddComponent(new VerticalLayout { Spacing = 22, ChildAlignment = Alignment.UpperCenter });

        var buttons = frame.Body.Add(new Node("Buttons") { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), Size = new(848, 150) });
        var back = CapsuleButton("BackButton", "UI/button_secondary", "common_back", "Back", new(-222, 0), 400, PopupStyle.Body);
        var start = CapsuleButton("StartButton", "UI/button_primary", "room_select_start", "Find a match", new(212, 0), 420, MenuStyle.Ink);
        buttons.Add(back.Node);
        buttons.Add(start.Node);

        var selection = frame.Popup.AddComponent(new Popup_RoomSelection
        {
            closeButtons = [frame.Close, frame.Outside],
            roomTemplate = Row,
            popupTransform = frame.Panel,
            contentTransform = list,
        });
        // These handlers are methods of the popup component, so they can only be attached once it
        // exists.
        back.OnClick.AddListener(selection.OnCloseRoomSelection);
        start.OnClick.AddListener(selection.OnStartGameClicked);
        return frame.Popup;
    }

    /// <summary>The room row template.</summary>
    public static Room Row()
    {
        var row = new Node("Room") { Size = RowSize };
        row.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = row.AddComponent(new Button());
        // Capsule and glow must stay the first two children, in this order, because the tinted
        // images are children 0 and 1 of a row.
        var capsule = row.Add(new Node("Capsule") { Stretch = Stretch.Both }).AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/answer") });
        var glow = row.Add(ScreenParts.Picture("Glow", "UI/glow", new(-330, 0), new(200, 200)));
        // The room_0 picture only holds the place until Room.SetActivate sets the room's own icon.
        var icon = row.Add(ScreenParts.Picture("Icon", "Rooms/room_0", new(-330, 0), new(128, 128)));
        // The name's box starts where the glow ends: -330 + 100 and -70 - 160 both give -230.
        var name = ScreenParts.OneLine(TextOf(row.Add(ScreenParts.Text("Name", "", new(-70, -4), new(320, 80), 52, Color.White, bold: true))));
        name.Alignment = Alignment.MiddleLeft;
        var (fee, gold) = Counter("Fee", "UI/coin", new(250, 0), 280);
        row.Add(fee);
        return row.AddComponent(new Room { button = button, capsule = capsule, glow = ImageOf(glow), goldText = gold, iconImage = ImageOf(icon), roomNameText = name });
    }
}
