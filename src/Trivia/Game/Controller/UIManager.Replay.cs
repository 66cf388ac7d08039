/*
 * Handles the choice after a result. OnRestartGame refuses without a mode or a heart, in that
 * order, sends games against others to the room list, and otherwise takes a heart and reloads the
 * scene; OnLeaveGame loads the menu that fits the mode.
 */
using Trivia.Data;
using Trivia.Platform.Runtime;

namespace Trivia.Game.Controller;

// After the result: another game at once, or back to the menus.
public sealed partial class UIManager
{
    public const string SceneName = "GameScene";

    public void OnRestartGame()
    {
        var profile = services.Profile;
        var type = profile.GetGameType();
        if (type == GameType.None)
        {
            Log.Info("Lütfen bir mod seçiniz.");
            return;
        }
        if (profile.GetHearts() <= 0)
        {
            services.Popups.OpenPopup("Popup_NeedHeart");
            return;
        }
        if (type.AgainstOthers())
        {
            BackToRoomSelection();
            return;
        }
        // Moves on only after a reward and within the map: with 10 levels, 8 becomes 9 and 9 is
        // replayed.
        if (type == GameType.Progress && ending.tempReward > 0 && profile.GetLastSelectedLevel() + 1 < Rules.totalLevelsPerMap)
            profile.SetLastSelectedLevel(profile.GetLastSelectedLevel() + 1);
        if (type is GameType.Standard or GameType.Progress) services.Hub.ReduceHeart(1);
        services.Hub.LoadScene(SceneName);
        services.Sound.PlaySFX("IconSelection");
        services.Sound.StopMusic();
    }

    public void OnLeaveGame() =>
        App.Current.Sequences.Start(services.Hub.LoadSceneAsync(gameType == GameType.Progress ? "Progress" : "MainScene"));
}
