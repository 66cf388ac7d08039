using Trivia.Game.Controller;
using Trivia.Tests.Game.Arena;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

public class ResultFlowTests
{
    [Fact]
    public void A_versus_game_lost_to_a_right_bot_offers_the_entry_fee_back()
    {
        using var culture = new InvariantCulture();
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 0));
        var (progress, adverts) = game.AttachResultPanel();
        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);

        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 0), game.Game.ending.outcome);
        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));
        var offer = game.Popups.GetPopup(Popup_AdsForContinue.PopupName)!.GetComponent<Popup_AdsForContinue>()!;
        Assert.Equal("Lost this one? Watch an ad to get your 500 gold entry fee back.", offer.infoText.Value);
        Assert.Equal(0, progress.HeartsGiven);
        game.Host.Click($"Popups/{Popup_AdsForContinue.PopupName}/Panel/WatchButton");
        Assert.Equal((Popup_AdsForContinue.InsuranceMoney, 500, -1), adverts.Requests[^1]);
    }

    [Fact]
    public void A_versus_game_missed_by_both_is_a_shared_tie_with_a_heart_back()
    {
        using var culture = new InvariantCulture();
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 0, responseTime: 0));
        var (progress, _) = game.AttachResultPanel();
        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);

        Assert.Equal(new GameOutcome(GameOutcome.Tie, 400, 0), game.Game.ending.outcome);
        Assert.Contains("It's a tie!", game.Host.TextsOnScreen());
        Assert.Contains("$400", game.Host.TextsOnScreen());
        Assert.Equal(1, progress.HeartsGiven);
        Assert.Equal([GameOutcome.Tie], progress.AwardsGiven);
        Assert.False(game.IsShown(Popup_AdsForContinue.PopupName));
    }

    [Fact]
    public void A_game_withdrawn_at_500_is_doubled_by_an_advert_from_its_result_panel()
    {
        using var culture = new InvariantCulture();
        using var game = new GameHost();
        var (progress, adverts) = game.AttachResultPanel();
        for (var q = 0; q < 3; q++)
        {
            game.WaitForAnswers();
            game.ClickAndSettle(game.CorrectIndex);
        }
        game.WaitForAnswers();
        game.Host.Click(GameHost.Screen + "/TopBar/WithdrawButton");
        game.Host.Advance(9f);

        Assert.Equal(500, game.Hub.Gold);
        Assert.Contains("Cashed out!", game.Host.TextsOnScreen());
        Assert.Contains("$500", game.Host.TextsOnScreen());
        Assert.Equal(1, progress.HeartsGiven);
        Assert.Equal([GameOutcome.Withdrawal], progress.AwardsGiven);

        game.Host.Click(GameHost.Screen + "/Result/Panel/DoubleRewardButton");
        game.Host.Advance(2.5f);

        Assert.Equal([(Trivia.Game.Result.Result.DoubleRewardAdvert, 500, -1)], adverts.Requests);
        Assert.Equal(1000, game.Hub.Gold);
        Assert.Equal(1000, game.Profile.RankingGold);
        Assert.Contains("$1,000", game.Host.TextsOnScreen());
    }
}
