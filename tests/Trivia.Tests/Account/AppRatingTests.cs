/*
 * Checks that the review prompt is offered until a review has been requested, and that the request
 * survives on disk. The once-only rule runs on a bare host with an empty scene; a full boot is
 * needed just to see which rating service the game registers.
 */
using Trivia.Game.Result;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;
using Trivia.Services.Account;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class AppRatingTests
{
    [Fact]
    public void The_review_is_asked_once_and_a_second_request_changes_nothing()
    {
        using var host = new HeadlessHost(app => app.Scenes.Register("Empty", () => new Trivia.Platform.Scene.Node("Empty")));
        var prefs = PrefsStore.For(host.App);
        var rating = AppRating.For(host.App);
        Assert.True(rating.ShouldShowReviewPrompt());

        rating.RateAndReview();
        Assert.False(rating.ShouldShowReviewPrompt());
        // A second store opened on the same file proves the value was written to disk.
        Assert.Equal(1, new PrefsStore(prefs.FilePath).GetInt(AppRating.ReviewRequestedKey));

        // The 2 is a marker: a repeated request that wrote again would put 1 back.
        prefs.SetInt(AppRating.ReviewRequestedKey, 2);
        rating.RateAndReview();
        Assert.Equal(2, prefs.GetInt(AppRating.ReviewRequestedKey));
    }

    [Fact]
    public void The_boot_gives_the_result_screen_the_rating()
    {
        using var app = new AccountHost();
        Assert.IsType<AppRating>(app.App.Services.Get<IAppRating>());
    }
}
