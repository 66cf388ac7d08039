/*
 * Checks how gained experience turns into levels: the requirement formula on its own, then GainExp
 * on a started profile. GainExp carries the remainder through each level it passes, and the tests
 * read back level, remainder and next requirement. App.Cloud.Calls records the pushes, so it has
 * to be cleared after the start and before the gain.
 */
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Progression;

public sealed class ExperienceTests
{
    /// <summary>
    /// The power is factor^(level - 1), so level 1 needs the base itself. Level 4 gives 100 × 1.5³
    /// = 337.5, floored to 337.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1.5f, 100)]
    [InlineData(2, 100, 1.5f, 150)]
    [InlineData(3, 100, 1.5f, 225)]
    [InlineData(4, 100, 1.5f, 337)]
    // Single precision: 1.15f × 100 is 115 in float, 114.99999… in double.
    [InlineData(2, 100, 1.15f, 115)]
    public void The_requirement_is_the_floored_single_precision_power(int level, int baseRequirement, float factor, int expected) =>
        Assert.Equal(expected, PlayerDatabase.CalculateExpForNextLevel(level, baseRequirement, factor));

    [Fact]
    public void A_large_gain_passes_several_levels_and_pushes_each_one()
    {
        using var app = StartedAtLevelOne(currentExp: 90);

        // 90 + 250 = 340; level 1 takes 100 and level 2 takes 150, leaving 90, which is below the
        // 225 of level 3.
        app.Profile.GainExp(250);

        Assert.Equal(3, app.Profile.GetLevel());
        Assert.Equal(340 - 100 - 150, app.Profile.GetCurrentExp());
        Assert.Equal(225, app.Profile.GetExpToNextLevel());
        Assert.Equal(["level=2", "level=3"], app.Cloud.Calls);
    }

    [Fact]
    public void Landing_exactly_on_the_requirement_levels_up_with_nothing_left()
    {
        using var app = StartedAtLevelOne(currentExp: 40);

        // 40 + 60 meets the requirement of 100 exactly, so equality must count as reached.
        app.Profile.GainExp(60);

        Assert.Equal(2, app.Profile.GetLevel());
        Assert.Equal(0, app.Profile.GetCurrentExp());
        Assert.Equal(150, app.Profile.GetExpToNextLevel());
        Assert.Equal(["level=2"], app.Cloud.Calls);
    }

    [Fact]
    public void A_gain_below_the_requirement_only_adds_experience()
    {
        using var app = StartedAtLevelOne(currentExp: 40);

        app.Profile.GainExp(59);

        Assert.Equal(1, app.Profile.GetLevel());
        Assert.Equal(99, app.Profile.GetCurrentExp());
        Assert.Empty(app.Cloud.Calls);
    }

    [Fact]
    public void A_zero_requirement_keeps_the_experience_instead_of_levelling_up_forever()
    {
        // With a base of 0 each requirement is 0, so a loop that only compares and subtracts would
        // never end.
        using var app = new ProfileHost(playerRecord: new PlayerData { BaseExpRequirement = 0 });
        app.Cloud.Calls.Clear();

        app.Profile.GainExp(10);

        Assert.Equal(1, app.Profile.GetLevel());
        Assert.Equal(10, app.Profile.GetCurrentExp());
        Assert.Empty(app.Cloud.Calls);
        Assert.Contains(app.Host.App.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("next level"));
    }

    /// <summary>
    /// Only level 1 with a stored 0 receives the 100; a stored 60 stays, and so does a 0 at level
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(1, 60, 60)]
    [InlineData(4, 0, 0)]
    public void The_start_stores_the_first_requirement_only_for_a_new_player(int level, int storedRequirement, int expected)
    {
        using var app = new ProfileHost();
        app.Profile.SetLevel(level);
        app.Profile.SetExpToNextLevel(storedRequirement);

        app.Profile.LoadPlayerExpData();

        Assert.Equal(expected, app.Profile.GetExpToNextLevel());
    }

    static ProfileHost StartedAtLevelOne(int currentExp)
    {
        var app = new ProfileHost();
        app.Profile.SetCurrentExp(currentExp);
        // The start itself records a sign-out and a guest sign-in, which would otherwise break the
        // exact call lists.
        app.Cloud.Calls.Clear();
        return app;
    }
}
