using System.Numerics;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;

namespace Trivia.Services.Account.SignIn;

/// <summary>What the player gave the sign-in page: the account name, and the password when a game server asks for one.</summary>
public sealed record SignInAnswer(string Account, string? Password)
{
    public override string ToString() => "SignInAnswer";
}

/// <summary>
/// The desktop's stand-in for a provider's own sign-in page, drawn above the whole game (the busy
/// overlay included) as the provider's page would be. It asks for an account name, and with a game
/// server then for the password in the same box; confirming the last step answers, closing the
/// page (or Escape) answers with nothing.
/// </summary>
public sealed class SignInPrompt : Behaviour
{
    public const string Name = "SignInPage";
    public const int MinPasswordLength = 8;
    const int AccountLength = 16;
    const int PasswordLength = 64;

    public required Node panel { get; init; }
    public required Text providerText { get; init; }
    public required NameInputField accountInputField { get; init; }
    public required Text accountPrompt { get; init; }
    public required Node passwordPrompt { get; init; }
    public required Button confirmButton { get; init; }
    public required Button closeButton { get; init; }

    Action<SignInAnswer?>? _answer;
    string? _account;

    /// <summary>The page of the running app, or null when none was put up.</summary>
    public static SignInPrompt? Current => App.Current.Services.TryGet(out SignInPrompt prompt) && !prompt.IsDestroyed ? prompt : null;

    /// <summary>A game server's accounts have passwords.</summary>
    static bool AsksPassword => App.Current.Services.TryGet(out HttpCloudIdentity _);

    /// <summary>Shows the page for the provider; <paramref name="answered"/> gets what the player typed, or null when they give up.</summary>
    public void Ask(string provider, Action<SignInAnswer?> answered)
    {
        Answer(null);
        _answer = answered;
        ShowStep(password: false);
        providerText.Value = provider;
        Node.SetActive(true);
        panel.Scale = new Vector2(0.6f);
        panel.ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    protected override void Start()
    {
        confirmButton.OnClick.AddListener(Confirm);
        accountInputField.onSubmit.AddListener(Confirm);
        closeButton.OnClick.AddListener(GiveUp);
    }

    protected override void Update()
    {
        if (Keyboard.Current.WasPressed(Key.Escape)) GiveUp();
    }

    // However the page goes away, an unanswered sign-in was given up.
    protected override void OnDisable() => Answer(null);

    void Confirm()
    {
        if (_account is null)
        {
            var account = accountInputField.text.Trim();
            if (account.Length == 0) return;
            if (!AsksPassword)
            {
                Finish(new SignInAnswer(account, null));
                return;
            }
            _account = account;
            ShowStep(password: true);
            return;
        }
        var password = accountInputField.text;
        if (password.Length < MinPasswordLength) return;
        Finish(new SignInAnswer(_account, password));
    }

    void Finish(SignInAnswer given)
    {
        var answer = _answer;
        _answer = null;
        ShowStep(password: false);
        Node.SetActive(false);
        answer?.Invoke(given);
    }

    // The password step uses the same box, its letters hidden.
    void ShowStep(bool password)
    {
        if (!password) _account = null;
        accountPrompt.Node.SetActive(!password);
        passwordPrompt.SetActive(password);
        accountInputField.masked = password;
        accountInputField.characterLimit = password ? PasswordLength : AccountLength;
        accountInputField.text = "";
        // The label above says what to type; the empty box shows nothing while a password is asked.
        accountInputField.placeholder.Value = password ? "" : accountPrompt.Value;
    }

    void GiveUp() => Node.SetActive(false);

    void Answer(SignInAnswer? given)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(given);
    }
}
