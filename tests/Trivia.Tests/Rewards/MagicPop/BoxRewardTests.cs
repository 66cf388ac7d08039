/*
 * Checks how one drawn prize is shown and paid, with the game booted by PrizesHost wherever names
 * or balances are needed. Each view is built by PopItemLayout and filled through SetItemDetails,
 * then read back or handed to RewardMagicPop, which pays by the function name the view carries.
 * The grant tests read the profile before and after that call, so they check differences rather
 * than fixed totals.
 */
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.WinReward;

namespace Trivia.Tests.Rewards.MagicPop;

/// <summary>The prize view's look and the granting of a drawn box prize.</summary>
public sealed class BoxRewardTests
{
    /// <summary>
    /// Pets and avatars are tall, gold and diamonds wide, the rest square. The joker_gold row
    /// expects 150 by 150, so a rule that looked for "gold" anywhere in the name would fail here.
    /// </summary>
    [Theory]
    [InlineData("pet_08", 150, 210)]
    [InlineData("avatar_11", 150, 210)]
    [InlineData("gold_3", 230, 150)]
    [InlineData("diamond_1", 230, 150)]
    [InlineData("joker_phone", 150, 150)]
    [InlineData("joker_gold", 150, 150)]
    [InlineData("icon_10", 150, 150)]
    [InlineData("heart", 150, 150)]
    public void The_picture_is_sized_by_its_sprite_name(string spriteName, float width, float height) =>
        Assert.Equal(new System.Numerics.Vector2(width, height), PopsItem.PictureSize(spriteName));

    /// <summary>
    /// Item ids count from zero while sprite numbers count from one: id 7 goes with pet_08. Pets,
    /// avatars and icons show the name of the item unlocked, and jokers show their localized name
    /// with the amount. Id 99 matches no pet, so the view falls back to the general prize name with
    /// its amount, "Pet (x1)".
    /// </summary>
    [Theory]
    [InlineData("UnlockPet", 7, 1, "pet_08", "prize_pet", "Legendary Pet")]
    [InlineData("UnlockAvatar", 10, 1, "avatar_11", "prize_avatar", "Elite Avatar")]
    [InlineData("UnlockIcon", 2, 1, "icon_03", "prize_icon", "Normal Icon")]
    [InlineData("UnlockJoker", 3, 3, "joker_phone", "joker_name_3", "Phone a Friend (x3)")]
    [InlineData("UnlockPet", 99, 1, "pet_08", "prize_pet", "Pet (x1)")]
    public void A_prize_names_the_item_it_unlocks_by_its_rarity_and_a_stock_by_its_amount(
        string functionName, int itemId, int amount, string spriteName, string localizedName, string shown)
    {
        using var prizes = new PrizesHost();
        var view = PopItemLayout.Build().GetComponent<PopsItem>()!;

        view.SetItemDetails(itemId, amount, functionName, 10, spriteName, localizedName, isSelected: true, canDoubleReward: false);

        Assert.Equal(shown, view.ItemName.Value);
    }

    [Fact]
    public void A_filled_view_shows_the_name_with_its_amount_the_rate_and_the_selected_rim()
    {
        using var prizes = new PrizesHost();
        var view = PopItemLayout.Build().GetComponent<PopsItem>()!;

        // The amount 25000 is shown with a thousands separator and the rate 25 as a whole
        // percentage. The sprite must also resolve to a real picture, which IsMissing tells apart
        // from a mere matching name.
        view.SetItemDetails(0, 25000, "UnlockGold", 25, "gold_3", "prize_gold", isSelected: true, canDoubleReward: true);

        Assert.Equal("Gold (x25,000)", view.ItemName.Value);
        Assert.Equal("Rate: 25%", view.WinProbability.Value);
        Assert.Equal("gold_3", view.ItemSprite.Sprite!.Name);
        Assert.False(view.ItemSprite.Sprite.IsMissing);
        // The rim is the Image on the view's first child, so the child order of the layout matters
        // here.
        Assert.Equal(view.selectedColor, view.Node.GetChild(0).GetComponent<Trivia.Platform.UI.Image>()!.Color);

        // Copying carries over the prize but not the selection, which the caller passes anew: the
        // copy equals the source as an item yet has the normal rim colour.
        var copy = PopItemLayout.Build().GetComponent<PopsItem>()!;
        copy.SetItem(view, isSelected: false);
        Assert.Equal(view.ToItem(), copy.ToItem());
        Assert.Equal(copy.normalColor, copy.Node.GetChild(0).GetComponent<Trivia.Platform.UI.Image>()!.Color);
    }

    /// <summary>
    /// Rows give the function, the item id and the amount. Gold and diamonds have no item, so their
    /// id is 0.
    /// </summary>
    public static TheoryData<string, int, int> Grants => new()
    {
        { "UnlockJoker", 1, 3 },
        { "UnlockGold", 0, 500 },
        { "UnlockDiamond", 0, 7 },
        { "UnlockAvatar", 4, 1 },
        { "UnlockPet", 2, 1 },
        { "UnlockIcon", 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_drawn_prize_is_granted_by_its_function_silently(string function, int itemId, int amount)
    {
        using var prizes = new PrizesHost();
        var profile = prizes.Profile;
        // The joker count is read for id 1, the id of the joker row; a row for another joker would
        // need its own starting count.
        var before = (profile.GetJoker(1), profile.GetGold(), profile.GetDiamonds());
        var view = PopItemLayout.Build().GetComponent<PopsItem>()!;
        view.SetItemDetails(itemId, amount, function, 10, "x", "prize_gold", false, false);

        prizes.Manager.RewardMagicPop(view);

        // The draw grants as it starts; the reel vibrates when the prize lands.
        Assert.Equal(0, prizes.Vibration.Count);
        // Stock prizes must grow by exactly the amount, so the joker row adds 3, while unlocks are
        // read as owned or not. A function added to Grants needs its own case here to have its
        // payment checked.
        switch (function)
        {
            case "UnlockJoker": Assert.Equal(before.Item1 + amount, profile.GetJoker(itemId)); break;
            case "UnlockGold": Assert.Equal(before.Item2 + amount, profile.GetGold()); break;
            case "UnlockDiamond": Assert.Equal(before.Item3 + amount, profile.GetDiamonds()); break;
            case "UnlockAvatar": Assert.True(profile.IsAvatarUnlocked(itemId)); break;
            case "UnlockPet": Assert.True(profile.IsPetUnlocked(itemId)); break;
            case "UnlockIcon": Assert.True(profile.IsIconUnlocked(itemId)); break;
        }
        Assert.DoesNotContain("CashOut", prizes.SoundsPlayed);
    }

    [Fact]
    public void An_unknown_function_grants_nothing()
    {
        using var prizes = new PrizesHost();
        var profile = prizes.Profile;
        var before = (profile.GetGold(), profile.GetDiamonds(), profile.GetJoker(1), profile.IsAvatarUnlocked(1));
        var view = PopItemLayout.Build().GetComponent<PopsItem>()!;
        // The id and the amount are both nonzero, so a function name wrongly taken for a joker,
        // gold, diamond or avatar grant would show up in the values compared below.
        view.SetItemDetails(1, 9, "UnlockCastle", 10, "x", "prize_gold", false, false);

        prizes.Manager.RewardMagicPop(view);

        Assert.Equal(before, (profile.GetGold(), profile.GetDiamonds(), profile.GetJoker(1), profile.IsAvatarUnlocked(1)));
    }
}
