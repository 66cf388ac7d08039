/*
 * Boots the app with Turkish as the stored language and checks a popup, a question and the prize
 * wheel against reference pictures. InTurkish is passed as the configure step, so the language is
 * in the preferences before the boot begins. Each test owns its host and disposes it at the end.
 */
using Trivia.Data;
using Trivia.Desktop.Tests.Game;
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Services.Account;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Localization;

/// <summary>Turkish texts drawn by the real renderer with their own letters.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class TurkishPictureTests(OffscreenRenderer offscreen)
{
    static void InTurkish(App app) => PrefsStore.For(app).SetString(SettingsConfig.SelectedLanguageKey, "tr");

    [WindowFact]
    public void The_settings_read_in_Turkish_letters()
    {
        using var host = MainScreenHost.Start(InTurkish);
        host.OpenPopup(Popup_Setting.Name, 1.2f);

        PictureSteps.Save(offscreen, host, "settings-popup-turkish", "Titreşim", "Müzik", "Hesabı sil", "Türkçe");
    }

    [WindowFact]
    public void A_Turkish_question_reads_as_written()
    {
        using var host = RealGame.Boot(configure: InTurkish);

        PictureSteps.Save(offscreen, host, "game-question-turkish", "Ödül havuzu", "İstanbul", "İzmir");
    }

    [WindowFact]
    public void The_wheel_counts_down_in_Turkish_units_and_groups_its_amounts()
    {
        using var host = MainScreenHost.Start(InTurkish);
        var clock = host.App.Services.Get<TimeProvider>();
        // A spin 1:20:05 ago and the expected 4:39:55 left add up to six hours. The present time
        // comes from the app's own TimeProvider.
        PlayerDatabase.Instance.SaveLastSpinTime(clock.GetLocalNow().DateTime - new TimeSpan(1, 20, 5));
        host.OpenPopup(PopupNames.SpinWheel);
        host.Advance(2.5f);

        PictureSteps.Save(offscreen, host, "fortune-wheel-turkish", "Sonraki çevirme: 4sa 39dk 55sn", "x1.000");
    }
}
