using System.Numerics;
using Trivia.Data;
using Trivia.Shell.Boot;

namespace Trivia.Rewards.Inventory;

/// <summary>How an unlocked tile of the inventory shows a catalogue row: its picture's name and size, its rarity and the pet's experience bonus in percent.</summary>
public sealed record ItemLook(string SpriteName, RarityLevel Rarity, Vector2 PictureSize, int? ExpBonus)
{
    const float PictureHeight = 175f;
    const int AvatarWidthAtHeight = 95;

    public static ItemLook Of(object row) => row switch
    {
        AvatarItems avatar => new(avatar.spriteName, avatar.rarity, new(AvatarWidth(avatar.charWidth), PictureHeight), null),
        PetItems pet => new(pet.spriteName, pet.rarity, new(131, PictureHeight), pet.expBonus),
        IconItems icon => new(icon.spriteName, icon.rarity, new(150, 150), null),
        _ => throw new ArgumentException($"The inventory shows no {row.GetType().Name} rows", nameof(row)),
    };

    /// <summary>The avatar's own width for the tile: (charWidth × 95) ÷ 325 × 1.25.</summary>
    public static float AvatarWidth(int charWidth) => charWidth * AvatarWidthAtHeight / GameManager.ReferenceAvatarWidth * 1.25f;
}
