/*
 * Runs the whole game twice on one data folder and damages the preferences file in between. The
 * second start has to recover from the backup, then from the cloud document, and begin anew only
 * when both are gone. Each test calls PlayOnce, then Damage, then deletes the sources it wants
 * missing, and only then Start. The asserts check the stored values, the text on screen and the
 * notice naming the outcome.
 */
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Shell.Popups;
using Trivia.Tests.Platform.Storage;
using Trivia.Tests.Shell.Boot;
using Trivia.Tests.Shell.Localization;

namespace Trivia.Tests.Profile.Store;

/// <summary>
/// The whole game on a computer whose player has 4,321 gold, 77 diamonds and level 3, started again
/// after its preferences file was damaged.
/// </summary>
public sealed class DamagedPrefsTests : IDisposable
{
    /// <summary>
    /// Both runs of a test share this folder; xUnit builds a new instance per case, so damage does
    /// not leak into another case.
    /// </summary>
    readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    string PrefsPath => _data.File(PrefsStore.FileName);

    /// <summary>
    /// Each name must match a case in Damage; an unmatched one would leave the file deleted instead
    /// of damaged.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "half", "random bytes", "wrong shape", "a folder", "100 MB"];

    void Damage(string damage)
    {
        // Read before the delete, because the half case needs the old content. The delete itself
        // frees the path for the case that puts a folder there.
        var whole = File.ReadAllBytes(PrefsPath);
        File.Delete(PrefsPath);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(PrefsPath, []); break;
            case "half": File.WriteAllBytes(PrefsPath, whole[..(whole.Length / 2)]); break;
            // A fixed formula (0, 37, 74, …) gives the same bytes on each run, so a failure can be
            // repeated.
            case "random bytes": File.WriteAllBytes(PrefsPath, [.. Enumerable.Range(0, 700).Select(i => (byte)(i * 37 % 251))]); break;
            // Valid JSON, but with an array at the root, so a check for syntax alone would accept
            // it.
            case "wrong shape": File.WriteAllText(PrefsPath, """[{"gold":4321,"diamonds":77,"level":3}]"""); break;
            // Creating the inner folder also creates one at the file's own path, and it is not
            // empty.
            case "a folder": Directory.CreateDirectory(Path.Combine(PrefsPath, "inside")); break;
            case "100 MB":
                // 100 × 2^20 bytes, set as a length without writing content; the using closes the
                // file before the game opens it.
                using (var file = File.Create(PrefsPath)) file.SetLength(100L << 20);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_backup_of_the_last_good_save_restores_the_player(string damage)
    {
        PlayOnce();
        Damage(damage);

        using var boot = Start();

        AssertPlayer(boot, (4321, 77, 3));
        AssertNotice(boot, ProfileNotices.RestoredFromBackupKey);
        // Saving works again: the file is whole and holds the player.
        Assert.True(PrefsStore.For(boot.Host.App).Flush());
        // A new store reads from disk, so the value cannot come from the running game's memory.
        Assert.Equal(4321, new PrefsStore(PrefsPath).GetInt(ProfileKeys.Gold));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Without_a_backup_the_computers_cloud_document_restores_the_player(string damage)
    {
        var user = PlayOnce();
        Damage(damage);
        File.Delete(PrefsPath + PrefsStore.BackupSuffix);

        using var boot = Start();

        AssertPlayer(boot, (4321, 77, 3));
        AssertNotice(boot, ProfileNotices.RestoredFromCloudKey);
        // The cloud document is filed under the user id, so recovery depends on the identity
        // outliving the preferences file.
        Assert.Equal(user, boot.Host.App.Services.Get<IProfileCloud>().CurrentUserId);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_neither_the_player_starts_new_and_is_told(string damage)
    {
        var user = PlayOnce();
        Damage(damage);
        File.Delete(PrefsPath + PrefsStore.BackupSuffix);
        File.Delete(_data.File($"cloud/playerData/{user}.json"));

        using var boot = Start();

        AssertPlayer(boot, (1000, 10, 1));
        AssertNotice(boot, ProfileNotices.NotRestoredKey);
    }

    [Fact]
    public void A_computer_with_nothing_saved_starts_new_without_a_notice()
    {
        using var boot = Start();

        AssertPlayer(boot, (1000, 10, 1));
        // Gives a notice time to appear; checking at once could pass too early.
        boot.Host.Advance(1);
        Assert.False(boot.Host.Find($"{PopupLayer.Name}/PopupScreen/{PopupNames.Info}")!.ActiveSelf);
    }

    BootHost Start() => BootHost.OnMainScreen(_data.Path);

    /// <summary>A first run that ends with the player's values saved locally and in the cloud; returns the user id.</summary>
    string PlayOnce()
    {
        using var boot = Start();
        var profile = boot.Host.App.Services.Get<PlayerDatabase>();
        profile.SetGold(4321);
        profile.SetDiamonds(77);
        profile.SetLevel(3);
        var cloud = boot.Host.App.Services.Get<IProfileCloud>();
        // The setters only store locally, so the cloud document needs this explicit save and some
        // time to complete.
        cloud.SaveToFirestore();
        boot.Host.Advance(1);
        return cloud.CurrentUserId!;
    }

    static void AssertPlayer(BootHost boot, (int Gold, int Diamonds, int Level) expected)
    {
        var profile = boot.Host.App.Services.Get<PlayerDatabase>();
        Assert.Equal(expected, (profile.GetGold(), profile.GetDiamonds(), profile.GetLevel()));
        var texts = boot.Host.TextsOnScreen();
        // Gold is drawn with group separators: 4321 appears as "4,321".
        Assert.Contains(expected.Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), texts);
    }

    static void AssertNotice(BootHost boot, string key)
    {
        var info = boot.Host.Find($"{PopupLayer.Name}/PopupScreen/{PopupNames.Info}");
        Assert.True(info is { ActiveSelf: true }, "No notice is shown");
        Assert.Equal(EnglishText(key), info.GetComponent<Popup_Info>()!.infoText.Value);
        // Drawn over the main screen, in as many lines as it takes.
        Assert.Contains(EnglishText(key), string.Join(" ", boot.Host.TextsOnScreen()));
    }

    static string EnglishText(string key) => PackageTexts.English[key];
}
