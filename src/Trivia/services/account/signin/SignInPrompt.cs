using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Input;

namespace Trivia.Account;

/// <summary>
/// The desktop's stand-in for a provider's own sign-in page, drawn above the whole game (the busy
/// overlay included) as the provider's page would be. It asks for an account name; confirming
/// answers with the name, closing it (or Escape) answers with none.
/// </summary>
public sealed class SignInPrompt : Behaviour
{
    public const string Name = "SignInPage";

    public required Node panel { get; init; }
    public required Text providerText { get; init; }
    public required NameInputField accountInputField { get; init; }
    public required Button confirmButton { get; init; }
    public required Button closeButton { get; init; }

    Action<string?>? _answer;

    /// <summary>The page of the running app, or null when none was put up.</summary>
    public static SignInPrompt? Current => App.Current.Services.TryGet(out SignInPrompt prompt) && !prompt.IsDestroyed ? prompt : null;

    /// <summary>Shows the page for the provider; <paramref name="answered"/> gets the account name, or null when the player gives up.</summary>
    public void Ask(string provider, Action<string?> answered)
    {
        Answer(null);
        _answer = answered;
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
        var account = accountInputField.text.Trim();
        if (account.Length == 0) return;
        var answer = _answer;
        _answer = null;
        Node.SetActive(false);
        answer?.Invoke(account);
    }

    void GiveUp() => Node.SetActive(false);

    void Answer(string? account)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(account);
    }
}
