using System.Globalization;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Localization;

namespace Trivia.Tests.Platform.Storage;

/// <summary>
/// A first run of the whole game on a data folder that takes no writes, as a full or read-only
/// disk: a folder stands where each write's temporary file would go, which fails even for root.
/// </summary>
public sealed class FullDataFolderTests : IDisposable
{
    static readonly string[] Blocked = [PrefsStore.FileName, "en.json", "questions.db"];

    readonly TempFolder _data = new();

    public FullDataFolderTests()
    {
        foreach (var file in Blocked) Directory.CreateDirectory(_data.File(file + ".tmp"));
    }

    public void Dispose() => _data.Dispose();

    const string InfoPopup = $"{PopupLayer.Name}/PopupScreen/{PopupNames.Info}";

    BootHost Start() => BootHost.OnMainScreen(_data.Path);

    [Fact]
    public void The_texts_come_from_the_package_and_the_screens_are_labelled()
    {
        using var boot = Start();

        var english = PackageTexts.English;
        Assert.Contains(english["main_play"], boot.Host.TextsOnScreen());
        // The panel a game shows when its questions cannot be loaded carries its message and its button's label.
        boot.Manager.LoadScene("GameScene");
        boot.Host.FrameUntil(() => boot.ActiveScreen == "GameScene", 5f);
        boot.Host.Frame();
        var panel = boot.Host.Find("GameScene/NoQuestions")!;
        Assert.Equal(english["game_no_questions"], panel.Find("Message")!.GetComponent<Text>()!.Value);
        Assert.Contains(english["common_back"], panel.Find("BackButton")!.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value));
    }

    [Fact]
    public void The_player_is_told_once_with_the_folders_path_and_the_save_goes_on_trying()
    {
        using var boot = Start();
        var prefs = PrefsStore.For(boot.Host.App);

        var info = boot.Host.Find(InfoPopup)!;
        Assert.True(info.ActiveSelf, "The player was not told");
        var told = string.Format(CultureInfo.CurrentCulture, PackageTexts.English[ProfileNotices.CannotSaveKey], _data.Path);
        Assert.Equal(told, info.GetComponent<Popup_Info>()!.infoText.Value);

        boot.Host.Click(InfoPopup);
        boot.Host.Advance(5);
        Assert.False(info.ActiveSelf);
        Assert.NotNull(prefs.SaveError);
        Assert.False(File.Exists(prefs.FilePath));

        // Space again: the next try saves what was earned meanwhile.
        boot.Host.App.Services.Get<PlayerDatabase>().UpdateGold(250);
        Directory.Delete(_data.File(PrefsStore.FileName + ".tmp"));
        boot.Host.Advance(1.5f);
        prefs.WaitForWrites();

        Assert.Null(prefs.SaveError);
        Assert.Equal(1250, new PrefsStore(prefs.FilePath).GetInt(ProfileKeys.Gold));
        Assert.False(info.ActiveSelf);
    }
}
