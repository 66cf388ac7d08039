using Trivia.Data;
using Trivia.Desktop.Tests.Game;
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Services.Account;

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
}
