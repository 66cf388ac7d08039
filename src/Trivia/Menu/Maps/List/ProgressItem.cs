using System.Globalization;
using Trivia.Data;
using Trivia.Menu.Maps.Popups;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.List;

/// <summary>
/// One row of the map list: the map's picture, its area label and title, and either its star
/// progress (unlocked) or its lock (locked). Pressing it opens the map, or offers to unlock it.
/// </summary>
public sealed class ProgressItem : Behaviour
{
    public const int UnlockedView = 0;
    public const int LockedView = 1;

    public required Image[] mIcon { get; init; }
    public required Slider mProgressSlider { get; init; }
    public required Text mProgressText { get; init; }
    /// <summary>0 the unlocked view, 1 the locked view.</summary>
    public required Node[] items { get; init; }
    public required Text[] areaText { get; init; }
    public required Text[] categoryText { get; init; }
    /// <summary>Tinted with the roadmap's selected colour on the chosen map.</summary>
    public required Image[] choosenItems { get; init; }

    public int index { get; private set; }
    public bool isLocked { get; private set; }

    public void SetItemData(int itemIndex)
    {
        var roadmap = MapBook.Roadmap;
        var profile = PlayerDatabase.Instance;
        index = itemIndex;
        ShowPicture(MapBook.Map(itemIndex).sprite);
        var label = MapBook.Localized("area") + " " + itemIndex.ToString(CultureInfo.InvariantCulture);
        isLocked = !profile.IsMapUnlocked(itemIndex);
        var view = isLocked ? LockedView : UnlockedView;
        items[UnlockedView].SetActive(!isLocked);
        items[LockedView].SetActive(isLocked);
        areaText[view].Value = label;
        if (isLocked)
        {
            categoryText[view].Value = MapBook.LockedTitle(itemIndex);
            if (MapBook.IsMysterious(itemIndex)) ShowPicture(roadmap.mysteriousSprite);
            return;
        }
        categoryText[view].Value = MapBook.Title(itemIndex);
        UpdateProgress(itemIndex);
        var tint = itemIndex == profile.GetChoosenMap() ? roadmap.selectedColor : roadmap.unselectedColor;
        foreach (var image in choosenItems) image.Color = tint;
    }

    /// <summary>How many of the map's levels have stars, on the bar and as "n / total".</summary>
    public void UpdateProgress(int mapIndex)
    {
        var total = MapBook.Roadmap.totalLevelsPerMap;
        var profile = PlayerDatabase.Instance;
        var withStars = Enumerable.Range(0, total).Count(level => profile.GetLevelStars(mapIndex, level) > 0);
        mProgressSlider.MaxValue = total;
        mProgressSlider.Value = withStars;
        mProgressText.Value = withStars.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
    }

    public void OnButtonPressed()
    {
        if (isLocked)
        {
            PopupManager.Instance?.OpenPopup(PopupNames.OpenZone);
            PopupManager.Instance?.GetPopup(PopupNames.OpenZone)?.GetComponent<Popup_OpenZone>()?.StartPopup(this);
            return;
        }
        var profile = PlayerDatabase.Instance;
        profile.SetGameType((int)GameType.Progress);
        profile.SetChoosenMap(index);
        GameManager.Instance?.LoadScene(ScreenNames.Progress);
    }

    void ShowPicture(Sprite? sprite)
    {
        foreach (var image in mIcon) image.Sprite = sprite;
    }
}
