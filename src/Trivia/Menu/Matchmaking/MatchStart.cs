using System.Collections;
using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Menu.Matchmaking;

/// <summary>The end both searches share: three, two, one, then the fee and one heart, the seats handed over and the game loaded.</summary>
public static class MatchStart
{
    public const float StepSeconds = 0.5f;
    public const string SearchingKey = "searching_opponent";
    public const string StartingKey = "match_starting_in";
    public const string RoomStatusKey = "room_status";

    /// <summary>Nothing is charged when the popup has been closed by the end of the count.</summary>
    public static IEnumerator Countdown(Func<bool> isPopupOpen, Text statusText, Action<GameManager> handOver, string popupName)
    {
        for (var n = 3; n >= 1; n--)
        {
            if (isPopupOpen()) statusText.Value = Localized(StartingKey, n);
            yield return Wait.Seconds(StepSeconds);
        }
        if (!isPopupOpen() || GameManager.Instance is not { } manager) yield break;
        manager.UpdateGold(-manager.gameConfig.rooms[manager.roomIndex].goldRequired);
        manager.ReduceHeart(1);
        handOver(manager);
        manager.LoadScene(ScreenNames.GameScene);
        PopupManager.Instance?.ClosePopup(popupName);
    }

    /// <summary>The localized text with its placeholders filled; a translation with a broken placeholder shows as written.</summary>
    public static string Localized(string key, params object[] values)
    {
        var format = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        try { return string.Format(CultureInfo.InvariantCulture, format, values); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" is not a valid format; it is shown as written: {format}");
            return format;
        }
    }

    /// <summary>A bot: a generated name and any avatar of the catalogue.</summary>
    public static (string Name, int Avatar) Bot()
    {
        var avatars = GameManager.Instance?.playerData.avatarItems.Count ?? 0;
        return (NameGeneratorInstance.Instance?.GenerateRandomName() ?? "", App.Current.Random.Range(0, avatars));
    }
}
