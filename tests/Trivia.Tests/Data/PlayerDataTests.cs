/*
 * Checks how PlayerData finds a colour, by avatar number through the avatar's rarity or by rarity
 * directly, and what it returns when there is none.
 */
using Trivia.Data;
using Trivia.Platform.Rendering;

namespace Trivia.Tests.Data;

public sealed class PlayerDataTests
{
    /// <summary>
    /// The position is the rarity's number, so Legendary, 3, gets the fourth colour.
    /// </summary>
    static readonly Color[] Tints = [.. new[] { "#64748B", "#22C55E", "#3B82F6", "#8B5CF6", "#F5B400" }.Select(Color.FromHex)];

    /// <summary>
    /// The first avatar sets no rarity and so gets colour 0.
    /// </summary>
    readonly PlayerData _data = new()
    {
        rarityColors = Tints,
        avatarItems = [new AvatarItems { spriteName = "01" }, new AvatarItems { spriteName = "02", rarity = RarityLevel.Legendary }],
    };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    public void An_avatar_gets_the_tint_of_its_rarity(int avatarNumber, int tint) =>
        Assert.Equal(Tints[tint], _data.GetColorByAvatarNumber(avatarNumber));

    /// <summary>
    /// With two avatars the valid numbers are 0 and 1, so 2 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_number_outside_the_catalogue_is_opaque_white(int avatarNumber) =>
        Assert.Equal(new Color(1, 1, 1, 1), _data.GetColorByAvatarNumber(avatarNumber));

    [Fact]
    public void Without_designer_colours_every_rarity_is_fully_transparent_black()
    {
        var defaults = new PlayerData();

        // The two fallbacks differ: a rarity without a colour is transparent, while an avatar
        // number outside the empty catalogue is white.
        Assert.All(Enum.GetValues<RarityLevel>(), rarity => Assert.Equal(Color.Clear, defaults.GetColorForRarity((int)rarity)));
        Assert.Equal(Color.White, defaults.GetColorByAvatarNumber(0));
    }
}
