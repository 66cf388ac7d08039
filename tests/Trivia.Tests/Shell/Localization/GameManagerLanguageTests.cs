/*
 * Checks how the manager handles the language shown: when its texts arrive, what a change stores,
 * how numbers are grouped and how LocalizedText components refresh. The language file is read in
 * the frames after the boot or a change, so the tests run two frames before they count on new
 * texts. Number grouping does not wait for the file.
 */
using Trivia.Data;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Shell.Localization;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Shell.Localization;

public class GameManagerLanguageTests
{
    [Fact]
    public void The_texts_are_empty_until_the_language_file_has_been_read()
    {
        using var boot = new BootHost();

        Assert.Equal("", boot.Manager.GetLocalizedValue("main_play"));
        boot.Host.Frame(2);
        Assert.Equal("Play", boot.Manager.GetLocalizedValue("main_play"));
        Assert.True(File.Exists(Path.Combine(boot.Host.DataFolder, "en.json")));
    }

    [Fact]
    public void Changing_the_language_stores_it_and_reads_its_file_a_frame_later()
    {
        using var boot = new BootHost();
        boot.Host.Frame(2);
        // Looked up by short name, so the test does not depend on the order of the languages.
        var turkish = boot.Manager.settingsConfig.languages.ToList().FindIndex(l => l.shortName == "tr");

        boot.Manager.OnLanguageChanged(turkish);
        // Right after the change the old texts still answer.
        Assert.Equal("Play", boot.Manager.GetLocalizedValue("main_play"));
        boot.Host.Frame(2);

        Assert.Equal("tr", PrefsStore.For(boot.Host.App).GetString(SettingsConfig.SelectedLanguageKey));
        var turkishPlay = boot.Manager.GetLocalizedValue("main_play");
        Assert.NotEqual("Play", turkishPlay);
        Assert.Equal("Oyna", turkishPlay);
        // The ş shows that characters outside ASCII survive the reading of the file.
        Assert.Equal("Titreşim", boot.Manager.GetLocalizedValue("settings_vibration"));
    }

    [Fact]
    public void Numbers_are_grouped_the_way_the_language_shown_writes_them()
    {
        using var boot = new BootHost();
        boot.Host.Frame(2);
        Assert.Equal("963,700", GameManager.DivideIntoThousands(963700));
        var turkish = boot.Manager.settingsConfig.languages.ToList().FindIndex(l => l.shortName == "tr");

        boot.Manager.OnLanguageChanged(turkish);

        // No frame runs after the change, so the grouping has to switch within the call, and both
        // static methods must agree on it.
        Assert.Equal("963.700", GameManager.DivideIntoThousands(963700));
        Assert.Equal("963.700", Numbers.Thousands(963700));
    }

    [Fact]
    public void A_language_row_that_does_not_exist_is_logged_and_the_language_stays()
    {
        using var boot = new BootHost();
        boot.Host.Frame(2);

        boot.Manager.OnLanguageChanged(99);
        // Gives a language file that was wrongly asked for the time to be read.
        boot.Host.Frame(2);

        Assert.Equal("en", boot.Manager.settingsConfig.selectedLanguage?.shortName);
        Assert.Contains("trivia: There is no language row 99; the language stays", boot.Errors);
    }

    [Fact]
    public void A_localized_text_keeps_its_layout_text_for_an_absent_key_and_refreshes_with_the_others()
    {
        using var boot = new BootHost();
        boot.Host.Frame(2);
        var screen = boot.Host.Find(ScreenNames.FirstScene)!;
        var known = Labelled(screen, "main_play", "layout");
        var unknown = Labelled(screen, "no_such_key", "Kept");
        // Lets the new components fill in their texts: main_play becomes Play, and the key that is
        // not in the table leaves Kept alone.
        boot.Host.Frame();
        Assert.Equal(("Play", "Kept"), (known.Value, unknown.Value));

        known.Value = "changed";
        // Has to restore the overwritten text within the call, as no frame runs before the check.
        boot.Manager.UpdateAllTexts();

        Assert.Equal(("Play", "Kept"), (known.Value, unknown.Value));
    }

    static Text Labelled(Node screen, string key, string layoutText)
    {
        var node = screen.Add(new Node(key));
        var text = node.AddComponent(new Text { Value = layoutText });
        node.AddComponent(new LocalizedText { key = key });
        return text;
    }
}
