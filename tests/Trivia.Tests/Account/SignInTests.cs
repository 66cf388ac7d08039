/*
 * Covers signing in and out with Facebook and Apple from the settings popup of a booted game. Most
 * tests click a sign-in row, answer the prompt through SignInAs, let the cloud calls finish, and
 * then compare the identity, the profile, the cloud document and the rows shown. Failure tests
 * check that the guest is still signed in and the busy overlay is gone. Where the prompt would be
 * in the way, AnsweringApple replaces the Apple service and returns a fixed credential, or none,
 * at its next update. The last tests pin the nonce and its hash.
 */
using Trivia.Platform.Cloud;
using Trivia.Platform.Input;
using Trivia.Services.Account;
using Trivia.Services.Account.SignIn;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class SignInTests
{
    [Fact]
    public void A_guest_sees_the_guest_row_ticked_and_the_sign_in_offers()
    {
        using var app = new AccountHost();
        var popup = app.OpenSettings();
        // Each pair holds the sign-in offer first and the signed-in row second, so [false, true]
        // means signed in.
        Assert.Equal([false, true], popup.guestSignButtons.Select(node => node.ActiveSelf));
        Assert.Equal([true, false], popup.facebookSignButtons.Select(node => node.ActiveSelf));
        Assert.Equal([true, false], popup.appleSignButtons.Select(node => node.ActiveSelf));
    }

    [Fact]
    public void Signing_out_as_a_guest_shows_the_toast_and_keeps_the_guest()
    {
        using var app = new AccountHost();
        var guest = app.Identity.CurrentUser;
        // Called directly, since the popup shows a guest no sign-out button for an account.
        app.OpenSettings().SignOut();
        app.Host.Advance(0.5f);

        Assert.Contains("You are playing as a guest, so there is nothing to sign out of.", app.Host.TextsOnScreen());
        Assert.Equal(guest, app.Identity.CurrentUser);
    }

    [Fact]
    public void Facebook_sign_in_links_the_account_and_signing_out_returns_to_the_devices_guest_document()
    {
        using var app = new AccountHost();
        var guestId = app.Profile.GetGuestUserId();
        // Moves the guest away from a new player's 1,000 gold, to 1,500, so a profile that was
        // reset cannot pass for one that was kept.
        app.Profile.UpdateGold(500);
        app.Settle();
        var guestGold = app.Profile.GetGold();
        app.OpenSettings();

        app.Host.Click(AccountHost.FacebookSignIn);
        app.SignInAs("Ada Lovelace");
        var linked = app.Identity.CurrentUser!;
        Assert.False(linked.IsAnonymous);
        Assert.Equal([CloudCredential.FacebookProviderId], linked.ProviderIds);
        Assert.Equal([false, true], app.Setting.facebookSignButtons.Select(node => node.ActiveSelf));
        Assert.Equal([true, false], app.Setting.guestSignButtons.Select(node => node.ActiveSelf));
        // A new Facebook account starts from the profile on this device.
        Assert.Equal((long)guestGold, app.Document(linked.UserId)["gold"]);
        Assert.False(app.Busy.ActiveSelf);

        // Takes the account to 2,500 while the guest's own progress stays at 1,500; after signing
        // out the two must still differ.
        app.Profile.UpdateGold(1000);
        app.Settle();
        app.Host.Click(AccountHost.FacebookSignOut);
        app.Settle();

        var guest = app.Identity.CurrentUser!;
        Assert.True(guest.IsAnonymous);
        // The return creates a new anonymous user, yet its document carries the gold of the
        // earlier guest.
        Assert.NotEqual(guestId, guest.UserId);
        Assert.Equal(guestGold, app.Profile.GetGold());
        Assert.Equal((long)guestGold, app.Document(guest.UserId)["gold"]);
        // Signing out must not write the guest's values over the account's document.
        Assert.Equal((long)guestGold + 1000, app.Document(linked.UserId)["gold"]);
        Assert.Contains("trivia: Signed in as guest with User ID: " + guest.UserId, app.Lines);
        Assert.False(app.Busy.ActiveSelf);
        Assert.False(AccountServices.Facebook(app.App).IsLoggedIn);
    }

    [Fact]
    public void Signing_in_again_with_the_same_account_brings_back_its_progress()
    {
        using var app = new AccountHost();
        app.OpenSettings();
        app.Host.Click(AccountHost.FacebookSignIn);
        app.SignInAs("ada");
        var account = app.Identity.CurrentUser!.UserId;
        // A new player's 10 diamonds become 87, a value the guest never had.
        app.Profile.UpdateDiamonds(77);
        app.Settle();
        var diamonds = app.Profile.GetDiamonds();
        app.Setting.SignOutFromFacebook();
        app.Settle();
        // Makes sure the account's diamonds have left the profile, so that finding them later
        // proves they were loaded again.
        Assert.NotEqual(diamonds, app.Profile.GetDiamonds());

        app.Host.Click(AccountHost.FacebookSignIn);
        // Different case on purpose: "ada" and "ADA" must reach the same user.
        app.SignInAs("ADA");
        Assert.Equal(account, app.Identity.CurrentUser!.UserId);
        Assert.Equal(diamonds, app.Profile.GetDiamonds());
    }

    [Theory]
    [InlineData("Facebook", "Ada Lovelace")]
    [InlineData("Apple", "Grace Hopper")]
    public void The_signed_in_row_shows_the_accounts_name_over_its_provider(string provider, string account)
    {
        using var app = new AccountHost();
        app.OpenSettings();
        app.Host.Click(AccountHost.Settings + provider + "SignIn");
        app.SignInAs(account);

        Assert.Equal(account, app.Identity.CurrentUser!.DisplayName);
        var texts = app.Host.TextsOnScreen();
        Assert.Contains(account, texts);
        Assert.Contains(provider + " · Signed in", texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_account_rows_and_the_buttons_below_follow_each_other_with_no_gap(bool appleOffered)
    {
        using var app = new AccountHost(new LocalAppleSignIn(isSupported: appleOffered));
        app.OpenSettings();
        app.Host.Frame();

        // Without Apple its row is left out of the list, so the footer has to move up behind the
        // Facebook row.
        string[] rows = appleOffered ? ["GuestSignedIn", "FacebookSignIn", "AppleSignIn", "Footer", "QuitButton"] : ["GuestSignedIn", "FacebookSignIn", "Footer", "QuitButton"];
        var rects = rows.Select(row => CanvasRect.Of(app.Host.Find(AccountHost.Settings + row)!)).ToList();
        // The constant ends in a slash for appending row names; the body node itself is found
        // without it.
        var body = CanvasRect.Of(app.Host.Find(AccountHost.Settings.TrimEnd('/'))!);
        // Each row must start 0 to 40 units below the end of the one before: after a row at 100
        // with height 50, the next starts between 150 and 190. A hidden row that kept its space
        // would break this, and a negative distance would mean overlap.
        for (var i = 1; i < rects.Count; i++)
            Assert.InRange(rects[i].Y - (rects[i - 1].Y + rects[i - 1].Height), 0, 40);
        // The last button must end where the body ends, give or take one unit, so no empty space
        // remains at the bottom.
        Assert.InRange(body.Y + body.Height - (rects[^1].Y + rects[^1].Height), -1, 1);
    }

    [Fact]
    public void Giving_up_the_Facebook_prompt_logs_the_cancel_and_changes_nothing()
    {
        using var app = new AccountHost();
        var guest = app.Identity.CurrentUser;
        app.OpenSettings();
        app.Host.Click(AccountHost.FacebookSignIn);
        // Lets the prompt open first, so that Escape reaches it.
        app.Host.Advance(0.6f);
        app.Press(Key.Escape);
        app.Settle();

        Assert.Contains("User cancelled login", app.Lines);
        Assert.Equal(guest, app.Identity.CurrentUser);
        Assert.False(app.Busy.ActiveSelf);
    }

    [Fact]
    public void Apple_sign_in_links_the_Apple_ID_and_loads_its_document()
    {
        using var app = new AccountHost();
        app.OpenSettings();
        app.Host.Click(AccountHost.AppleSignIn);
        app.SignInAs("grace");

        var user = app.Identity.CurrentUser!;
        Assert.Equal([CloudCredential.AppleProviderId], user.ProviderIds);
        Assert.Contains("SignInWithApple Success - UserId: " + user.UserId, app.Lines);
        Assert.Equal([false, true], app.Setting.appleSignButtons.Select(node => node.ActiveSelf));
        Assert.False(app.Busy.ActiveSelf);
        Assert.DoesNotContain(app.Lines, line => line.Contains("apple-local:"));
    }

    [Fact]
    public void Escape_on_the_Apple_page_gives_up_the_sign_in_and_lifts_the_busy_overlay()
    {
        using var app = new AccountHost();
        var guest = app.Identity.CurrentUser;
        app.OpenSettings();
        app.Host.Click(AccountHost.AppleSignIn);
        // Waits for the prompt to be active; the key is meant for it and not for the settings
        // underneath.
        app.Until(() => SignInPrompt.Current!.Node.ActiveSelf);
        app.Press(Key.Escape);
        app.Settle();

        // Giving up the Apple prompt arrives through the failure callback, so it is logged as an
        // error with the service's own cancel text.
        Assert.Contains(app.Errors, line => line == "Apple SignIn Error: " + LocalAppleSignIn.Cancelled);
        Assert.False(app.Busy.ActiveSelf);
        Assert.False(SignInPrompt.Current!.Node.ActiveSelf);
        Assert.Equal(guest, app.Identity.CurrentUser);
    }

    [Fact]
    public void A_sign_in_the_identity_service_refuses_is_logged_and_leaves_the_guest_signed_in()
    {
        // The empty array leaves the credential without a token, so the Apple step succeeds and
        // the refusal comes from the identity service afterwards.
        using var app = new AccountHost(new AnsweringApple(new AppleIdCredential("mallory", [])));
        var guest = app.Identity.CurrentUser;
        app.OpenSettings().SignInWithApple();
        app.Settle();

        Assert.Contains(app.Errors, line => line == "SignInWithApple encountered an error: The credential has no token");
        Assert.Equal(guest, app.Identity.CurrentUser);
        Assert.False(app.Busy.ActiveSelf);
    }

    [Fact]
    public void An_Apple_answer_of_another_kind_ends_the_attempt()
    {
        // Success is reported, but with a credential that is not an AppleIdCredential; the popup
        // must still lift the busy overlay.
        using var app = new AccountHost(new AnsweringApple(new OtherCredential("someone")));
        var guest = app.Identity.CurrentUser;
        app.OpenSettings().SignInWithApple();
        app.Settle();
        Assert.Equal(guest, app.Identity.CurrentUser);
        Assert.False(app.Busy.ActiveSelf);
    }

    [Fact]
    public void Where_Apple_offers_no_sign_in_its_buttons_stay_hidden()
    {
        using var app = new AccountHost(new LocalAppleSignIn(isSupported: false));
        var popup = app.OpenSettings();
        app.Host.Frame();
        Assert.Null(popup.appleAuthManager);
        Assert.All(popup.appleSignButtons, node => Assert.False(node.ActiveSelf));
    }

    [Fact]
    public void Two_Apple_attempts_use_two_nonces_each_hashed_to_64_lower_case_hex_digits()
    {
        // With no credential the service never answers, so the test sees only what each attempt
        // sends.
        using var app = new AccountHost(new AnsweringApple(null));
        var popup = app.OpenSettings();
        popup.SignInWithApple();
        // Copied now because the second attempt overwrites both values.
        var (raw, hashed) = (popup.currentRawNonce, popup.currentHashedNonce);
        popup.SignInWithApple();

        Assert.NotEqual(raw, popup.currentRawNonce);
        foreach (var (nonce, hash) in new[] { (raw, hashed), (popup.currentRawNonce, popup.currentHashedNonce) })
        {
            // 32 random bytes in Base64 make 11 groups of 4 characters, 44 in all; the last group
            // holds only 2 bytes and so ends in one "=".
            Assert.Equal(44, nonce.Length);
            Assert.EndsWith("=", nonce);
            Assert.Equal(32, Convert.FromBase64String(nonce).Length);
            Assert.Matches("^[0-9a-f]{64}$", hash);
            // The hash is taken over the Base64 text, not over the 32 bytes it stands for.
            Assert.Equal(Popup_Setting.ComputeSha256Hash(nonce), hash);
        }
        // The service receives the hashed values, in the order of the attempts, and not the raw
        // ones.
        Assert.Equal(((AnsweringApple)AccountServices.Apple(app.App)).Nonces, [hashed, popup.currentHashedNonce]);
    }

    /// <summary>
    /// Literal digests pin the algorithm, the encoding and the lower-case output; the nonce test
    /// compares against the method itself and could not notice a change there.
    /// </summary>
    [Fact]
    public void The_hash_is_the_sha256_of_the_utf8_text()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Popup_Setting.ComputeSha256Hash("abc"));
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Popup_Setting.ComputeSha256Hash(""));
    }

    /// <summary>Sign in with Apple that answers every login at the next update with a fixed credential (none: it never answers).</summary>
    sealed class AnsweringApple(AppleCredential? credential) : IAppleSignIn
    {
        /// <summary>
        /// Answers wait here until Update, so a callback never runs inside the login call that
        /// asked for it.
        /// </summary>
        readonly Queue<Action> _pending = new();
        public List<string> Nonces { get; } = [];
        public bool IsSupported => true;

        public void LoginWithAppleId(int loginOptions, string hashedNonce, Action<AppleCredential> succeeded, Action<string> failed)
        {
            Assert.Equal(3, loginOptions);
            Nonces.Add(hashedNonce);
            // The nonce is recorded even when no answer will follow.
            if (credential is not null) _pending.Enqueue(() => succeeded(credential));
        }

        /// <summary>
        /// Runs the waiting answers in order, including one that a callback adds during the loop.
        /// </summary>
        public void Update()
        {
            while (_pending.TryDequeue(out var answer)) answer();
        }
    }

    /// <summary>
    /// Derives from the base credential alone, so a check for AppleIdCredential fails on it.
    /// </summary>
    sealed record OtherCredential(string User) : AppleCredential(User);
}
