/*
 * Tests the inventory popup: the item grid with its three group tabs, the joker strip and the
 * player card. Items are unlocked and activated in the profile store, the popup is opened, and the
 * tiles are read back; clicks are then checked in the store and in the recorded cloud calls. The
 * current avatar links the parts, since its joker count decides which jokers can be used. Unlocked
 * items come first in the grid, so a tile's position is in general not the item's id.
 */
using Trivia.Data;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Rewards.Inventory;
using Trivia.Shell.Popups;
using Trivia.Tests.Rewards.Challenges;
using InventoryScreen = Trivia.Rewards.Inventory.Inventory;

namespace Trivia.Tests.Rewards.Inventory;

public sealed class InventoryTests : IDisposable
{
    const string Name = InventoryLayout.Name;

    /// <summary>
    /// An item's id is its position here, one less than its sprite number: avatar 4 has sprite 05.
    /// The rarity colours are indexed by the enum's value. Only avatar 5 allows four jokers, so it
    /// alone unlocks the last one. The first icon names no rarity and takes the enum's default.
    /// </summary>
    static readonly PlayerData Catalogues = new()
    {
        rarityColors = [Color.FromHex("#64748B"), Color.FromHex("#22C55E"), Color.FromHex("#3B82F6"), Color.FromHex("#8B5CF6"), Color.FromHex("#F5B400")],
        avatarItems =
        [
            Avatar("01", 2, RarityLevel.Normal, 325), Avatar("02", 2, RarityLevel.Rare, 260), Avatar("03", 3, RarityLevel.Elite, 325),
            Avatar("04", 3, RarityLevel.Elite, 325), Avatar("05", 3, RarityLevel.Legendary, 300), Avatar("06", 4, RarityLevel.Unique, 325),
        ],
        petItems = [Pet("01", 10, RarityLevel.Normal), Pet("02", 20, RarityLevel.Rare), Pet("03", 30, RarityLevel.Unique)],
        iconItems = [new() { spriteName = "01" }, new() { spriteName = "02", rarity = RarityLevel.Elite }, new() { spriteName = "03", rarity = RarityLevel.Legendary }],
    };

    readonly RewardsHost _app = new(playerData: Catalogues);

    PlayerDatabase Profile => _app.Profile;
    Node Popup => _app.Popup(Name);
    InventoryScreen Screen => Popup.GetComponent<InventoryScreen>()!;
    /// <summary>
    /// Read from the tree at each use, because the grid can be rebuilt between two looks. Hidden
    /// tiles are included so that counts cover the whole grid.
    /// </summary>
    List<InventoryDetails> Tiles => Screen.inventoryDetailsParent.GetComponentsInChildren<InventoryDetails>(includeInactive: true);
    List<Node> JokerTiles => [.. Screen.gridParent.Children];
    List<InventoryGroup> Tabs => Screen.inventoryGroupParent.GetComponentsInChildren<InventoryGroup>(includeInactive: true);

    InventoryScreen Open() => _app.Open<InventoryScreen>(Name);

    [Fact]
    public void The_grid_lists_the_unlocked_avatars_with_the_current_one_marked_then_one_blank_tile_per_locked_one()
    {
        // Avatars 0 and 1 are unlocked from the start, so this one becomes the third tile and
        // three blank ones follow.
        Profile.UnlockAvatar(4);
        Profile.ActivateAvatar(4);

        Open();

        var tiles = Tiles;
        Assert.Equal(6, tiles.Count);
        var manager = _app.Manager;
        Assert.Equal([manager.GetAvatarSprite("01"), manager.GetAvatarSprite("02"), manager.GetAvatarSprite("05")], tiles.Take(3).Select(t => t.itemImage.Sprite));
        Assert.Equal([false, false, true], tiles.Take(3).Select(t => t.selected.ActiveSelf));
        var locked = Resources.Current.LoadSprite("UI/tile_locked");
        Assert.All(tiles.Skip(3), tile =>
        {
            Assert.Equal(locked, tile.background.Sprite);
            Assert.False(tile.itemImage.Node.ActiveSelf);
            Assert.False(tile.rarityText.Node.ActiveSelf);
            Assert.False(tile.selected.ActiveSelf);
            // Click returns false when the button does not take it, and the store is checked
            // afterwards to show that the choice did not move.
            Assert.False(tile.button.Click());
        });
        Assert.Equal(4, Profile.GetAvatar());
    }

    [Fact]
    public void The_unlocked_tiles_stay_in_step_with_the_status_list_of_the_store()
    {
        Open();
        // Locked tiles hide their picture, so the visible pictures count the unlocked items.
        Assert.Equal(Profile.GetAllAvatarsStatus().Count(status => status == 1), Tiles.Count(t => t.itemImage.Node.ActiveSelf));

        Profile.UnlockAvatar(5);
        // The unlock happens while the popup is open, so the grid is set up again before it is
        // compared.
        Screen.SetupItems();

        Assert.Equal([1, 1, 0, 0, 0, 1], Profile.GetAllAvatarsStatus());
        Assert.Equal(3, Tiles.Count(t => t.itemImage.Node.ActiveSelf));
        // Avatar 5 lands on tile 2, because the locked avatars 2 to 4 no longer stand between it
        // and avatar 1.
        Assert.Equal(_app.Manager.GetAvatarSprite("06"), Tiles[2].itemImage.Sprite);
    }

    /// <summary>
    /// Tiles 0 and 1 are the two avatars a new profile owns, so no unlocking is needed.
    /// </summary>
    [Theory]
    [InlineData(0, RarityLevel.Normal)]
    [InlineData(1, RarityLevel.Rare)]
    public void An_unlocked_tile_takes_its_rarity_colour_and_name(int tile, RarityLevel rarity)
    {
        Open();

        var view = Tiles[tile];
        Assert.Equal(Catalogues.rarityColors[(int)rarity], view.background.Color);
        Assert.Equal(Resources.Current.LoadSprite("UI/tile"), view.background.Sprite);
        Assert.Equal(rarity.ToString(), view.rarityText.Value);
    }

    [Fact]
    public void Each_group_sizes_its_pictures_and_only_pets_show_their_bonus()
    {
        Profile.UnlockPet(2);
        Profile.UnlockIcon(1);
        var inventory = Open();

        var avatar = Tiles[1];
        // The width is scaled from the avatar's own charWidth: 260 x 95 / 325 = 76, and 76 x 1.25
        // = 95. The height is fixed at 175.
        Assert.Equal(new(260 * 95 / 325f * 1.25f, 175), avatar.itemImage.Node.Size);
        Assert.False(avatar.extraText.Node.ActiveSelf);

        inventory.ChangeGroup(1);
        // Pet 1 is still locked, so the second tile is pet 2 with its bonus of 30.
        Assert.Equal(["+10 % EXP", "+30 % EXP"], Tiles.Take(2).Select(t => t.extraText.Value));
        Assert.All(Tiles.Take(2), t => Assert.Equal(new(131, 175), t.itemImage.Node.Size));
        Assert.Equal(_app.Manager.GetPetSprite("03"), Tiles[1].itemImage.Sprite);
        Assert.Equal("Unique", Tiles[1].rarityText.Value);

        inventory.ChangeGroup(2);
        Assert.All(Tiles.Take(2), t => Assert.Equal(new(150, 150), t.itemImage.Node.Size));
        Assert.False(Tiles[0].extraText.Node.ActiveSelf);
        Assert.Equal(Catalogues.rarityColors[(int)RarityLevel.Elite], Tiles[1].background.Color);
    }

    [Fact]
    public void The_tabs_follow_the_group_pictures_and_a_tab_or_its_number_key_opens_its_group()
    {
        Open();
        // The tabs take their pictures in the order in which the sprites are loaded, so that order
        // has to match the group numbers.
        Assert.Equal(Resources.Current.LoadAllSprites(InventoryScreen.GroupPictures), Tabs.Select(t => t.picture.Sprite));
        Assert.Equal([true, false, false], Tabs.Select(t => t.selected.ActiveSelf));
        Assert.Equal(["Avatars", "Pets", "Icons"], Tabs.Select(t => t.label.Value));

        Tabs[1].button.Click();

        Assert.Equal(1, Screen.InventoryGroupIndex);
        Assert.Equal([false, true, false], Tabs.Select(t => t.selected.ActiveSelf));
        Assert.Equal(Catalogues.petItems.Count, Tiles.Count);

        // Number keys count from one and groups from zero, so key 3 opens group 2.
        _app.Host.PressKey(Key.D3);

        Assert.Equal(2, Screen.InventoryGroupIndex);
        Assert.Equal(_app.Manager.GetIconSprite("01"), Tiles[0].itemImage.Sprite);
    }

    [Fact]
    public void Choosing_a_pet_stores_it_pushes_it_and_moves_the_marker()
    {
        Profile.UnlockPet(2);
        Open().ChangeGroup(1);
        // Earlier sounds may already be in the list, so the count is compared with this starting
        // value.
        var sounds = SelectSounds();

        // With pet 1 locked, tile 1 stands for pet 2, the id expected in the store and in the
        // cloud call.
        Tiles[1].button.Click();

        Assert.Equal(2, Profile.GetPet());
        Assert.Contains("currentPetId=2", _app.Cloud.Calls);
        Assert.Equal([false, true], Tiles.Take(2).Select(t => t.selected.ActiveSelf));
        Assert.Equal(sounds + 1, SelectSounds());
        Assert.Equal(1, Screen.InventoryGroupIndex);
    }

    /// <summary>
    /// The avatars allow 2, 3 and 4 jokers, so the first two, the first three or all four show the
    /// usable face.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, false, false })]
    [InlineData(2, new[] { true, true, true, false })]
    [InlineData(5, new[] { true, true, true, true })]
    public void The_current_avatar_decides_which_jokers_show_their_usable_face(int avatar, bool[] usable)
    {
        Profile.UnlockAvatar(avatar);
        Profile.ActivateAvatar(avatar);

        Open();

        Assert.Equal(usable, JokerTiles.Select(tile => tile.GetChild(0).ActiveSelf));
        // The two faces exclude each other: a tile shows child 0 when usable and child 1 when
        // locked.
        Assert.Equal(usable.Select(u => !u), JokerTiles.Select(tile => tile.GetChild(1).ActiveSelf));
        var jokers = _app.Manager.gameConfig.jokerItems;
        Assert.Equal(jokers.Select(j => Resources.Current.LoadSprite("MagicPop/" + j.spriteName)),
            JokerTiles.Select((tile, i) => tile.GetChild(usable[i] ? 0 : 1).GetChild(1).GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Choosing_an_avatar_rebuilds_the_joker_strip_for_its_joker_count()
    {
        // Unlocking alone does not change the strip: the third joker stays locked while avatar 0,
        // which allows two, is current.
        Profile.UnlockAvatar(2);
        Open();
        Assert.False(JokerTiles[2].GetChild(0).ActiveSelf);

        Tiles[2].button.Click();

        Assert.Equal(2, Profile.GetAvatar());
        Assert.Contains("currentAvatarId=2", _app.Cloud.Calls);
        // Avatar 2 allows three jokers, so the click must rebuild the strip as well as move the
        // marker.
        Assert.Equal([true, true, true, false], JokerTiles.Select(tile => tile.GetChild(0).ActiveSelf));
        Assert.Equal([false, false, true], Tiles.Take(3).Select(t => t.selected.ActiveSelf));
    }

    [Fact]
    public void A_joker_stock_is_shown_with_grouped_thousands()
    {
        // UpdateJoker adds to the stock, so the difference to the current value sets it to exactly
        // 1,500.
        Profile.UpdateJoker(2, 1500 - Profile.GetJoker(2));

        Open();

        Assert.Equal("1,500", JokerTiles[2].GetChild(2).GetChild(1).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Tapping_a_locked_joker_tells_the_rarity_that_unlocks_it()
    {
        Open();

        // The fourth joker needs an avatar that allows four. The starting avatar allows two, and
        // the only one with four is Unique.
        JokerTiles[3].GetComponent<Button>()!.Click();
        _app.Host.Frame();

        Assert.Contains("This joker needs an avatar of Unique rarity or higher.", _app.Host.TextsOnScreen());
        Assert.False(_app.Popup(PopupNames.Info).ActiveSelf);
    }

    [Fact]
    public void The_locked_joker_message_names_the_rarity_as_the_tiles_do_in_the_players_language()
    {
        // Turkish.
        _app.Manager.OnLanguageChanged(1);
        // Gives the new language time to load before its texts are read.
        _app.Host.Advance(0.5f);
        var unique = _app.Manager.GetLocalizedValue("rarity_text_Unique");
        // If the Turkish word equalled the enum name, the test could not tell a translated rarity
        // from a raw one.
        Assert.NotEqual("Unique", unique);
        // The avatar is unlocked but not activated. That puts a Unique tile in the grid for
        // comparison while the fourth joker stays locked.
        Profile.UnlockAvatar(5);
        Open();

        JokerTiles[3].GetComponent<Button>()!.Click();
        _app.Host.Frame();

        Assert.Contains(string.Format(_app.Manager.GetLocalizedValue("required_avatar_rarity"), unique), _app.Host.TextsOnScreen());
        Assert.Equal(unique, Tiles[2].rarityText.Value);
    }

    [Fact]
    public void Tapping_a_usable_joker_explains_it_in_the_info_popup()
    {
        Open();

        // The second joker is within the two that the starting avatar allows, so the tap explains
        // it instead of naming a rarity.
        JokerTiles[1].GetComponent<Button>()!.Click();

        Assert.True(_app.Popup(PopupNames.Info).ActiveSelf);
        Assert.Equal("Double Answer forgives a wrong first pick: you get a second try.",
            _app.Popup(PopupNames.Info).GetComponent<Popup_Info>()!.infoText.Value);
    }

    /// <summary>
    /// A joker at index i needs an avatar allowing at least i + 1. Among those that do, the
    /// smallest count wins, and on equal counts the first in the list: for [4, 2, 3, 2] and index 1
    /// both Rare and Legendary allow two, and Rare comes first. When none allows enough, as with
    /// [2, 2, 3, 3] and index 3, the answer is Unique.
    /// </summary>
    public static TheoryData<int[], int, string> RarityCases() => new()
    {
        // Rows take the rarities in order: Normal, Rare, Elite, Legendary.
        { [2, 2, 3, 4], 3, "Legendary" },
        { [2, 2, 3, 4], 2, "Elite" },
        { [2, 2, 3, 4], 1, "Normal" },
        { [2, 2, 3, 4], 0, "Normal" },
        { [2, 2, 3, 3], 3, "Unique" },
        // No avatar allows exactly three: the Legendary one allowing four unlocks the third joker too.
        { [2, 2, 2, 4], 2, "Legendary" },
        { [4, 2, 3, 2], 1, "Rare" },
    };

    [Theory]
    [MemberData(nameof(RarityCases))]
    public void The_rarity_for_a_joker_is_that_of_the_avatar_with_the_fewest_jokers_that_allows_it(int[] jokerCounts, int jokerIndex, string rarity)
    {
        // The position in the array is cast to the rarity, so the counts alone tell the cases
        // apart.
        var avatars = jokerCounts.Select((count, i) => Avatar("01", count, (RarityLevel)i, 325)).ToList();
        Assert.Equal(rarity, InventoryScreen.FindMinimumRarityForJoker(avatars, jokerIndex));
    }

    [Fact]
    public void A_group_without_a_catalogue_leaves_the_grid_empty_and_still_builds_the_jokers()
    {
        // The tabs cover groups 0 to 2, so group 3 has neither a catalogue nor a tab to mark.
        Open().ChangeGroup(3);

        Assert.Empty(Tiles);
        Assert.Equal(_app.Manager.gameConfig.jokerItems.Count, JokerTiles.Count);
        Assert.Equal([false, false, false], Tabs.Select(t => t.selected.ActiveSelf));
    }

    [Fact]
    public void The_card_shows_the_current_items_and_names_and_follows_changes_at_the_next_frame()
    {
        // Unlocked before opening, so that the icon can be activated later while the popup is
        // already shown.
        Profile.UnlockIcon(2);
        Open();

        Profile.ChangeName("Deniz");
        Profile.ChangePetName("Pamuk");
        Profile.ActivateAvatar(1);
        Profile.ActivateIcon(2);
        // A single frame has to be enough: the popup is neither reopened nor told about the
        // changes.
        _app.Host.Frame();

        var inventory = Screen;
        Assert.Equal("Deniz", inventory.playerNameText.Value);
        Assert.Equal("Pamuk", inventory.petNameText.Value);
        Assert.Equal(Profile.GetLevel().ToString(), inventory.levelText.Value);
        Assert.Equal(_app.Manager.GetAvatarSprite(1), inventory.avatarImage.Sprite);
        // The card uses the avatar's charWidth of 260 as it stands, whereas the grid tile scales
        // it down to 95.
        Assert.Equal(260, inventory.avatarImage.Node.Size.X);
        Assert.Equal(_app.Manager.GetIconSprite(2), inventory.iconImage.Sprite);
        Assert.Equal(_app.Manager.GetPetSprite(0), inventory.petImage.Sprite);
    }

    [Theory]
    [InlineData("ChangeNameButton", "Popup_ChangeName")]
    [InlineData("ChangePetNameButton", "Popup_ChangePetName")]
    public void The_rename_buttons_of_the_card_open_their_popups(string button, string popup)
    {
        Open();

        _app.Host.Click(RewardsHost.PopupScreen + Name + "/Panel/Body/PlayerCard/Rename/" + button);
        _app.Host.Advance(PopupManager.OpenSeconds);

        Assert.True(_app.Popup(popup).ActiveSelf);
        // The rename popup opens on top, and the inventory must still be there beneath it.
        Assert.True(Popup.ActiveSelf);
    }

    /// <summary>
    /// Matches on part of the clip path, so the constant need not hold the full path. Callers
    /// compare two counts instead of expecting a fixed number.
    /// </summary>
    int SelectSounds() => _app.Host.Audio.Voices.Count(v => v.ClipPath.Contains(InventoryScreen.SelectSound));

    static AvatarItems Avatar(string sprite, int jokers, RarityLevel rarity, int width) =>
        new() { spriteName = sprite, jokerCount = jokers, rarity = rarity, charWidth = width };

    /// <summary>
    /// Pets have no width of their own; the grid gives them a fixed picture size of 131 x 175.
    /// </summary>
    static PetItems Pet(string sprite, int bonus, RarityLevel rarity) => new() { spriteName = sprite, expBonus = bonus, rarity = rarity };

    public void Dispose() => _app.Dispose();
}
