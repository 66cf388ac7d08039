namespace Trivia.Services.Account.SignIn;

/// <summary>How a Facebook login ended: logged in (with its access token) or not.</summary>
public sealed record FacebookLoginResult(bool IsLoggedIn)
{
    public static readonly FacebookLoginResult Cancelled = new(false);
}

/// <summary>The Facebook login service: started once, then asked for read permissions; its answer comes later.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }
    /// <summary>Starts the service; <paramref name="initialized"/> runs once it is ready.</summary>
    void Init(Action initialized);
    /// <summary>Tells the service the app came to the front.</summary>
    void ActivateApp();
    bool IsLoggedIn { get; }
    /// <summary>The token of the current login; null while logged out. A secret: never shown or logged.</summary>
    string? AccessToken { get; }
    /// <summary>The name on the logged-in profile; null while logged out.</summary>
    string? ProfileName { get; }
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> answered);
    void LogOut();
}
