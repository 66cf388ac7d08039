using Trivia.Data;

namespace Trivia.Rewards.Slot;

/// <summary>The arithmetic of a reel draw: the weighted pick and the turn that brings it to the win line.</summary>
public static class ReelDraw
{
    /// <summary>The reel position the win line shows.</summary>
    public const int WinLine = 2;

    /// <summary>
    /// The reel position of the prize that <paramref name="r"/> (from 0 to the weights' total) falls on.
    /// A prize missing from the reel passes the pick on to the next; without any, the list's last position.
    /// </summary>
    public static int WinningPosition(IReadOnlyList<MagicPopItem> items, IReadOnlyList<string> reelSprites, int r)
    {
        var runningSum = 0;
        foreach (var item in items)
        {
            runningSum += item.winProbabilityPercent;
            if (r >= runningSum) continue;
            for (var position = 0; position < reelSprites.Count; position++)
                if (reelSprites[position] == item.spriteName) return position;
        }
        return items.Count - 1;
    }

    public static int TotalWeight(IReadOnlyList<MagicPopItem> items) => items.Sum(item => item.winProbabilityPercent);

    /// <summary>The position whose content position <paramref name="i"/> takes so that <paramref name="randomIndex"/> lands on the win line.</summary>
    public static int SpecialCorrectIndex(int i, int randomIndex, int total)
    {
        var source = randomIndex switch
        {
            0 => i + total - 2,
            1 => i + total - 1,
            _ => i + randomIndex - 2,
        };
        if (randomIndex > 1 && source < 0) source += total;
        return Remainder(source, total);
    }

    /// <summary>The same source position for a drawn position of 0 or more.</summary>
    public static int CorrectIndex(int i, int randomIndex, int total)
    {
        var source = i + randomIndex - WinLine;
        if (randomIndex - WinLine < 0) source += total;
        return Remainder(source, total);
    }

    static int Remainder(int value, int total) => total == 0 ? value : value % total;
}
