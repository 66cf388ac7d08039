using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Game.Result;

namespace Trivia.Tests.Game.Result;

public class ResultDoublingTests
{
    const string DoubleButton = ResultHost.Panel + "/DoubleRewardButton";

    [Fact]
    public void A_paid_out_advert_doubles_the_gold_once_and_counts_from_half_to_whole()
    {
        using var result = new ResultHost();
        result.Finish(500, GameOutcome.Withdrawal, 3);
        result.Host.Advance(2.5f);
        Assert.Equal("$500", result.Result.endRewardText.Value);

        result.Host.Click(DoubleButton);
        Assert.Equal([(Trivia.Game.Result.Result.DoubleRewardAdvert, 500, -1)], result.Adverts.Requests);
        Assert.Equal(1, result.Progress.AdvertWaits);
        Assert.Equal(500, result.Hub.Gold);
        Assert.Equal(500, result.Profile.RankingGold);
        result.Host.Advance(1f);
        var midway = int.Parse(result.Result.endRewardText.Value.TrimStart('$').Replace(",", ""));
        Assert.InRange(midway, 650, 850);
        result.Host.Advance(1.1f);
        Assert.Equal("$1,000", result.Result.endRewardText.Value);

        result.Host.Click(DoubleButton);
        Assert.Single(result.Adverts.Requests);
        Assert.Equal(500, result.Hub.Gold);
    }

    [Fact]
    public void Pressing_double_spends_the_button_even_when_the_advert_pays_nothing()
    {
        using var result = new ResultHost();
        result.Adverts.PaysOut = false;
        result.Finish(2000, GameOutcome.Withdrawal, 5);
        result.Host.Click(DoubleButton);

        var button = result.Result.doubleReward;
        Assert.False(button.Button.Interactable);
        Assert.True(button.Root.ActiveSelf);
        Assert.Equal(0.5f, button.Face.Alpha);
        result.Host.Advance(2.5f);
        Assert.Equal("$2,000", result.Result.endRewardText.Value);
        Assert.Equal(0, result.Hub.Gold);
    }

    [Fact]
    public void Without_an_advertising_service_doubling_says_so_and_leaves_no_overlay()
    {
        using var result = new ResultHost(withAdverts: false);
        result.Finish(500, GameOutcome.Withdrawal, 3);
        result.Host.Click(DoubleButton);

        Assert.Equal(0, result.Progress.AdvertWaits);
        Assert.Equal([result.Hub.GetLocalizedValue(UnavailableAdverts.NotAvailableKey)], result.Popups.Toasts);
        Assert.False(result.Result.doubleReward.Button.Interactable);
    }

    [Fact]
    public void The_doubled_count_asks_for_a_rating_when_it_ends()
    {
        using var result = new ResultHost();
        var rating = new CountingRating();
        result.Host.App.Services.Register<IAppRating>(rating);
        result.Result.StartAnimateCountingReward(3000);
        result.Host.Advance(1.9f);
        Assert.Equal(0, rating.Asked);
        result.Host.Advance(0.2f);

        Assert.Equal(1, rating.Asked);
        Assert.Equal("$3,000", result.Result.endRewardText.Value);
    }

    sealed class CountingRating : IAppRating
    {
        public int Asked { get; private set; }
        public void RateAndReview() => Asked++;
    }
}
