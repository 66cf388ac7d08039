using Trivia.Game.Controller;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

/// <summary>What a kill right after a payout leaves on disk, in the real app.</summary>
public class PayoutSaveTests
{
    [Fact]
    public void The_prize_and_all_it_brings_are_on_disk_in_the_frame_it_is_paid()
    {
        using var app = new AppGameHost();
        var prefs = PrefsStore.For(app.App);
        var profile = app.Profile;
        var (gold, hearts) = (profile.GetGold(), profile.GetHearts());
        var award = app.Manager.ExpAward(GameOutcome.Withdrawal);
        app.StartStandardGame();
        for (var q = 0; q < 3; q++)
        {
            app.WaitForAnswers();
            app.ClickAndSettle(app.CorrectIndex);
        }
        app.WaitForAnswers();
        var spent = profile.GetHearts();

        app.Host.Click($"{ScreenNames.GameScene}/TopBar/WithdrawButton");
        for (var frame = 0; frame < 600 && app.Game.ending.outcome is null; frame++) app.Host.Frame();

        // A kill now: only what was handed to the writer by this frame reaches the disk.
        Assert.Equal(500, app.Game.ending.outcome!.Value.prize);
        prefs.WaitForWrites();
        var disk = new PrefsStore(prefs.FilePath);
        Assert.Equal(gold + 500, disk.GetInt(ProfileKeys.Gold));
        Assert.Equal(500, disk.GetInt(ProfileKeys.RankingGold));
        Assert.Equal(500, disk.GetInt("challenge_0"));
        Assert.Equal(1, disk.GetInt("user_win_first"));
        Assert.Equal(award, disk.GetInt(ProfileKeys.CurrentExp));
        // The heart of the game, refunded for a withdrawal from the fourth question.
        Assert.Equal(hearts - 1, spent);
        Assert.Equal(hearts, disk.GetInt(ProfileKeys.Hearts));
        Assert.False(prefs.IsDirty);
    }
}
