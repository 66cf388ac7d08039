using Trivia.Data;

namespace Trivia.Tests.Data;

public sealed class GameTypeTests
{
    // The numbers are what profiles already store under "GameType_": renumbering would switch players' modes.
    [Theory]
    [InlineData(GameType.None, -1, false)]
    [InlineData(GameType.Standard, 0, false)]
    [InlineData(GameType.Progress, 1, false)]
    [InlineData(GameType.Versus, 2, true)]
    [InlineData(GameType.BattleRoyale, 3, true)]
    public void Each_mode_keeps_its_stored_number_and_only_the_room_modes_play_against_others(GameType type, int stored, bool againstOthers)
    {
        Assert.Equal(stored, (int)type);
        Assert.Equal(againstOthers, type.AgainstOthers());
    }
}
