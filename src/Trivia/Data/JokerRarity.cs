namespace Trivia.Data;

public static class JokerRarity
{
    /// <summary>
    /// The rarity of the avatar with the fewest jokers that still allows this many (catalogue order
    /// among equals); "Unique" when none does. The game screen and the inventory tell it alike.
    /// </summary>
    public static RarityLevel MinimumFor(IEnumerable<(int jokerCount, RarityLevel rarity)> avatars, int jokers) =>
        avatars.OrderBy(avatar => avatar.jokerCount).Where(avatar => avatar.jokerCount >= jokers)
            .Select(avatar => avatar.rarity).DefaultIfEmpty(RarityLevel.Unique).First();
}
