using Trivia.Account;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class AppRatingTests
{
    [Fact]
    public void The_review_is_asked_once_and_a_second_request_changes_nothing()
    {
        using var host = new HeadlessHost(app => app.Scenes.Register("Empty", () => new Trivia.Platform.Node("Empty")));
        var prefs = PrefsStore.For(host.App);
        Assert.True(AppRating.ShouldShowReviewPrompt());

        AppRating.RateAndReview();
        Assert.False(AppRating.ShouldShowReviewPrompt());
        Assert.Equal(1, new PrefsStore(prefs.FilePath).GetInt(AppRating.ReviewRequestedKey));

        prefs.SetInt(AppRating.ReviewRequestedKey, 2);
        AppRating.RateAndReview();
        Assert.Equal(2, prefs.GetInt(AppRating.ReviewRequestedKey));
    }
}
