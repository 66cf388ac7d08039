using System.Numerics;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Menu.Maps.Popups;

/// <summary>"Popup_MapCompleted": the window with three stars on sun rays, the praise and a button home.</summary>
public static class MapCompletedLayout
{
    public static Node Build()
    {
        var popup = new Node(PopupNames.MapCompleted) { Stretch = Stretch.Both };
        // The close button is wired below, to the popup's own closing.
        var frame = PopupFrame.Build("Window", new Vector2(880, 980), "Map complete!", "map_completed_title", onClose: PopupFrame.WiredByPopup);
        popup.Add(frame.Popup);
        var body = frame.Body;

        body.Add(Pictures.Box("Rays", "UI/rays", new(0, -200), new(520, 520)));
        // The middle star stands higher and larger than its neighbours.
        body.Add(Star("Star0", new(-190, -190), 170));
        body.Add(Star("Star1", new(0, -250), 210));
        body.Add(Star("Star2", new(190, -190), 170));
        var text = body.Add(Labels.Localized("Text", "map_completed_text", "Every level of this map has stars. Well done!", new(0, 90), new(740, 160), 44, Palette.BodyText));
        text.Wrap = true;

        var great = CapsuleButton.Build(new("GreatButton", CapsuleButton.Success) { Position = new(0, 300), Key = "map_completed_button", Caption = "Great!" });
        body.Add(great.Root);

        var completed = popup.AddComponent(new Popup_MapCompleted { window = frame.Popup });
        great.Button.OnClick.AddListener(completed.ClosePanel);
        frame.Close.OnClick.AddListener(completed.ClosePanel);
        return popup;
    }

    static Image Star(string name, Vector2 position, float size) => Pictures.Box(name, "Sprites/Star", position, new(size, size));
}
