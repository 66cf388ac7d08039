using Trivia.Game;

namespace Trivia.Tests.Game;

public class ResultFlowTests
{
    [Fact]
    public void A_game_withdrawn_at_500_is_doubled_by_an_advert_from_its_result_panel()
    {
        using var culture = new InvariantCulture();
        using var game = new GameHost();
        var progress = new FakeProgress();
        var adverts = new RecordingAdverts(game.Hub, game.Profile);
        game.Host.App.Services.Register<ResultPanelBuilder>(parent => ResultLayout.Build(parent, progress));
        game.Host.App.Services.Register<IAdverts>(adverts);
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

        Assert.Equal([(Result.DoubleRewardAdvert, 500, -1)], adverts.Requests);
        Assert.Equal(1000, game.Hub.Gold);
        Assert.Equal(1000, game.Profile.RankingGold);
        Assert.Contains("$1,000", game.Host.TextsOnScreen());
    }
}
