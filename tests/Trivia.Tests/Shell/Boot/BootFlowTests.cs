/*
 * Boots the game in a headless host and follows it from the first screen through the loading panel
 * to the main screen or the network error panel. BootHost sets whether the device has a network
 * and how the probe page answers, and the tests step frames and read panels, texts and logs. The
 * retry tests begin at the error panel, so they first run frames until it shows.
 */
using Trivia.Platform.UI;
using Trivia.Platform.Hosting;
using Trivia.Shell.Boot;
using Trivia.Shell.Boot.Screens;
using Trivia.Tests.Shell.Localization;

namespace Trivia.Tests.Shell.Boot;

public class BootFlowTests
{
    [Fact]
    public void The_game_boots_through_the_loading_panel_to_the_main_screen()
    {
        using var boot = new BootHost();

        Assert.Equal(ScreenNames.FirstScene, boot.ActiveScreen);
        boot.BootToMainScene();

        var manager = boot.Manager;
        Assert.False(manager.loadingScreen0.ActiveSelf);
        Assert.False(manager.networkErrorScreen.ActiveSelf);
        var texts = boot.Host.TextsOnScreen();
        Assert.Contains("Play", texts);
        Assert.Contains("Trivia Climb", texts);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Both answers must give the same clean start, because a refused probe alone is no reason to
    /// log an error or fail the save.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_start_logs_no_error_whether_or_not_the_probe_page_answers(bool pageAnswers)
    {
        using var boot = new BootHost(probeAnswer: pageAnswers ? AnsweringProbe.Answered : AnsweringProbe.Refused);

        boot.BootToMainScene();
        // Long enough for the guest sign-in, the read of a document that does not exist yet and the first save.
        boot.Host.Advance(3);

        Assert.Empty(boot.Errors);
        Assert.Contains(boot.Host.App.LogLines, line => line.Message == "Player data saved to this computer's cloud copy successfully.");
        Assert.DoesNotContain(boot.Host.App.LogLines, line => line.Message.Contains("Firestore", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_texts_follow_the_ten_steps_in_the_selected_language()
    {
        using var boot = new BootHost();
        var manager = boot.Manager;
        // A pair is added only when text or bar differs from the last one, so the list holds the
        // steps in order however many frames each lasts.
        var shown = new List<(string Text, float Bar)>();
        void Sample()
        {
            var now = (manager.loadingText.Value, manager.loadingSlider.Value);
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
        }

        for (var frame = 0; frame < 60 * 4; frame++)
        {
            boot.Host.Frame();
            Sample();
        }

        // The first step starts before the language file has been read, so its text is empty;
        // the last one leaves the bar where it was.
        var english = PackageTexts.English;
        (string Key, float Bar)[] steps =
        [
            ("loading_pets_text", 0.3f), ("loading_diamonds_text", 0.4f), ("loading_gold_text", 0.5f),
            ("loading_maps_text", 0.6f), ("loading_data_processing_text", 0.7f), ("loading_animations_text", 0.8f),
            ("loading_ui_text", 0.85f), ("loading_final_touches_text", 0.9f), ("loading_scenes_preparing_text", 0.9f),
        ];
        // One pair with an empty text plus the nine steps above make ten. The last two share 0.9
        // and stay separate because their texts differ.
        Assert.Equal([("", 0.2f), .. steps.Select(step => (english[step.Key], step.Bar))], shown);
    }

    [Fact]
    public void A_failing_probe_is_only_logged_while_the_device_reports_a_network()
    {
        // The device reports a network while the page answers 404, so the failure becomes a
        // warning and the boot goes on.
        using var boot = new BootHost(networkUp: true, realProbePage: BootHost.MissingPage);

        boot.BootToMainScene();

        // The main screen probes once more on entry; the same failure is not logged twice.
        Assert.Empty(boot.Errors);
        Assert.Single(boot.Warnings, line => line.StartsWith("No internet connection", StringComparison.Ordinal));
        Assert.Contains("No internet connection: HTTP 404 Not Found", boot.Warnings);
        Assert.False(boot.Manager.networkErrorScreen.ActiveSelf);
    }

    [Fact]
    public void Without_a_network_the_error_panel_shows_and_the_loading_texts_still_run_to_their_end()
    {
        using var boot = new BootHost(networkUp: false);
        var manager = boot.Manager;

        var seen = new HashSet<string>();
        boot.Host.FrameUntil(() =>
        {
            // The wait condition also collects the texts of each frame, so a text shown only
            // briefly on the way to the panel is caught as well.
            seen.UnionWith(boot.Host.TextsOnScreen());
            return manager.networkErrorScreen.ActiveSelf;
        }, BootHost.BootGameSeconds);
        // The loading panel is already hidden, but its text sequence is not cancelled; three more
        // seconds take it to its last step.
        boot.Host.Advance(3f);
        seen.UnionWith(boot.Host.TextsOnScreen());

        Assert.Equal(ScreenNames.FirstScene, boot.ActiveScreen);
        Assert.False(manager.loadingScreen.ActiveSelf);
        Assert.Equal(PackageTexts.English["loading_scenes_preparing_text"], manager.loadingText.Value);
        Assert.Contains("No connection", boot.Host.TextsOnScreen());
        Assert.Contains("Retry", boot.Host.TextsOnScreen());
        // A lost connection is shown as such, not as something locked.
        Assert.Equal("no_connection", boot.Host.Find("GameManager/NetworkErrorScreen/Panel/Icon")!.GetComponent<Image>()!.Sprite!.Name);
        // A language key among the texts seen would mean that a label was shown untranslated, for
        // example before the language file was read.
        Assert.Empty(seen.Intersect(PackageTexts.English.Keys));
    }

    [Fact]
    public void Retry_without_a_network_shows_the_panel_again()
    {
        using var boot = new BootHost(networkUp: false, withProfile: true);
        var manager = boot.Manager;
        boot.Host.FrameUntil(() => manager.networkErrorScreen.ActiveSelf, BootHost.BootGameSeconds);

        boot.Host.Click("GameManager/NetworkErrorScreen/Panel/RetryButton");
        // The click swaps the panels at once, before the new probe has failed, so the error panel
        // seen below is a second showing.
        Assert.True(manager.loadingScreen.ActiveSelf);
        Assert.False(manager.networkErrorScreen.ActiveSelf);
        boot.Host.FrameUntil(() => manager.networkErrorScreen.ActiveSelf, BootHost.BootGameSeconds);

        Assert.False(manager.loadingScreen.ActiveSelf);
        // A failed retry keeps the profile store; it is replaced only when the retry finds a
        // network, as the next test shows.
        Assert.False(boot.Profile!.Node.IsDestroyed);
        Assert.Equal(ScreenNames.FirstScene, boot.ActiveScreen);
    }

    [Fact]
    public void Retry_with_the_network_back_rebuilds_the_profile_store_and_reaches_the_main_screen()
    {
        using var boot = new BootHost(networkUp: false, withProfile: true);
        var manager = boot.Manager;
        boot.Host.FrameUntil(() => manager.networkErrorScreen.ActiveSelf, BootHost.BootGameSeconds);
        var loads = new List<string>();
        // Subscribed after the first boot, so the list holds only the loads caused by the retry:
        // the first screen again, then the main one.
        boot.Host.App.Scenes.SceneLoaded += loads.Add;

        // Set before the click, because the retry checks the network anew and would otherwise end
        // at the error panel again.
        boot.Connectivity.reachabilityOverride = true;
        boot.Host.Click("GameManager/NetworkErrorScreen/Panel/RetryButton");

        boot.BootToMainScene();
        Assert.Equal([ScreenNames.FirstScene, ScreenNames.MainScene], loads);
        Assert.True(boot.Profile!.Node.IsDestroyed);
        // The first screen's new copy of the manager removed itself; the first one runs on.
        Assert.Same(manager, boot.Manager);
        Assert.Single(boot.Host.App.Scenes.Roots, root => root.Name == GameManagerLayout.Name);
        // Reloading the first screen builds its permanent nodes a second time, so a single root of
        // each name shows that the copies are gone.
        Assert.Single(boot.Host.App.Scenes.Roots, root => root.Name == "PopupCanvas");
        Assert.False(manager.loadingScreen.ActiveSelf);
    }
}
