using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Profile.Store;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Game.Result;

/// <summary>The result panel's progress over the booted app's own profile store and hub.</summary>
public sealed class AppResultProgressTests : IDisposable
{
    readonly BootHost _boot = new();
    readonly AppResultProgress _progress = new();

    public AppResultProgressTests() => _boot.BootToMainScene();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void The_award_of_a_win_lands_in_the_profile_with_the_pet_bonus()
    {
        var profile = PlayerDatabase.Instance;
        profile.SetExpToNextLevel(1000);
        profile.SetCurrentExp(40);
        var award = _boot.Manager.ExpWithPetBonus(_boot.Manager.playerData.winExp, profile.GetPet());

        _progress.AdjustExpForNextLevel(GameOutcome.Win);

        Assert.True(award > 0);
        Assert.Equal(40 + award, _progress.GetCurrentExp());
        Assert.Equal(1000, _progress.GetExpToNextLevel());
    }

    [Fact]
    public void Level_stars_and_map_completion_are_the_profile_s()
    {
        PlayerDatabase.Instance.SetLevelStars(3, 4, 2);
        Assert.Equal(2, _progress.GetLevelStars(3, 4));
        Assert.False(_progress.IsMapCompleted(3));

        _progress.MarkMapAsCompleted(3);

        Assert.True(PlayerDatabase.Instance.IsMapCompleted(3));
        Assert.False(_progress.IsMapCompleted(2));
    }

    [Fact]
    public void The_box_range_and_the_advert_wait_are_the_hub_s()
    {
        Assert.Equal(_boot.Manager.gameConfig.millionBoxWinRewardDiamond, _progress.millionBoxWinRewardDiamond);
        _progress.ShowAdvertWait();
        Assert.True(_boot.Manager.loadingScreen2.ActiveSelf);
    }
}
