using System.Numerics;
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Jokers;
using Trivia.Menu.Main;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts.Popups;
using Trivia.Profile.Store;
using Trivia.Rewards.Challenges;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Inventory;

/// <summary>
/// The inventory: the player's card, group tabs (avatars, pets, icons), the grid of the open
/// group — unlocked items first, then one blank tile per locked one — and the joker strip, which
/// shows the jokers the current avatar allows. Choosing an item makes it the current one.
/// </summary>
public sealed class Inventory : Behaviour
{
    public const string JokerTemplate = UIManager.JokerTemplatePath;
    public const string GroupTemplate = "Inventory/InventoryGroup";
    public const string DetailsTemplate = "Inventory/InventoryDetails";
    public const string GroupPictures = "Sprites/Inventory";
    public const string JokerPictures = "MagicPop/";
    public const string SelectSound = "ModSelection";
    public const string RequiredRarityKey = "required_avatar_rarity";
    public const string JokerInfoKey = "info_joker_";
    public const string RarityKey = "rarity_text_";
    public const string PetBonusKey = "inventory_pet_bonus";
    /// <summary>The names of the tabs, by tab index; a tab without one shows its picture alone.</summary>
    public static readonly IReadOnlyList<string> GroupNameKeys = ["inventory_tab_avatars", "inventory_tab_pets", "inventory_tab_icons"];
    // On the desktop the number keys open the first tabs.
    static readonly IReadOnlyList<Key> TabKeys = [Key.D1, Key.D2, Key.D3, Key.D4];
    const float StockDigitWidth = 20;

    public required Node gridParent { get; init; }
    public required Node playerTransform { get; init; }
    public required Image avatarImage { get; init; }
    public required Image petImage { get; init; }
    public required Image iconImage { get; init; }
    public required Text playerNameText { get; init; }
    public required Text petNameText { get; init; }
    public required Text levelText { get; init; }
    public required Node inventoryGroupParent { get; init; }
    /// <summary>[0] the background of a locked tile, [1] that of an unlocked one.</summary>
    public required IReadOnlyList<Sprite> activateSprites { get; init; }
    public required Node inventoryDetailsParent { get; init; }

    IReadOnlyList<Sprite> _inventoryGroupSprites = [];
    int _inventoryGroup;

    /// <summary>The open group: 0 avatars, 1 pets, 2 icons.</summary>
    public int InventoryGroupIndex => _inventoryGroup;

    static PlayerDatabase Profile => PlayerDatabase.Instance;
    static GameManager Manager => GameManager.Instance!;
    static PlayerData Catalogues => Manager.playerData;
    static IReadOnlyList<JokerItems> Jokers => Manager.gameConfig.jokerItems;

    protected override void OnEnable() => StartInventory();

    // The card follows the profile, whatever popup changed it.
    protected override void Update() => UpdateUI();

    public void StartInventory()
    {
        _inventoryGroupSprites = Resources.Current.LoadAllSprites(GroupPictures);
        foreach (var part in new[] { playerTransform, gridParent, inventoryDetailsParent, inventoryGroupParent })
            Manager.CorrectResolutionScale(part);
        Manager.AdjustContentSizeLeftScrollSpecial(gridParent, 175, 225, 30, Jokers.Count);
        SetValues();
        UpdateUI();
    }

    public void SetValues()
    {
        SetInventoryGroup();
        SetupItems();
        SetUpJokers();
    }

    public void SetInventoryGroup()
    {
        inventoryGroupParent.DestroyChildren();
        for (var i = 0; i < _inventoryGroupSprites.Count; i++)
        {
            var group = Instantiate<InventoryGroup>(GroupTemplate, inventoryGroupParent);
            group.selected.SetActive(i == _inventoryGroup);
            group.picture.Sprite = _inventoryGroupSprites[i];
            group.label.Value = i < GroupNameKeys.Count ? LocalizedFormat.Text(GroupNameKeys[i]) : "";
            group.button.Shortcut = i < TabKeys.Count ? TabKeys[i] : null;
            var index = i;
            group.button.OnClick.AddListener(() => ChangeGroup(index));
        }
    }

    public void SetupItems()
    {
        inventoryDetailsParent.DestroyChildren();
        var profile = Profile;
        var manager = Manager;
        switch (_inventoryGroup)
        {
            case 0:
                SetupSpecificItems(Catalogues.avatarItems, profile.GetAvatar(), profile.IsAvatarUnlocked, manager.GetAvatarSprite, SelectAvatar);
                break;
            case 1:
                SetupSpecificItems(Catalogues.petItems, profile.GetPet(), profile.IsPetUnlocked, manager.GetPetSprite, SelectPet);
                break;
            case 2:
                SetupSpecificItems(Catalogues.iconItems, profile.GetIcon(), profile.IsIconUnlocked, manager.GetIconSprite, SelectIcon);
                break;
        }
    }

    /// <summary>The unlocked items in id order, then one blank tile for each locked item.</summary>
    public void SetupSpecificItems<T>(IReadOnlyList<T> items, int selectedIndex, Func<int, bool> isUnlocked,
        Func<string, Sprite?> getSprite, Action<int> onSelect) where T : notnull
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (!isUnlocked(i)) continue;
            var look = ItemLook.Of(items[i]);
            var tile = Instantiate<InventoryDetails>(DetailsTemplate, inventoryDetailsParent);
            tile.selected.SetActive(i == selectedIndex);
            tile.background.Sprite = activateSprites[1];
            tile.background.Color = Catalogues.GetColorForRarity((int)look.Rarity);
            tile.itemImage.Sprite = getSprite(look.SpriteName);
            tile.itemImage.Node.Size = look.PictureSize;
            tile.rarityText.Value = RarityName(look.Rarity.ToString());
            tile.extraText.Node.SetActive(look.ExpBonus is not null);
            tile.extraText.Value = look.ExpBonus is { } bonus ? LocalizedFormat.Of(PetBonusKey, bonus) : "";
            var index = i;
            tile.button.OnClick.AddListener(() => onSelect(index));
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (isUnlocked(i)) continue;
            var tile = Instantiate<InventoryDetails>(DetailsTemplate, inventoryDetailsParent);
            tile.selected.SetActive(false);
            tile.background.Sprite = activateSprites[0];
            tile.itemImage.Node.SetActive(false);
            tile.rarityText.Node.SetActive(false);
            tile.extraText.Node.SetActive(false);
            tile.button.Interactable = false;
        }
    }

    public void SetUpJokers()
    {
        gridParent.DestroyChildren();
        var avatars = Catalogues.avatarItems;
        var avatar = Profile.GetAvatar();
        var usable = avatar >= 0 && avatar < avatars.Count ? avatars[avatar].jokerCount : 0;
        for (var i = 0; i < Jokers.Count; i++)
        {
            var active = i < usable;
            var tile = JokerPrefab.Build();
            gridParent.Add(tile.Root);
            tile.Root.Name = Jokers[i].jokerCode;
            tile.ShowLook(active).Icon.Sprite = Resources.Current.LoadSprite(JokerPictures + Jokers[i].spriteName);
            ShowStock(tile, GameManager.DivideIntoThousands(Profile.GetJoker(i)));
            var index = i;
            tile.Button.OnClick.AddListener(() => SendToast(index, active));
        }
    }

    // The round badge grows leftwards into a capsule for stocks of more than two digits.
    static void ShowStock(JokerView joker, string stock)
    {
        joker.CountText.Value = stock;
        var badge = joker.Count;
        var grow = MathF.Max(badge.Size.Y, StockDigitWidth * stock.Length + badge.Size.Y / 2) - badge.Size.X;
        badge.Size += new Vector2(grow, 0);
        badge.LocalPosition -= new Vector2(grow / 2, 0);
    }

    public void UpdateUI() => PlayerCard.Refresh(Profile, Manager);

    // The main screen's card and this one refresh alike.
    PlayerCardView PlayerCard => field ??= new(avatarImage, petImage, iconImage, playerNameText, petNameText, levelText);

    public void ChangeGroup(int index)
    {
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
        _inventoryGroup = index;
        SetValues();
    }

    public void SelectAvatar(int index) => Select(() => Profile.ActivateAvatar(index));
    public void SelectPet(int index) => Select(() => Profile.ActivatePet(index));
    public void SelectIcon(int index) => Select(() => Profile.ActivateIcon(index));

    void Select(Action activate)
    {
        AudioManager.Instance?.PlaySFX(SelectSound);
        activate();
        SetValues();
    }

    public void OnOpenPopup(string popup)
    {
        AudioManager.Instance?.PlaySFX(PopupManager.ClickSound);
        PopupManager.Instance?.OpenPopup(popup);
    }

    /// <summary>A locked joker tells which avatar rarity unlocks it; a usable one explains itself.</summary>
    public void SendToast(int index, bool isJokerActive)
    {
        if (!isJokerActive)
        {
            ToastManager.Instance?.ShowToast(LocalizedFormat.Of(RequiredRarityKey, RarityName(FindMinimumRarityForJoker(index))), RewardedOffer.ToastSeconds);
            return;
        }
        var popups = PopupManager.Instance;
        popups?.OpenPopup(PopupNames.Info);
        popups?.GetPopup(PopupNames.Info)?.GetComponent<Popup_Info>()?.SetInfo(JokerInfoKey + index);
    }

    /// <summary>The rarity an avatar needs to allow the joker at this index (<see cref="JokerRarity.MinimumFor"/>).</summary>
    public static string FindMinimumRarityForJoker(IReadOnlyList<AvatarItems> avatars, int jokerIndex) =>
        JokerRarity.MinimumFor(avatars.Select(avatar => (avatar.jokerCount, avatar.rarity)), jokerIndex + 1).ToString();

    public string FindMinimumRarityForJoker(int jokerIndex) => FindMinimumRarityForJoker(Catalogues.avatarItems, jokerIndex);

    // The rarity as the tiles show it, so the message and the grid use the same word.
    static string RarityName(string rarity) => LocalizedFormat.Text(RarityKey + rarity) is { Length: > 0 } text ? text : rarity;

    static Node Instantiate(string template, Node parent) =>
        Resources.Current.Instantiate(template, parent) ?? throw new InvalidOperationException($"The inventory's template {template} is not registered");

    // A tile or a tab is its template's view: the component of named parts its root carries.
    static T Instantiate<T>(string template, Node parent) where T : class =>
        Instantiate(template, parent).GetComponent<T>() ?? throw new InvalidOperationException($"The inventory's template {template} has no {typeof(T).Name}");
}
