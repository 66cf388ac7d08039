/*
 * Sells a locked map to the player. StartPopup remembers the row that asked and fills the window
 * from that map's data; the two buy handlers later read the same row, compare the price with the
 * player's profile, then either charge and unlock or switch to another popup. Closing goes through
 * PopupManager by name.
 */
using System.Globalization;
using Trivia.Menu.Maps.List;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.Popups;

/// <summary>
/// "Popup_OpenZone": unlocks a locked map, with gold once the previous map has enough stars, or
/// with diamonds alone. A price the player cannot pay opens the popup that says what is missing.
/// </summary>
public sealed class Popup_OpenZone : Behaviour
{
    public required Button[] closeButtons { get; init; }
    public required Image mapIcon { get; init; }
    public required Slider starSlider { get; init; }
    public required Text starSliderText { get; init; }
    public required Node gridParent { get; init; }
    public required Text titleText { get; init; }
    public required Text priceTextGold { get; init; }
    public required Text priceTextDiamond { get; init; }
    public required Text priceTextStar { get; init; }

    /// <summary>The row that opened the popup.</summary>
    public ProgressItem? progressItem { get; private set; }

    /// <summary>
    /// Without a GameManager nothing is scaled and the close buttons stay unconnected.
    /// </summary>
    protected override void Awake()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.CorrectResolutionScale(gridParent);
        manager.SetCloseButton(closeButtons[0], Node.Name);
        manager.SetCloseButtonScale(closeButtons[1], Node.Name);
    }

    /// <summary>
    /// Has to run before a purchase: until a row is stored here, both buy handlers return without
    /// doing anything.
    /// </summary>
    public void StartPopup(ProgressItem row)
    {
        progressItem = row;
        var map = MapBook.Map(row.index);
        titleText.Value = MapBook.LockedTitle(row.index);
        mapIcon.Sprite = row.mIcon[0].Sprite;
        priceTextGold.Value = GameManager.DivideIntoThousands(map.goldRequired);
        priceTextDiamond.Value = GameManager.DivideIntoThousands(map.diamondRequired);
        // The translated text supplies the sentence and the star count fills its {0}.
        priceTextStar.Value = Format(MapBook.Localized("collect_stars"), GameManager.DivideIntoThousands(map.starsRequired));
        var stars = PreviousMapStars(row.index);
        starSlider.MaxValue = map.starsRequired;
        starSlider.Value = stars;
        // With 12 stars earned and 20 required this reads "12/20". The count is not capped, so 25
        // stars read "25/20".
        starSliderText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stars, map.starsRequired);
    }

    public void OnTryBuyGold()
    {
        if (progressItem is not { } row) return;
        var map = MapBook.Map(row.index);
        var profile = PlayerDatabase.Instance;
        // Stars are checked before gold, so a player short of both is told about the stars first.
        // Having exactly the required amount is enough in both checks.
        if (PreviousMapStars(row.index) < map.starsRequired) SwitchTo(PopupNames.NeedStars);
        else if (profile.GetGold() < map.goldRequired) SwitchTo(PopupNames.NeedGold);
        else
        {
            // The update takes a change, not a new balance, hence the minus sign.
            GameManager.Instance?.UpdateGold(-map.goldRequired);
            Unlock(row);
        }
    }

    public void OnTryBuyDiamond()
    {
        if (progressItem is not { } row) return;
        var map = MapBook.Map(row.index);
        // The previous map's stars are not consulted here; diamonds alone decide.
        if (PlayerDatabase.Instance.GetDiamonds() < map.diamondRequired) SwitchTo(PopupNames.NeedDiamond);
        else
        {
            GameManager.Instance?.UpdateDiamonds(-map.diamondRequired);
            Unlock(row);
        }
    }

    public void OnClosePopupOpenZone() => PopupManager.Instance?.ClosePopup(PopupNames.OpenZone);

    /// <summary>
    /// Shared end of both purchases, called after the charge. The unlock is recorded in the profile
    /// before the row is set up again, so that the row can be drawn from the new state.
    /// </summary>
    void Unlock(ProgressItem row)
    {
        PlayerDatabase.Instance.UnlockMap(row.index);
        row.SetItemData(row.index);
        OnClosePopupOpenZone();
    }

    /// <summary>
    /// Closes this popup before opening the next, so the two are not requested on top of each
    /// other.
    /// </summary>
    void SwitchTo(string popupName)
    {
        OnClosePopupOpenZone();
        PopupManager.Instance?.OpenPopup(popupName);
    }

    /// <summary>
    /// Map 3 is judged by the stars of map 2, so the index needs a map before it.
    /// </summary>
    static int PreviousMapStars(int mapIndex) => PlayerDatabase.Instance.GetTotalStarsForMap(mapIndex - 1);

    // A translation whose placeholder is broken is still shown, as written.
    static string Format(string format, string value)
    {
        // An unclosed brace or a {1} throws, as only one value is passed. A text with no
        // placeholder at all is valid and simply comes back without the number.
        try { return string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"collect_stars\" is not a valid format; it is shown without the number: {format}");
            return format;
        }
    }
}
