/*
 * Builds one map row with both of its views side by side in the tree, and hands their parts to a
 * ProgressItem. Nothing here depends on a particular map: ProgressItem.SetItemData later shows one
 * view, hides the other and fills in picture, texts and progress. Progress calls Build once per
 * map through its row template. The press handler sits on the row itself, so it serves both views.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Menu.Maps.List;

/// <summary>
/// One map row, a card: the rim that marks the chosen map, then the unlocked view (picture, a dark
/// band with the area label, the title and the star progress) and the locked view (the picture
/// dimmed under a lock, the label and the title).
/// </summary>
public static class ProgressItemLayout
{
    /// <summary>
    /// The rim and the band are measured from this size, so they follow when it changes.
    /// </summary>
    static readonly Vector2 CardSize = new(800, 560);

    public static ProgressItem Build()
    {
        var row = new Node("MapRow") { Size = new(Progress.RowWidth, Progress.RowHeight) };
        var button = row.AddComponent(new Button());
        // Adding 28 to each side and lifting by 14 leaves an even 14-unit edge around the card. It
        // belongs to the row rather than to a view, and is added first so the views lie over it.
        var rim = row.Add(new Node("Rim") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, -14), Size = CardSize + new Vector2(28) });
        var rimImage = rim.AddComponent(new Image { Color = Color.White, CornerRadius = 64 });

        var unlocked = row.Add(new Node("Unlocked") { Stretch = Stretch.Both });
        var picture = unlocked.Add(Picture(Color.White));
        var band = unlocked.Add(Band());
        var area = band.Add(Line("Area", new(-170, -52), 36, Palette.LightGold, bold: false));
        var title = band.Add(Line("Category", new(-170, 12), 60, Color.White, bold: true));
        var progress = MapParts.Bar("Progress", new(230, 20), new(250, 56), 34);
        band.Add(progress.Node);
        band.Add(Pictures.Box("Star", "Sprites/Star", new(230, -50), new(70, 70)));

        var locked = row.Add(new Node("Locked") { Stretch = Stretch.Both });
        var lockedPicture = locked.Add(Picture(Palette.LockedPicture));
        lockedPicture.Node.Add(Pictures.Box("Lock", "UI/lock", new(0, -40), new(170, 170)));
        var lockedBand = locked.Add(Band());
        var lockedArea = lockedBand.Add(Line("Area", new(-100, -52), 36, Palette.BodyText, bold: false));
        var lockedTitle = lockedBand.Add(Line("Category", new(-100, 12), 60, Palette.BodyText, bold: true));
        lockedBand.Add(Labels.Localized("Unlock", "open_zone_unlock", "Unlock", new(260, 0), new(200, 70), 44, Palette.LightGold, bold: true));

        // The arrays for items, areaText and categoryText are indexed by UnlockedView (0) and
        // LockedView (1), so the unlocked part must come first in each. Both pictures go into
        // mIcon, as the row sets the same sprite on them together.
        var item = row.AddComponent(new ProgressItem
        {
            mIcon = [picture, lockedPicture],
            mProgressSlider = progress.Bar,
            mProgressText = progress.Value,
            items = [unlocked, locked],
            areaText = [area, lockedArea],
            categoryText = [title, lockedTitle],
            choosenItems = [rimImage],
        });
        button.OnClick.AddListener(item.OnButtonPressed);
        return item;
    }

    /// <summary>
    /// Has no sprite yet; SetItemData supplies it.
    /// </summary>
    static Image Picture(Color tint) =>
        new Node("Picture") { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = CardSize }.AddComponent(new Image { Color = tint });

    // The dark band across the card's lower part that carries its texts.
    static Node Band()
    {
        // The bottom pivot puts the lower edge at y 538, 22 units above the card's end, and the
        // 170 height puts the top at 368. Taking 44 off the width leaves the same 22 at each side.
        var band = new Node("Band") { Anchor = Anchors.Top, Pivot = Anchors.Bottom, LocalPosition = new(0, CardSize.Y - 22), Size = new(CardSize.X - 44, 170) };
        band.AddComponent(new Image { Color = Palette.Card, CornerRadius = 36, RaycastTarget = false });
        return band;
    }

    /// <summary>
    /// Long titles shrink on one line instead of wrapping: a size of 60 may go down to 36, in a box
    /// 78 high.
    /// </summary>
    static Text Line(string name, Vector2 position, float fontSize, Color color, bool bold)
    {
        var text = Labels.Box(name, "", position, new(400, fontSize * 1.3f), fontSize, color, bold);
        text.Alignment = Alignment.MiddleLeft;
        text.BestFit = true;
        text.MinSize = (int)(fontSize * 0.6f);
        text.MaxSize = (int)fontSize;
        text.Wrap = false;
        return text;
    }
}
