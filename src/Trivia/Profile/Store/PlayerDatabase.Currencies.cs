namespace Trivia.Profile.Store;

// Gold, ranking gold, diamonds and the joker stock. The Update operations add (negative to spend;
// callers check affordability, there is no floor) and push the new total.
public sealed partial class PlayerDatabase
{
    public int GetGold() => _prefs.GetInt(ProfileKeys.Gold);
    public void SetGold(int amount) => _prefs.SetInt(ProfileKeys.Gold, amount);
    public void UpdateGold(int amount) => AddAndPush(ProfileKeys.Gold, amount);

    /// <summary>The running total of gold earned that the gold ranking shows.</summary>
    public int GetRankingGold() => _prefs.GetInt(ProfileKeys.RankingGold);
    public void SetRankingGold(int amount) => _prefs.SetInt(ProfileKeys.RankingGold, amount);
    public void UpdateRankingGold(int amount) => AddAndPush(ProfileKeys.RankingGold, amount);

    public int GetDiamonds() => _prefs.GetInt(ProfileKeys.Diamonds);
    public void SetDiamonds(int amount) => _prefs.SetInt(ProfileKeys.Diamonds, amount);
    public void UpdateDiamonds(int amount) => AddAndPush(ProfileKeys.Diamonds, amount);

    /// <summary>Stock of the joker in row <paramref name="index"/> of the joker catalogue.</summary>
    public int GetJoker(int index) => _prefs.GetInt(JokerKey(index));
    public void SetJoker(int index, int amount) => _prefs.SetInt(JokerKey(index), amount);
    public void UpdateJoker(int index, int amount) => AddAndPush(JokerKey(index), amount);

    string JokerKey(int index) => GameConfig.jokerItems[index].jokerCode;
}
