using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Account;

/// <summary>Remembers whether the player was asked for a store review, and opens the game's store page.</summary>
public static class AppRating
{
    public const string ReviewRequestedKey = "review_requested";

    public static bool ShouldShowReviewPrompt() => Prefs.GetInt(ReviewRequestedKey) == 0;

    /// <summary>Marks the review as asked, once.</summary>
    public static void RateAndReview()
    {
        if (!ShouldShowReviewPrompt()) return;
        Prefs.SetInt(ReviewRequestedKey, 1);
        Prefs.Flush();
    }

    public static void DirectlyOpen()
    {
        var app = App.Current;
        var settings = WebPages.Settings(app);
        WebPages.Open(app, settings.storeAppDetailsUrl + "?id=" + Uri.EscapeDataString(settings.packageId));
    }

    static PrefsStore Prefs => PrefsStore.For(App.Current);
}
