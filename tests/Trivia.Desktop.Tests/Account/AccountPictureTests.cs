/*
 * Draws the ranking, settings, language, rename and sign-in pages as a player would meet them.
 * Each test starts its own main screen host, opens a popup, lets game time pass so that it
 * settles, and hands the host to PictureSteps.Save with a picture name and the texts looked for.
 * Save gives back the texts of the picture for further checks. Services that differ from the
 * default are registered in the callback given to MainScreenHost.Start, before the popup that uses
 * them is opened.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Hosting;
using Trivia.Profile.Server;
using Trivia.Ranking;
using Trivia.Services.Account;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot.Screens;

namespace Trivia.Desktop.Tests.Account;

/// <summary>The rankings and the settings over the main screen, drawn by the real renderer and saved as pictures.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class AccountPictureTests(OffscreenRenderer offscreen)
{
    /// <summary>
    /// The rows arrive some frames after the popup opens, so the test runs until the loading
    /// indicator is off and the list has a child, for at most 20 seconds. The winner's name is read
    /// from the popup itself, because it is data and not a fixed text.
    /// </summary>
    [WindowFact]
    public void The_ranking_is_drawn_with_its_podium_list_and_the_players_row()
    {
        using var host = MainScreenHost.Start();
        var popup = host.OpenPopup(RankingLayout.Name, seconds: 0).GetComponent<Ranking.Ranking>()!;
        host.FrameUntil(() => !popup.loadingIndicator.ActiveSelf && popup.contentTransform.ChildCount > 0, 20f);
        host.Advance(1f);

        PictureSteps.Save(offscreen, host, "ranking-popup", "Ranking", "The ranking is updated every 10 minutes.", popup.topThreeRankItems[0].userName.Value);
    }

    /// <summary>
    /// Starts the host with no Apple sign-in registered by the test, so the Facebook row must show
    /// and the Apple row must be absent.
    /// </summary>
    [WindowFact]
    public void The_settings_are_drawn_with_their_controls_language_and_account()
    {
        using var host = MainScreenHost.Start();
        host.OpenPopup(Popup_Setting.Name, 1.2f);

        var texts = PictureSteps.Save(offscreen, host, "settings-popup", "Sound effects", "English", "Sign in with Facebook");
        Assert.DoesNotContain("Sign in with Apple", texts);
    }

    /// <summary>
    /// The counterpart of the settings test: with a sign-in that reports itself as supported, the
    /// Apple row appears.
    /// </summary>
    [WindowFact]
    public void Where_Apple_offers_its_sign_in_the_settings_show_its_row()
    {
        using var host = MainScreenHost.Start(app => app.Services.Register<IAppleSignIn>(new LocalAppleSignIn(isSupported: true)));
        host.OpenPopup(Popup_Setting.Name, 1.2f);

        PictureSteps.Save(offscreen, host, "settings-popup-apple", "Sign in with Apple");
    }

    /// <summary>
    /// The browser registered here refuses every address, which makes the support button fall back
    /// to a toast.
    /// </summary>
    [WindowFact]
    public void Without_a_browser_the_support_button_toasts_the_address_in_full()
    {
        // A web address: the path of a shipped page would differ from one checkout to the next.
        const string page = "https://support.trivia.local/help/reporting-a-problem-with-a-question-or-the-game";
        using var host = MainScreenHost.Start(app =>
        {
            app.Services.Register<IBrowser>(new NoBrowser());
            app.Services.Register(new AccountSettings { supportUrl = page });
        });
        host.OpenPopup(Popup_Setting.Name, 1.2f);
        host.Click("PopupCanvas/PopupScreen/" + Popup_Setting.Name + "/Panel/Body/Footer/SupportButton");
        host.Advance(1f);

        var texts = PictureSteps.Save(offscreen, host, "settings-no-browser");
        // The two ends of the toast are checked apart: the opening words give the reason, and the
        // closing "-the-game" is the tail of the long address, which would be missing if the text
        // were cut short.
        Assert.Contains(texts, text => text.StartsWith("No browser opened"));
        Assert.Contains(texts, text => text.EndsWith("-the-game"));
    }

    sealed class NoBrowser : IBrowser
    {
        /// <summary>
        /// False tells the caller that no page was opened.
        /// </summary>
        public bool Open(Uri address) => false;
    }

    /// <summary>
    /// Stops before confirming, so the page is still open with the typed name in its box.
    /// </summary>
    [WindowFact]
    public void The_sign_in_page_is_drawn_over_the_busy_game()
    {
        using var host = MainScreenHost.Start();
        TypeOnTheFacebookPage(host, "Ada");

        var texts = PictureSteps.Save(offscreen, host, "sign-in-page", "Facebook");
        Assert.Contains(texts, text => text.StartsWith("Ada"));
    }

    /// <summary>
    /// No game server is registered here, so one confirm after the name completes the sign-in; with
    /// a server the same click leads to the password step.
    /// </summary>
    [WindowFact]
    public void A_player_signed_in_with_Facebook_sees_the_signed_in_row_with_its_sign_out()
    {
        using var host = MainScreenHost.Start();
        TypeOnTheFacebookPage(host, "Ada");
        host.Click(GameManagerLayout.Name + "/" + SignInPrompt.Name + "/Prompt/Panel/Body/ConfirmButton");
        host.Advance(2f);

        var texts = PictureSteps.Save(offscreen, host, "settings-popup-facebook", "Ada", "Facebook · Signed in", "Sign out");
        Assert.DoesNotContain("Sign in with Facebook", texts);
    }

    /// <summary>
    /// The first confirm accepts the name and turns the page to the password. "secret12" has
    /// exactly the 8 characters the prompt asks for as a minimum, and must be drawn as 8 asterisks.
    /// </summary>
    [WindowFact]
    public void With_a_game_server_the_sign_in_page_asks_for_the_password_after_the_name_and_hides_it()
    {
        // The server refuses at once: the game plays on with its local profile.
        using var host = MainScreenHost.Start(app =>
        {
            // The settings are registered first because the connection is built from their
            // address.
            var server = app.Services.Register(new CloudServerSettings { cloudServerUrl = "http://game.test/" });
            app.Services.Register(new ServerConnection(server.Address()!, app.Dispatcher, new RefusingNetwork()));
        });
        TypeOnTheFacebookPage(host, "Ada");
        host.Click(GameManagerLayout.Name + "/" + SignInPrompt.Name + "/Prompt/Panel/Body/ConfirmButton");
        host.App.Tick(host.FrameTime, new Platform.Input.InputFrame(null, false, [], TypedText: "secret12"));

        var texts = PictureSteps.Save(offscreen, host, "sign-in-page-password", "Enter your password (8 characters or more)");
        Assert.Contains(texts, text => text.StartsWith("********"));
        // The name must be gone as well, since the password takes its place on the page.
        Assert.DoesNotContain(texts, text => text.Contains("secret12") || text.Contains("Ada"));
    }

    /// <summary>
    /// Looks for "Nederlands", a language other than the English the settings show, so the list
    /// must hold more than the current choice.
    /// </summary>
    [WindowFact]
    public void The_language_list_is_drawn_with_the_language_in_use_marked()
    {
        using var host = MainScreenHost.Start();
        host.OpenPopup(Popup_SettingLanguage.Name, 1f);

        PictureSteps.Save(offscreen, host, "language-popup", "Nederlands");
    }

    [WindowFact]
    public void The_rename_popup_is_drawn_with_its_price_and_name_box()
    {
        using var host = MainScreenHost.Start();
        host.OpenPopup(Popup_ChangeName.Name, 1f);

        PictureSteps.Save(offscreen, host, "rename-popup", "Type your new name.");
    }

    // The settings open, the Facebook sign-in asked, and the account name typed on its page.
    static void TypeOnTheFacebookPage(HeadlessHost host, string account)
    {
        // Calls the popup's method directly instead of clicking its row, so the helper does not
        // depend on where the row sits.
        host.OpenPopup(Popup_Setting.Name, 1.2f).GetComponent<Popup_Setting>()!.SignInWithFacebook();
        host.Advance(0.5f);
        // Typed text reaches the app as part of one frame's input, so that frame is ticked by
        // hand. The half second before it gives the page time to open and take the text.
        host.App.Tick(host.FrameTime, new Platform.Input.InputFrame(null, false, [], TypedText: account));
    }
}
