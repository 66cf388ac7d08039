using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Storage;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Store;

/// <summary>
/// What the player is told about their saved progress: that it was restored, could not be, or
/// cannot be saved. The notices wait for the main screen with its texts read, then show one at a
/// time in the info popup, each until the player taps it away.
/// </summary>
sealed class ProfileNotices
{
    public const string RestoredFromBackupKey = "profile_restored_backup";
    public const string RestoredFromCloudKey = "profile_restored_cloud";
    public const string NotRestoredKey = "profile_not_restored";
    /// <summary>{0} is the data folder.</summary>
    public const string CannotSaveKey = "profile_cannot_save";

    readonly Queue<(string Key, string? Argument)> _waiting = new();
    Node? _shown;
    bool _toldCannotSave;

    public void Add(string key, string? argument = null) => _waiting.Enqueue((key, argument));

    /// <summary>Per-frame: notes a failing disk (once a run) and shows the next notice when the screen allows.</summary>
    public void Tick(App app, PrefsStore prefs)
    {
        if (prefs.SaveError is not null && !_toldCannotSave)
        {
            _toldCannotSave = true;
            Add(CannotSaveKey, prefs.FolderPath);
        }
        if (_waiting.Count == 0 || _shown is { IsDestroyed: false, ActiveSelf: true } || !MainScreenIsUp(app)) return;
        var (key, argument) = _waiting.Peek();
        if (!app.Services.TryGet(out ILocalizedTexts texts) || texts.GetLocalizedValue(key) is not { Length: > 0 } text) return;
        if (PopupManager.Instance is not { } popups || popups.GetPopup(PopupNames.Info)?.GetComponent<Popup_Info>() is not { } info) return;
        _waiting.Dequeue();
        popups.OpenPopup(PopupNames.Info);
        info.infoText.Value = argument is null ? text : string.Format(CultureInfo.CurrentCulture, text, argument);
        _shown = info.Node;
    }

    // Not over a game, nor under the loading panels, which draw above the popups.
    static bool MainScreenIsUp(App app) =>
        app.Scenes.ActiveSceneName == ScreenNames.MainScene
        && GameManager.Instance is { loadingScreen0.ActiveSelf: false, loadingScreen.ActiveSelf: false };
}
