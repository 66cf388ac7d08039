using Trivia.Game.Result;

namespace Trivia.Tests.Game.Result;

/// <summary>
/// Experience, hearts and map stars in memory. The award by outcome is set by the test; each
/// level's requirement is the one before doubled, as a rising curve would be.
/// </summary>
sealed class FakeProgress : IResultProgress
{
    public int Exp { get; set; }
    public int Requirement { get; set; } = 250;
    public int Level { get; private set; } = 1;
    public int[] Awards { get; set; } = [100, 20, 50, 60];
    public List<int> AwardsGiven { get; } = [];
    public int HeartsGiven { get; private set; }
    public Dictionary<(int Map, int Level), int> LevelStars { get; } = [];
    public HashSet<int> CompletedMaps { get; } = [];
    public IReadOnlyList<int> millionBoxWinRewardDiamond { get; set; } = [3, 10];
    public int AdvertWaits { get; private set; }

    public int GetCurrentExp() => Exp;
    public int GetExpToNextLevel() => Requirement;

    public void AdjustExpForNextLevel(int winIndex)
    {
        AwardsGiven.Add(winIndex);
        var total = Exp + Awards[winIndex];
        while (total >= Requirement)
        {
            total -= Requirement;
            Requirement *= 2;
            Level++;
        }
        Exp = total;
    }

    public int ExpAward(int winIndex) => Awards[winIndex];
    public void IncreaseHeart(int count) => HeartsGiven += count;
    public int GetLevelStars(int map, int level) => LevelStars.GetValueOrDefault((map, level));
    public bool IsMapCompleted(int map) => CompletedMaps.Contains(map);
    public void MarkMapAsCompleted(int map) => CompletedMaps.Add(map);
    public void ShowAdvertWait() => AdvertWaits++;
}
