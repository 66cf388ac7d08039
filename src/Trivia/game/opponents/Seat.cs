using System.Numerics;
using Trivia.Platform;

namespace Trivia.Game;

/// <summary>
/// A seat beside the quiz, the player's or a bot's. Children: 0 and 1 the character nodes (each
/// with a <see cref="CharacterAnimation"/>), 2 the defeat mark; the seat's own image is its card.
/// The battle-royale seat has no pet, icon or level.
/// </summary>
public abstract class Seat : Behaviour
{
    public const float FallDistance = 3000f;
    public const float FallSeconds = 1f;
    public const float DefeatedAlpha = 0.5f;
    /// <summary>The avatar's width in a battle-royale seat, in the avatar catalogue's units.</summary>
    public const int BattleRoyaleAvatarWidth = 165;

    public required Text playerNameText { get; init; }
    public Text? petNameText { get; init; }
    public Text? levelText { get; init; }
    public int avatarIndex { get; set; }
    public required Image avatarImage { get; init; }
    public Image? petImage { get; init; }
    public Image? iconImage { get; init; }
    public bool battleRoyale { get; init; }

    protected static GameServices Services => GameServices.Of(App.Current)!;
    protected static IArena? Arena => Services.Arena;

    Node Character(int i) => Node.GetChild(i);
    Node DefeatMark => Node.GetChild(2);

    /// <summary>Out of the game: the seat dims, the defeat mark shows; in battle royale the character falls away.</summary>
    protected void ShowDefeat()
    {
        DefeatMark.SetActive(true);
        if (battleRoyale)
        {
            if (Node.GetComponent<Image>() is { } card) card.Alpha = DefeatedAlpha;
            Character(0).SetActive(false);
            var falling = Character(1);
            falling.GetChild(0).SetActive(false);
            Stop(falling);
            falling.MoveTo(falling.LocalPosition + new Vector2(0, FallDistance), FallSeconds, Ease.Linear)
                   .OnComplete(() => falling.SetActive(false));
            return;
        }
        foreach (var image in new[] { avatarImage, petImage, iconImage })
            if (image is not null) image.Alpha = DefeatedAlpha;
        Character(0).GetChild(0).SetActive(false);
        Character(1).GetChild(0).SetActive(false);
        Stop(Character(0));
    }

    static void Stop(Node character)
    {
        if (character.GetComponent<CharacterAnimation>() is { } animation) animation.Enabled = false;
    }
}
