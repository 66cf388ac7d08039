/*
 * Ends a game, whichever way it came about. GameOver turns the requested result into an outcome
 * with its prize, lets ArenaOutcome adjust it against others, then stores stars, starts the result
 * panel and pays out within one SaveTogether call. The banner and the events follow half a second
 * later, using the question index read at the start.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Game.Ladder;
using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Platform.Sequences;

namespace Trivia.Game.Controller;

// The end of a game: ending.outcome, prize, level stars, hand-over, payment.
public sealed partial class UIManager
{
    internal readonly GameEnding ending = new();

    public IEnumerator GameOver(int index)
    {
        var q = _questionManager.currentQuestionIndex;
        var decided = GameOutcome.Decide(index, q, round.playerHasAnswered, Rules.rewards);
        if (IsArena) decided = ArenaOutcome(decided, q);
        ending.outcome = decided;
        services.Popups.GetPopup(StagePanel.PopupName)?.GetComponent<StagePanel>()?.ResetStageItems();

        var prize = decided.prize;
        var profile = services.Profile;
        // The prize and all it brings (counters, stars, and what the result panel grants) are saved
        // in one write: a crash keeps the whole payout or none of it.
        profile.SaveTogether(() =>
        {
            if (gameType == GameType.Standard && prize > 0) profile.IncreaseChallengeProgress("challenge_0", prize);
            if (profile.GetGameType() == GameType.Progress && prize > 0) StoreLevelStars(decided.stars);
            // The parent is switched on before the panel is fetched and started under it.
            resultParent.SetActive(true);
            ResultPanel().DoStart(prize, decided.winIndex, q);
            // Depends on the prize alone, so a withdrawal or a tie that carries a prize is paid
            // like a win.
            if (prize > 0)
            {
                profile.MarkFirstWin();
                services.Hub.UpdateGold(prize);
                profile.UpdateRankingGold(prize);
            }
        });
        yield return Wait.Seconds(0.5f);

        services.AdvertsOrNone.HideBannerAd();
        services.Hub.SendEvent("game_over_question_number_" + q);
        services.Hub.SendEvent("game_over_result_" + decided.winIndex);
    }

    void StoreLevelStars(int stars)
    {
        var profile = services.Profile;
        var level = profile.GetLastSelectedLevel();
        profile.SetLevelStars(profile.GetChoosenMap(), level, stars);
        // Progress only moves up: replaying level 3 when the latest is 7 leaves 7, while passing
        // level 7 makes it 8.
        if (profile.GetLatestLevel() < level + 1) profile.SetLatestLevel(level + 1);
        profile.FloatAvatarToTheNextLevel(0);
    }

    /// <summary>
    /// Falls back to ResultLine when no panel factory is set or the factory returns null.
    /// </summary>
    IResultPanel ResultPanel() => services.ResultPanel?.Invoke(resultParent) ?? ResultLine.Build(resultParent, this);
}
