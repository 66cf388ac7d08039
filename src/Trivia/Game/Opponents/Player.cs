/*
 * Fills the human's seat once, in Start, from the profile, the hub and the arena, using the views
 * declared in Seat. Without an arena only an empty name and the avatar picture are set. A
 * battle-royale seat gets its card tint and rim, then returns before the icon, pet and level.
 */
using Trivia.Platform.Typography;
using Trivia.UI;

namespace Trivia.Game.Opponents;

/// <summary>The human's seat: the profile's name and look.</summary>
public sealed class Player : Seat
{
    protected override void Start()
    {
        var profile = Services.Profile;
        var arena = Arena;
        playerNameText.ShowName(arena?.GetName() ?? "");
        avatarIndex = profile.GetAvatar();
        avatarImage.Sprite = Services.Hub.GetAvatarSprite(avatarIndex);
        if (arena is null) return;
        if (battleRoyale)
        {
            var card = look.Card;
            card.Color = arena.GetColorByAvatarNumber(avatarIndex);
            // The player finds their own seat among twelve by its gold rim.
            card.OutlineColor = Palette.Gold;
            card.OutlineWidth = 6;
            arena.SetAvatarWidth(avatarImage, BattleRoyaleAvatarWidth);
            return;
        }
        arena.SetAvatarWidth(avatarImage);
        // The icon, pet and level views are optional in Seat, so each is filled only if the layout
        // has it.
        if (iconImage is not null) iconImage.Sprite = arena.GetIconSprite(arena.GetIcon());
        petNameText?.ShowName(arena.GetPetName());
        if (petImage is not null) petImage.Sprite = arena.GetPetSprite(arena.GetPet());
        if (levelText is not null) levelText.Value = arena.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Defeat() => ShowDefeat();
}
