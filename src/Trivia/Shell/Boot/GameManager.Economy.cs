using Trivia.Platform.Runtime;
using Trivia.Platform.Typography;
using Trivia.Shell.Audio;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    public const string CashOutSound = "CashOut";

    public void UpdateGold(int amount)
    {
        AudioManager.Instance?.PlaySFX(CashOutSound);
        WithProfile($"UpdateGold({amount})", store => store.UpdateGold(amount));
    }

    public void UpdateDiamonds(int amount)
    {
        AudioManager.Instance?.PlaySFX(CashOutSound);
        WithProfile($"UpdateDiamonds({amount})", store => store.UpdateDiamonds(amount));
    }

    public void IncreaseHeart(int count) => WithProfile($"IncreaseHeart({count})", store => store.IncreaseHeart(count));

    public void ReduceHeart(int count) => WithProfile($"ReduceHeart({count})", store => store.ReduceHeart(count));

    /// <summary>The row of the first joker with that picture, or −1.</summary>
    public int FindJokerIndexBySpriteName(string spriteName)
    {
        for (var i = 0; i < gameConfig.jokerItems.Count; i++)
            if (gameConfig.jokerItems[i].spriteName == spriteName) return i;
        return -1;
    }

    /// <summary>Experience after a game by its outcome (0 win, 1 loss, 2 withdrawal, 3 tie), raised by the selected pet's bonus.</summary>
    public void AdjustExpForNextLevel(int winIndex)
    {
        if (BaseExp(winIndex) is null)
        {
            Log.Warning("Invalid winIndex value.");
            return;
        }
        WithProfile($"AdjustExpForNextLevel({winIndex})", store => store.GainExp(ExpAward(winIndex)));
    }

    /// <summary>The points <see cref="AdjustExpForNextLevel"/> gives for that outcome with the selected pet; 0 for an unknown outcome.</summary>
    public int ExpAward(int winIndex) => BaseExp(winIndex) is { } value ? ExpWithPetBonus(value, Profile?.GetPet() ?? -1) : 0;

    float? BaseExp(int winIndex) => winIndex switch
    {
        0 => playerData.winExp,
        1 => playerData.loseExp,
        2 => playerData.withdrawExp,
        3 => playerData.tieExp,
        _ => null,
    };

    /// <summary>The award in whole points, halves going to the even neighbour.</summary>
    public int ExpWithPetBonus(float baseExp, int petIndex)
    {
        var pets = playerData.petItems;
        var bonus = petIndex >= 0 && petIndex < pets.Count ? pets[petIndex].expBonus : 0;
        return (int)MathF.Round(baseExp * (1f + bonus / 100f), MidpointRounding.ToEven);
    }

    public static string DivideIntoThousands(long number) => Numbers.Thousands(number);

    static void WithProfile(string what, Action<IProfileStore> action)
    {
        if (Profile is { } store) action(store);
        else Log.Warning($"trivia: No profile store is running; {what} changes nothing");
    }
}
