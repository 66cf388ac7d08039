using System.ComponentModel.DataAnnotations;
using Trivia.Platform.Rendering;

namespace Trivia.Data;

/// <summary>Hearts, experience, and the avatar, pet and icon catalogues.</summary>
public sealed class PlayerData
{
    /// <summary>Background tint per <see cref="RarityLevel"/> (index = rarity).</summary>
    [Length(5, 5)]
    public IReadOnlyList<Color> rarityColors { get; init; } = [Color.Clear, Color.Clear, Color.Clear, Color.Clear, Color.Clear];
    public int maxHearts { get; init; } = 5;
    /// <summary>Seconds for one spent heart to come back.</summary>
    public int heartRecoveryDuration { get; init; } = 30;
    public int BaseExpRequirement { get; init; } = 100;
    public float LevelProgressionFactor { get; init; } = 1.1f;
    public float winExp { get; init; } = 10;
    public float loseExp { get; init; } = 2;
    public float tieExp { get; init; } = 5;
    public float withdrawExp { get; init; } = 3;
    public IReadOnlyList<AvatarItems> avatarItems { get; init; } = [];
    public IReadOnlyList<PetItems> petItems { get; init; } = [];
    public IReadOnlyList<IconItems> iconItems { get; init; } = [];

    public Color GetColorForRarity(int rarity) => rarityColors[rarity];

    /// <summary>The avatar's rarity tint; opaque white for a number outside the catalogue.</summary>
    public Color GetColorByAvatarNumber(int avatarNumber) =>
        avatarNumber >= 0 && avatarNumber < avatarItems.Count
            ? GetColorForRarity((int)avatarItems[avatarNumber].rarity)
            : Color.White;
}
