using System.Security.Cryptography;
using System.Text;
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Profile.Cloud;
using Trivia.Profile.Store;
using Trivia.Services.Account.SignIn;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

// The account: the guest identity of this device, Facebook login and Sign in with Apple. Every
// sign-in ends in loading the signed-in user's cloud document into the profile; every failure is
// logged and hides the busy overlay, leaving the profile and the identity as they were.
public sealed partial class Popup_Setting
{
    public static readonly IReadOnlyList<string> FacebookPermissions = ["public_profile", "email"];
    public const int NonceBytes = 32;

    /// <summary>Entry 0 shows while the player is not a guest, entry 1 while they are.</summary>
    public required IReadOnlyList<Node> guestSignButtons { get; init; }
    /// <summary>Entry 0 shows while no Facebook login is linked, entry 1 while one is.</summary>
    public required IReadOnlyList<Node> facebookSignButtons { get; init; }
    /// <summary>Entry 0 shows while no Apple ID is linked, entry 1 while one is; all hidden where Apple offers no sign-in.</summary>
    public required IReadOnlyList<Node> appleSignButtons { get; init; }
    /// <summary>What Facebook's signed-in row says about the account.</summary>
    public required SignedInAccount facebookAccount { get; init; }
    /// <summary>What Apple's signed-in row says; null where Apple offers no sign-in.</summary>
    public SignedInAccount? appleAccount { get; init; }
    public IAppleSignIn? appleAuthManager { get; private set; }
    public string currentRawNonce { get; private set; } = "";
    public string currentHashedNonce { get; private set; } = "";
    // The account's name is written again only when the user or the language changes.
    (CloudUser User, int Language)? _accountShown;

    static App RunningApp => App.Current;
    static ICloudIdentity Identity => CloudServices.Identity(RunningApp);
    static IFacebookLogin Facebook => AccountServices.Facebook(RunningApp);
    static IProfileCloud Cloud => PlayerDatabase.Instance.cloud;

    /// <summary>Back to a guest: a new anonymous user that continues the most recent guest of this computer.</summary>
    public Task SignInAsGuestAsync()
    {
        var done = new TaskCompletionSource();
        ShowBusy();
        Identity.SignInAnonymously(result =>
        {
            if (result.IsCompleted) ReturnToGuestProfile(result.Value!);
            else Log.Error("Error in SignInAsGuestAsync: " + result.Error);
            HideBusy();
            done.SetResult();
        });
        return done.Task;
    }

    /// <summary>Signs out of Apple or Facebook back to the guest; a guest has nothing to sign out of.</summary>
    public void SignOut()
    {
        if (Identity.CurrentUser is not { IsAnonymous: false })
        {
            ToastManager.Instance?.ShowToast(GameManager.Instance?.GetLocalizedValue("sign_out_restrict") ?? "", 2f);
            return;
        }
        Identity.SignOut();
        _ = SignInAsGuestAsync();
    }

    public void SignOutFromFacebook()
    {
        Facebook.LogOut();
        SignOut();
    }

    /// <summary>The guest button: signs in as a guest when nobody is signed in, otherwise signs out back to the guest.</summary>
    public void OnGuestButton()
    {
        if (Identity.CurrentUser is null) _ = SignInAsGuestAsync();
        else SignOut();
    }

    public void SignInWithFacebook()
    {
        ShowBusy();
        Facebook.LogInWithReadPermissions(FacebookPermissions, result =>
        {
            if (result.IsLoggedIn && Facebook.AccessToken is { } token)
            {
                Identity.SignInWithCredential(CloudCredential.FromFacebookAccessToken(token, Facebook.ProfileName), signedIn =>
                {
                    if (!signedIn.IsCompleted)
                    {
                        Log.Error("SignInWithFacebook encountered an error: " + signedIn.Error);
                        return;
                    }
                    Cloud.LoadPlayerData(signedIn.Value!.UserId);
                    RefreshSignInButtons();
                });
            }
            else
            {
                Log.Info("User cancelled login");
            }
            HideBusy();
        });
    }

    public void SignInWithApple()
    {
        if (appleAuthManager is not { } apple)
        {
            Log.Error("Apple SignIn Error: Sign in with Apple is not offered on this device");
            return;
        }
        ShowBusy();
        var rawNonce = currentRawNonce = GenerateNonce(NonceBytes);
        currentHashedNonce = ComputeSha256Hash(rawNonce);
        apple.LoginWithAppleId(IAppleSignIn.FullNameOption | IAppleSignIn.EmailOption, currentHashedNonce, credential =>
        {
            if (credential is not AppleIdCredential appleId)
            {
                HideBusy();
                return;
            }
            var identityToken = Encoding.UTF8.GetString(appleId.IdentityToken);
            var cloudCredential = CloudCredential.FromOAuthIdToken(CloudCredential.AppleProviderId, identityToken, rawNonce, appleId.FullName);
            Identity.SignInWithCredential(cloudCredential, signedIn =>
            {
                if (!signedIn.IsCompleted)
                {
                    Log.Error("SignInWithApple encountered an error: " + signedIn.Error);
                    HideBusy();
                    return;
                }
                Cloud.LoadPlayerData(signedIn.Value!.UserId);
                HideBusy();
                Log.Info("SignInWithApple Success - UserId: " + signedIn.Value.UserId);
            });
        }, error =>
        {
            Log.Error("Apple SignIn Error: " + error);
            HideBusy();
        });
    }

    /// <summary>Random bytes from a secure source, in standard Base64.</summary>
    public static string GenerateNonce(int length) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(length));

    /// <summary>SHA-256 of the text's UTF-8 bytes in lower-case hexadecimal.</summary>
    public static string ComputeSha256Hash(string rawData) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawData)));

    public void RefreshSignInButtons()
    {
        var user = Identity.CurrentUser;
        Show(guestSignButtons, user?.IsAnonymous ?? false);
        Show(facebookSignButtons, user?.ProviderIds.Contains(CloudCredential.FacebookProviderId) ?? false);
        if (appleAuthManager is not null) Show(appleSignButtons, user?.ProviderIds.Contains(CloudCredential.AppleProviderId) ?? false);
        if (user is not null && GameManager.Instance is { } manager) ShowAccountName(user, manager);
    }

    void ShowAccountName(CloudUser user, GameManager manager)
    {
        if (_accountShown == (user, manager.LanguageVersion)) return;
        _accountShown = (user, manager.LanguageVersion);
        var signedIn = manager.GetLocalizedValue("settings_signed_in") is { Length: > 0 } text ? text : "Signed in";
        facebookAccount.Show(user.DisplayName, signedIn);
        appleAccount?.Show(user.DisplayName, signedIn);
    }

    void StartAccountServices()
    {
        RefreshSignInButtons();
        var facebook = Facebook;
        if (facebook.IsInitialized) facebook.ActivateApp();
        else facebook.Init(facebook.ActivateApp);
        var apple = AccountServices.Apple(RunningApp);
        appleAuthManager = apple.IsSupported ? apple : null;
        if (appleAuthManager is null)
            foreach (var button in appleSignButtons) button.SetActive(false);
        else RefreshSignInButtons();
    }

    static void ReturnToGuestProfile(CloudUser user)
    {
        Log.Info("trivia: Signed in as guest with User ID: " + user.UserId);
        Cloud.ContinueAsGuest(user.UserId);
    }

    static void Show(IReadOnlyList<Node> pair, bool inState)
    {
        pair[0].SetActive(!inState);
        pair[1].SetActive(inState);
    }

    static void ShowBusy() => BusyOverlay?.ShowBusy();

    static void HideBusy() => BusyOverlay?.HideBusy();

    static IBusyOverlay? BusyOverlay => RunningApp.Services.TryGet(out IBusyOverlay overlay) ? overlay : null;
}
