using Trivia.Platform.Cloud;
using Trivia.Platform.Storage;
using static Trivia.Tests.Account.AccountHost;

namespace Trivia.Tests.Account;

/// <summary>
/// Several players on one computer, through the settings of the real game: each account keeps its
/// own purse and unlocks, a guest's progress goes only into the account it is upgraded into, and a
/// return to the guest resumes the most recent guest.
/// </summary>
[Collection(AccountHost.Collection)]
public sealed class AccountsOnOneComputerTests
{
    /// <summary>One step of the evening, and the account values the profile and the signed-in user's document hold after it.</summary>
    sealed record Step(string Story, Action<Evening> Act, int Gold, int Diamonds, int[] Avatars, int[] Pets);

    // A new player has 1,000 gold, 10 diamonds, avatars 0 and 1 and pet 0.
    static readonly Step[] Steps =
    [
        new("guest A plays", e => e.Play(gold: 500, diamonds: 5, avatar: 3, pet: 2), 1500, 15, [0, 1, 3], [0, 2]),
        new("A signs in to a new Facebook account X: the upgrade keeps A's progress", e => e.SignIn(FacebookSignIn, "xavier"), 1500, 15, [0, 1, 3], [0, 2]),
        new("X plays", e => e.Play(diamonds: 40, avatar: 5), 1500, 55, [0, 1, 3, 5], [0, 2]),
        new("X signs out: the guest comes back as A left it", e => e.SignOut(FacebookSignOut), 1500, 15, [0, 1, 3], [0, 2]),
        new("the guest spends diamonds and unlocks an avatar", e => e.Play(diamonds: -5, avatar: 4), 1500, 10, [0, 1, 3, 4], [0, 2]),
        new("the guest signs in to a new Apple account Y: an upgrade again", e => e.SignIn(AppleSignIn, "yvonne"), 1500, 10, [0, 1, 3, 4], [0, 2]),
        new("Y plays", e => e.Play(gold: 1000, pet: 7), 2500, 10, [0, 1, 3, 4], [0, 2, 7]),
        new("X plays on another computer", e => e.PlayElsewhere("xavier", gold: 7777, avatar: 6), 2500, 10, [0, 1, 3, 4], [0, 2, 7]),
        new("X signs in over Y: X's document merged with what X earned here, nothing of Y's", e => e.SignIn(FacebookSignIn, "xavier"), 7777, 55, [0, 1, 3, 5, 6], [0, 2]),
        new("X signs in to a new Apple account Z: not a guest, so Z starts as a new player", e => e.SignIn(AppleSignIn, "zoe"), 1000, 10, [0, 1], [0]),
        new("Z signs out: back to the most recent guest, not the first one", e => e.SignOut(AppleSignOut), 1500, 10, [0, 1, 3, 4], [0, 2]),
        new("Y signs in again: Y's own values", e => e.SignIn(AppleSignIn, "yvonne"), 2500, 10, [0, 1, 3, 4], [0, 2, 7]),
    ];

    [Fact]
    public void Each_account_keeps_its_own_purse_and_unlocks()
    {
        using var app = new AccountHost();
        var evening = new Evening(app);
        app.OpenSettings();

        foreach (var step in Steps)
        {
            step.Act(evening);
            app.Settle();

            var profile = app.Profile;
            var document = app.Document(app.Identity.CurrentUser!.UserId);
            Assert.True(
                (profile.GetGold(), profile.GetDiamonds()) == (step.Gold, step.Diamonds)
                && Unlocked(profile.GetAllAvatarsStatus()).SequenceEqual(step.Avatars)
                && Unlocked(profile.GetAllPetsStatus()).SequenceEqual(step.Pets),
                $"After \"{step.Story}\": gold {profile.GetGold()}, diamonds {profile.GetDiamonds()}, " +
                $"avatars [{string.Join(", ", Unlocked(profile.GetAllAvatarsStatus()))}], pets [{string.Join(", ", Unlocked(profile.GetAllPetsStatus()))}]");
            Assert.Equal((long)step.Gold, document["gold"]);
            Assert.Equal((long)step.Diamonds, document["diamonds"]);
            Assert.Equal(step.Avatars, Unlocked(((List<object?>)document["unlockedAvatars"]!).Select(Convert.ToInt32)));
        }
        Assert.False(app.Busy.ActiveSelf);
    }

    static IEnumerable<int> Unlocked(IEnumerable<int> statuses) => statuses.Select((status, id) => (status, id)).Where(e => e.status == 1).Select(e => e.id);

    /// <summary>The players' actions, and the accounts' user ids as they are signed in.</summary>
    sealed class Evening(AccountHost app)
    {
        readonly Dictionary<string, string> _userIds = [];

        public void Play(int gold = 0, int diamonds = 0, int? avatar = null, int? pet = null)
        {
            if (gold != 0) app.Profile.UpdateGold(gold);
            if (diamonds != 0) app.Profile.UpdateDiamonds(diamonds);
            if (avatar is { } avatarId) app.Profile.UnlockAvatar(avatarId);
            if (pet is { } petId) app.Profile.UnlockPet(petId);
        }

        public void SignIn(string button, string account)
        {
            app.Host.Click(button);
            app.SignInAs(account);
            _userIds[account] = app.Identity.CurrentUser!.UserId;
        }

        public void SignOut(string button) => app.Host.Click(button);

        /// <summary>The account's document as another computer leaves it: more gold and one more avatar.</summary>
        public void PlayElsewhere(string account, int gold, int avatar)
        {
            var files = new LocalDocumentFiles(new DataFolder(app.Host.DataFolder));
            var document = new Dictionary<string, object?>(app.Document(_userIds[account])) { ["gold"] = gold };
            var avatars = ((List<object?>)document["unlockedAvatars"]!).Select(Convert.ToInt32).ToList();
            avatars[avatar] = 1;
            document["unlockedAvatars"] = avatars;
            Assert.True(files.Write("playerData", _userIds[account], document).IsCompleted);
        }
    }
}
