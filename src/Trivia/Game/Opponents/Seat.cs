using System.Numerics;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;

namespace Trivia.Game.Opponents;

/// <summary>
/// A seat beside the quiz, the player's or a bot's: its card, two floating figures and the defeat
/// mark (its <see cref="SeatLook"/>). The battle-royale seat has no pet, icon or level.
/// </summary>
public abstract class Seat : Behaviour
{
    public const float FallDistance = 3000f;
    public const float FallSeconds = 1f;
    public const float DefeatedAlpha = 0.5f;
    /// <summary>The avatar's width in a battle-royale seat, in the avatar catalogue's units.</summary>
    public const int BattleRoyaleAvatarWidth = 165;

    public required SeatLook look { get; init; }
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

    /// <summary>Out of the game: the seat dims, the defeat mark shows; in battle royale the character falls away.</summary>
    protected void ShowDefeat()
    {
        look.DefeatMark.SetActive(true);
        if (battleRoyale)
        {
            look.Card.Alpha = DefeatedAlpha;
            look.First.Root.SetActive(false);
            var falling = look.Second;
            falling.Light.SetActive(false);
            falling.Motion.Enabled = false;
            falling.Root.MoveTo(falling.Root.LocalPosition + new Vector2(0, FallDistance), FallSeconds, Ease.Linear)
                        .OnComplete(() => falling.Root.SetActive(false));
            return;
        }
        foreach (var image in new[] { avatarImage, petImage, iconImage })
            if (image is not null) image.Alpha = DefeatedAlpha;
        look.First.Light.SetActive(false);
        look.Second.Light.SetActive(false);
        look.First.Motion.Enabled = false;
    }
}
