using Trivia.Game.Result;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Services.Account;

/// <summary>
/// Remembers whether the player was asked for a store review (the result screen asks once a
/// doubled prize is counted), and opens the game's own page.
/// </summary>
public sealed class AppRating(App app) : IAppRating
{
    public const string ReviewRequestedKey = "review_requested";

    /// <summary>The app's rating, registered at boot for the result screen; made here when a host left it out.</summary>
    public static AppRating For(App app) =>
        app.Services.TryGet(out IAppRating rating) && rating is AppRating own ? own : (AppRating)app.Services.Register<IAppRating>(new AppRating(app));

    public bool ShouldShowReviewPrompt() => Prefs.GetInt(ReviewRequestedKey) == 0;

    /// <summary>Marks the review as asked, once.</summary>
    public void RateAndReview()
    {
        if (!ShouldShowReviewPrompt()) return;
        Prefs.SetInt(ReviewRequestedKey, 1);
        Prefs.Flush();
    }

    public void DirectlyOpen() => WebPages.Open(app, WebPages.Settings(app).ratePageUrl);

    PrefsStore Prefs => PrefsStore.For(app);
}
