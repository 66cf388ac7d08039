namespace Trivia.Data;

/// <summary>The modes of play; the numbers are the ones the profile stores under "GameType_".</summary>
public enum GameType
{
    /// <summary>No mode chosen: the start and the replay ask for one.</summary>
    None = -1,
    Standard = 0,
    Progress = 1,
    Versus = 2,
    BattleRoyale = 3,
}

public static class GameTypes
{
    /// <summary>Versus and battle royale, the modes played against opponents for a room's fee.</summary>
    public static bool AgainstOthers(this GameType type) => type is GameType.Versus or GameType.BattleRoyale;
}
