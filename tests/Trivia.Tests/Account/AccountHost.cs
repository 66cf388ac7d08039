using System.Runtime.CompilerServices;
using Trivia.Platform.Cloud;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Profile.Store;
using Trivia.Services.Account;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.Tests.Fakes;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Account;

/// <summary>The real game booted to the main screen with the guest signed in; pages open in a recording browser.</summary>
sealed class AccountHost : IDisposable
{
    /// <summary>The account tests boot whole games: one at a time keeps the machine free for the window tests.</summary>
    public const string Collection = "Account games";
    public const string Popups = "PopupCanvas/PopupScreen/";
    public const string Settings = Popups + Popup_Setting.Name + "/Panel/Body/";
    public const string FacebookSignIn = Settings + "FacebookSignIn";
    public const string FacebookSignOut = Settings + "FacebookSignedIn/SignOutButton";
    public const string AppleSignIn = Settings + "AppleSignIn";
    public const string AppleSignOut = Settings + "AppleSignedIn/SignOutButton";

    readonly BootHost _boot;

    /// <param name="apple">The Sign in with Apple service; the stand-in offered as on macOS when null.</param>
    public AccountHost(IAppleSignIn? apple = null, Action<App>? configure = null)
    {
        _boot = new BootHost(configure: app =>
        {
            app.Services.Register<IBrowser>(Browser);
            app.Services.Register(apple ?? new LocalAppleSignIn(isSupported: true));
            configure?.Invoke(app);
        });
        _boot.BootToMainScene();
        Until(() => Identity.CurrentUser is not null && Profile.GetGuestUserId().Length > 0);
        Until(() => !Busy.ActiveSelf);
    }

    public RecordingBrowser Browser { get; } = new();
    public HeadlessHost Host => _boot.Host;
    public App App => Host.App;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public ICloudIdentity Identity => CloudServices.Identity(App);
    public Node Busy => _boot.Manager.loadingScreen;
    public IEnumerable<string> Errors => _boot.Errors;
    public IEnumerable<string> Lines => App.LogLines.Select(line => line.Message);
    public PopupManager PopupManager => App.Services.Get<PopupManager>();
    public T Popup<T>(string name) where T : class => PopupManager.GetPopup(name)!.GetComponent<T>()!;
    public Popup_Setting Setting => Popup<Popup_Setting>(Popup_Setting.Name);

    public void Open(string popup)
    {
        PopupManager.OpenPopup(popup);
        Host.Advance(PopupManager.OpenSeconds + 0.1f);
    }

    /// <summary>Opens the settings and lets their start-up sequence run.</summary>
    public Popup_Setting OpenSettings()
    {
        Open(Popup_Setting.Name);
        Host.Advance(0.5f);
        return Setting;
    }

    public void Type(string text) => App.Tick(Host.FrameTime, new InputFrame(null, false, [], TypedText: text));

    public void Press(Key key) => Host.PressKey(key);

    /// <summary>Answers the open sign-in prompt with an account name and waits for the cloud to settle.</summary>
    public void SignInAs(string account)
    {
        Until(() => SignInPrompt.Current!.Node.ActiveSelf);
        Host.Advance(PopupManager.OpenSeconds);
        Type(account);
        Host.Click(GameManagerLayout.Name + "/" + SignInPrompt.Name + "/Prompt/Panel/Body/ConfirmButton");
        Settle();
    }

    /// <summary>Lets the cloud calls in flight finish (each takes a fraction of a second of host time).</summary>
    public void Settle() => Host.Advance(2f);

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) => Host.FrameUntil(condition, BootHost.BootGameSeconds, what);

    /// <summary>The fields of a user's cloud document as the local store keeps them.</summary>
    public IReadOnlyDictionary<string, object?> Document(string userId)
    {
        CloudResult<CloudSnapshot>? read = null;
        CloudServices.Documents(App).Read("playerData", userId, result => read = result);
        Until(() => read is not null);
        Assert.True(read!.Value!.Exists, "No document for " + userId);
        return read.Value.Data;
    }

    public void Dispose() => _boot.Dispose();
}
