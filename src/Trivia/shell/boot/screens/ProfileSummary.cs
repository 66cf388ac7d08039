/*
 * Copies the profile store's values into the widgets once, on start. Nothing here listens for
 * later changes, so a purse that changes afterwards keeps its old text until other code writes it.
 */
using Trivia.Platform;

namespace Trivia.Shell.Boot;

/// <summary>Shows the player's avatar, name, level and purses from the profile store when the screen starts.</summary>
public sealed class ProfileSummary : Behaviour
{
    public required Image avatarImage { get; init; }
    public required Text nameText { get; init; }
    public required Text levelText { get; init; }
    public required Text goldText { get; init; }
    public required Text diamondText { get; init; }
    public required Text heartText { get; init; }

    protected override void Start()
    {
        // Without a running manager or a profile store the layout's own picture and texts stay.
        if (GameManager.Instance is not { } manager || GameManager.Profile is not { } store) return;
        // An avatar with no sprite keeps the picture already there.
        avatarImage.Sprite = manager.GetAvatarSprite(store.GetAvatar()) ?? avatarImage.Sprite;
        nameText.Value = store.GetName();
        levelText.Value = manager.GetLocalizedValue("main_level") + " " + store.GetLevel();
        goldText.Value = GameManager.DivideIntoThousands(store.GetGold());
        diamondText.Value = GameManager.DivideIntoThousands(store.GetDiamonds());
        heartText.Value = store.GetHearts().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
