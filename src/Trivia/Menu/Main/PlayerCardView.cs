using System.Globalization;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Main;

/// <summary>
/// The parts of a player's card that follow the profile. The main screen and the inventory each
/// lay their card out their own way, and both refresh it here.
/// </summary>
public sealed record PlayerCardView(Image Avatar, Image Pet, Image Icon, Text Name, Text PetName, Text Level)
{
    /// <summary>Reads the profile afresh, so a change made in any popup shows at the next frame.</summary>
    public void Refresh(PlayerDatabase profile, GameManager manager)
    {
        Avatar.Sprite = manager.GetAvatarSprite(profile.GetAvatar());
        manager.SetAvatarWidth(Avatar);
        Pet.Sprite = manager.GetPetSprite(profile.GetPet());
        Icon.Sprite = manager.GetIconSprite(profile.GetIcon());
        Name.ShowName(profile.GetShownName());
        PetName.ShowName(profile.GetShownPetName());
        Level.Value = profile.GetLevel().ToString(CultureInfo.InvariantCulture);
    }
}
