using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Profile.Store;

namespace EconomySim;

/// <summary>
/// A player of a given accuracy who plays the next map level, or a versus game in the dearest room
/// a quarter of the purse pays for, every third game; uses jokers from the fifth question on while
/// the stock lasts; and spends as a player would: the next map when it opens, then boxes, keeping
/// a reserve for the next goal. Purses never go negative: nothing is bought that is not paid for.
/// </summary>
public sealed class SimulatedPlayer(EconomyRecords records, double accuracy, int seed)
{
    const int Questions = 12, FirstJokerQuestion = 4, VersusSeats = 3;
    readonly Random _random = new(seed);
    readonly int[] _jokers = Enumerable.Repeat(records.Game.beginningJoker, records.Game.jokerItems.Count).ToArray();
    readonly List<int[]> _stars = [];
    int _exp;

    public long Gold { get; private set; } = records.Game.beginningGold;
    public long Diamonds { get; private set; } = records.Game.beginningDiamond;
    public int Level { get; private set; } = 1;
    public int MapsOpen => _stars.Count;
    public int MapLevel => _stars[^1].Count(stars => stars > 0);
    public int BestRoom { get; private set; } = -1;
    public int BoxesOpened { get; private set; }
    /// <summary>What the last game paid by the ladder or the room's pot.</summary>
    public int LastPrize { get; private set; }
    public HashSet<int> Avatars { get; } = [0];
    public HashSet<int> Pets { get; } = [0];
    public HashSet<int> Icons { get; } = [0];

    public void PlayGame(int number)
    {
        if (_stars.Count == 0) _stars.Add(new int[records.Maps.totalLevelsPerMap]);
        var room = number % 3 == 0 ? AffordableRoom() : -1;
        var outcome = room >= 0 ? PlayVersus(records.Game.rooms[room].goldRequired) : PlayMapLevel();
        LastPrize = outcome.prize;
        Gold += outcome.prize;
        GainExp(outcome.winIndex);
        Spend();
    }

    int AffordableRoom()
    {
        var rooms = records.Game.rooms;
        for (var i = rooms.Count - 1; i >= 0; i--)
            if (rooms[i].goldRequired * 4L <= Gold) return i;
        return -1;
    }

    GameOutcome PlayMapLevel()
    {
        var map = _stars[^1];
        var level = Array.FindIndex(map, stars => stars == 0);
        var outcome = Climb(bot: null);
        // Replays once the map is done: the level with the fewest stars.
        if (level < 0) level = Array.IndexOf(map, map.Min());
        if (outcome.prize > 0) map[level] = Math.Max(map[level], outcome.stars);
        return outcome;
    }

    GameOutcome PlayVersus(int fee)
    {
        Gold -= fee;
        BestRoom = Math.Max(BestRoom, records.Game.rooms.ToList().FindIndex(room => room.goldRequired == fee));
        var bot = records.Bots.configs[_random.Next(records.Bots.configs.Count)];
        return Climb(bot, fee);
    }

    /// <summary>One game's questions; with a bot, the first question the bot misses while the player answers wins the room's pot.</summary>
    GameOutcome Climb(BotConfig? bot, int fee = 0)
    {
        var used = new bool[_jokers.Length];
        for (var q = 0; q < Questions; q++)
        {
            if (!Answers(q, used)) return GameOutcome.Decide(GameOutcome.Loss, q, true, records.Game.rewards);
            if (bot is not null && _random.NextDouble() * 100 >= bot.accuracy)
                return new(GameOutcome.Win, GameOutcome.CalculateSharedReward(fee * VersusSeats * 0.8f, 1), 3);
        }
        return GameOutcome.Decide(GameOutcome.Win, Questions - 1, true, records.Game.rewards);
    }

    bool Answers(int q, bool[] used)
    {
        var chance = accuracy;
        var usable = records.Player.avatarItems.Where((_, i) => Avatars.Contains(i)).Max(avatar => avatar.jokerCount);
        var joker = q < FirstJokerQuestion ? -1 : Enumerable.Range(0, Math.Min(usable, _jokers.Length)).FirstOrDefault(i => _jokers[i] > 0 && !used[i], -1);
        if (joker >= 0 && _random.NextDouble() > accuracy)
        {
            // Spent only on a question the player is unsure of.
            _jokers[joker]--;
            used[joker] = true;
            chance = joker switch
            {
                0 => 0.5,                                          // fifty-fifty: one of two
                1 => 2.0 / 3,                                      // double answer: two tries of three
                2 => 1,                                            // skip: the question counts as passed
                _ => records.Game.phoneJokerCorrectRate / 100.0,   // phone a friend
            };
            return _random.NextDouble() < chance;
        }
        return _random.NextDouble() < chance;
    }

    void GainExp(int winIndex)
    {
        var player = records.Player;
        _exp += (int)(winIndex switch { 0 => player.winExp, 1 => player.loseExp, 2 => player.withdrawExp, _ => player.tieExp });
        int need;
        while (_exp >= (need = PlayerDatabase.CalculateExpForNextLevel(Level, player.BaseExpRequirement, player.LevelProgressionFactor)))
        {
            _exp -= need;
            Level++;
        }
    }

    void Spend()
    {
        var maps = records.Maps.categories;
        if (_stars.Count < maps.Count)
        {
            var next = maps[_stars.Count];
            var stars = _stars[^1].Sum();
            if (stars >= next.starsRequired && Gold >= next.goldRequired) Open(() => Gold -= next.goldRequired);
            else if (Diamonds >= next.diamondRequired && next.diamondRequired > 0 && Diamonds >= 2L * next.diamondRequired) Open(() => Diamonds -= next.diamondRequired);
        }
        var reserve = _stars.Count < maps.Count ? maps[_stars.Count].goldRequired : 0;
        while (Gold - reserve >= records.Boxes.goldCost) Open(records.Boxes.goldBoxItems, () => Gold -= records.Boxes.goldCost);
        while (Diamonds >= 2L * records.Boxes.diamondCost) Open(records.Boxes.diamondBoxItems, () => Diamonds -= records.Boxes.diamondCost);
    }

    void Open(Action pay)
    {
        pay();
        _stars.Add(new int[records.Maps.totalLevelsPerMap]);
    }

    void Open(IReadOnlyList<MagicPopItem> box, Action pay)
    {
        pay();
        BoxesOpened++;
        var r = _random.Next(box.Sum(item => item.winProbabilityPercent));
        foreach (var item in box)
        {
            if ((r -= item.winProbabilityPercent) >= 0) continue;
            Grant(item);
            return;
        }
    }

    void Grant(MagicPopItem item)
    {
        switch (item.functionName)
        {
            case "UnlockGold": Gold += item.itemAmount; break;
            case "UnlockDiamond": Diamonds += item.itemAmount; break;
            case "UnlockJoker": _jokers[item.itemId] += item.itemAmount; break;
            case "UnlockAvatar": Avatars.Add(item.itemId); break;
            case "UnlockPet": Pets.Add(item.itemId); break;
            case "UnlockIcon": Icons.Add(item.itemId); break;
        }
    }
}
