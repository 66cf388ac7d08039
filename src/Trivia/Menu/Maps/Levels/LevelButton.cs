/*
 * Turns a level index and the player's latest level into one of three looks, and turns a press
 * into a game start or a message. LevelScreen calls StartButton once on each button of the chosen
 * map; that sets the sprite and hides the layers that look doesn't use. OnButtonPressed reads the
 * look back from the sprite, so StartButton has to run before a press means anything.
 */
using System.Globalization;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Maps.Levels;

/// <summary>
/// One level of the path: the level to play next, a played level with its stars, or a locked one.
/// Pressing a playable level spends a heart and starts its game.
/// </summary>
public sealed class LevelButton : Behaviour
{
    public required Sprite currentButtonSprite { get; init; }
    public required Sprite playedButtonSprite { get; init; }
    public required Sprite lockedButtonSprite { get; init; }
    public required Sprite yellowStarSprite { get; init; }
    public required Image buttonImage { get; init; }
    public required Text numLevelText { get; init; }
    public required Text numLevelTextBlue { get; init; }
    public required Text numLevelTextPink { get; init; }
    public required Image star1 { get; init; }
    public required Image star2 { get; init; }
    public required Image star3 { get; init; }

    public int NumLevel { get; private set; }

    /// <summary>
    /// The dark under-layer comes first; it stays visible on every unlocked button, while one of
    /// the two faces is hidden.
    /// </summary>
    Text[] Numbers => [numLevelText, numLevelTextBlue, numLevelTextPink];
    /// <summary>
    /// Left to right, which is also the order in which earned stars turn yellow.
    /// </summary>
    Image[] Stars => [star1, star2, star3];

    /// <summary>
    /// Only hides nodes and never shows them again, so it expects a freshly built button.
    /// </summary>
    public void StartButton(int numLevel, int latestLevel)
    {
        NumLevel = numLevel;
        // Levels count from 0 but show from 1: level 0 reads "1".
        foreach (var number in Numbers) number.Value = (numLevel + 1).ToString(CultureInfo.InvariantCulture);
        if (numLevel == latestLevel)
        {
            buttonImage.Sprite = currentButtonSprite;
            Show(Stars.Select(s => s.Node), false);
            numLevelTextBlue.Node.SetActive(false);
        }
        else if (numLevel < latestLevel)
        {
            buttonImage.Sprite = playedButtonSprite;
            numLevelTextPink.Node.SetActive(false);
            // A stored 1 or 2 is kept; any other value, 0 included, shows three yellow stars.
            var yellow = PlayerDatabase.Instance.GetLevelStars(MapBook.ChosenMap(), numLevel) switch
            {
                2 => 2,
                1 => 1,
                _ => 3,
            };
            foreach (var star in Stars.Take(yellow)) star.Sprite = yellowStarSprite;
        }
        else
        {
            buttonImage.Sprite = lockedButtonSprite;
            Show(Numbers.Select(n => n.Node), false);
            Show(Stars.Select(s => s.Node), false);
        }
    }

    public void ShowInfo()
    {
        PopupManager.Instance?.OpenPopup(PopupNames.Info);
        PopupManager.Instance?.GetPopup(PopupNames.Info)?.GetComponent<Popup_Info>()?.SetInfo("level_not_active_yet");
    }

    public void OnButtonPressed()
    {
        // The sprite doubles as the locked state, so the locked picture must differ from the other
        // two.
        if (buttonImage.Sprite == lockedButtonSprite)
        {
            ShowInfo();
            return;
        }
        var profile = PlayerDatabase.Instance;
        // Checked before anything is stored or spent, so a refused press leaves the profile as it
        // was.
        if (profile.GetHearts() <= 0)
        {
            ToastManager.Instance?.ShowToast(MapBook.Localized("insufficient_joker_text"), 2f);
            PopupManager.Instance?.OpenPopup(PopupNames.NeedHeart);
            return;
        }
        profile.FloatAvatarToTheNextLevel(1);
        // LevelScreen reads this level back as the start of the avatar's walk.
        profile.SetLastSelectedLevel(NumLevel);
        GameManager.Instance?.ReduceHeart(1);
        GameManager.Instance?.LoadScene(ScreenNames.GameScene);
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
        AudioManager.Instance?.StopMusic();
    }

    static void Show(IEnumerable<Node> nodes, bool shown)
    {
        foreach (var node in nodes) node.SetActive(shown);
    }
}
