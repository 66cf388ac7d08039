using System.Collections;
using System.Numerics;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI.Layout;
using Trivia.Profile.Store;
using Trivia.Rewards.Slot;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.MagicPop;

/// <summary>
/// The page of the two prize boxes. Opening a box checks the price without paying, shakes the
/// chest open and brings up its reel, where the player pays and draws.
/// </summary>
public sealed class MagicPop : Behaviour
{
    public const string InfoKeyPrefix = "info_box_";
    public const string ShakeSound = "BoxOpening";
    public const string OpenSound = "PointerHit";

    public required Node bgPanel { get; init; }
    /// <summary>The grid of the cells, laid out while no chest shakes.</summary>
    public required Node gridParent { get; init; }
    /// <summary>One cell per box, cell i for box i.</summary>
    public required IReadOnlyList<MagicPopLayout.BoxCell> cells { get; init; }
    /// <summary>The chests, box i's at i.</summary>
    public IReadOnlyList<Node> boxes => [.. cells.Select(cell => cell.Chest.Node)];
    public IReadOnlyList<Sprite> closeSprites { get; private set; } = [];
    public IReadOnlyList<Sprite> openSprites { get; private set; } = [];
    public bool isBoxOpening { get; private set; }
    public float vibrationDuration { get; init; } = 0.5f;
    public float vibrationIntensity { get; init; } = 30f;
    public Vector2 restPosition { get; private set; }
    /// <summary>Seconds the open chest shows before its reel comes up.</summary>
    public float openDelay { get; init; } = 1f;

    static MagicPopConfig Config => ConfigLoader.Get<MagicPopConfig>(App.Current);

    protected override void Start()
    {
        GameManager.Instance?.CorrectResolutionScale(bgPanel);
        var resources = Resources.For(App.Current);
        closeSprites = resources.LoadAllSprites(PrizeBox.ClosedChests);
        openSprites = resources.LoadAllSprites(PrizeBox.OpenChests);
        for (var i = 0; i < cells.Count; i++)
        {
            var box = i;
            cells[i].Open.OnClick.AddListener(() => StartVibration(box));
            cells[i].Card.OnClick.AddListener(() => ShowInfo(box));
            cells[i].Price.Value = GameManager.DivideIntoThousands(box == PrizeBox.Diamond ? Config.diamondCost : Config.goldCost);
        }
    }

    public void ShowInfo(int box)
    {
        var popups = PopupManager.Instance;
        popups?.OpenPopup(PopupNames.Info);
        popups?.GetPopup(PopupNames.Info)?.GetComponent<Popup_Info>()?.SetInfo(InfoKeyPrefix + box);
    }

    public void StartVibration(int box)
    {
        if (isBoxOpening || !CanAfford(box)) return;
        isBoxOpening = true;
        for (var b = 0; b < cells.Count; b++)
        {
            SetChest(b, closeSprites);
            cells[b].OpenedEffect.SetActive(false);
        }
        restPosition = cells[box].Chest.Node.LocalPosition;
        SetGridLayout(false);
        StartCoroutine(Shake(box));
    }

    IEnumerator Shake(int box)
    {
        AudioManager.Instance?.PlaySFX(ShakeSound);
        var chest = cells[box].Chest.Node;
        var random = App.Current.Random;
        for (var elapsed = 0f; elapsed < vibrationDuration; elapsed += App.Current.Time.DeltaTime)
        {
            chest.LocalPosition = restPosition + random.InsideUnitCircle() * vibrationIntensity;
            yield return Wait.Frame;
        }
        chest.LocalPosition = restPosition;
        cells[box].OpenedEffect.SetActive(true);
        SetChest(box, openSprites);
        yield return Wait.Seconds(openDelay);
        OpenBox(box);
    }

    public void OpenBox(int box)
    {
        AudioManager.Instance?.PlaySFX(OpenSound);
        if (CanAfford(box))
        {
            cells[box].OpenedEffect.SetActive(false);
            var popups = PopupManager.Instance;
            popups?.OpenPopup(PopupNames.Slot);
            popups?.GetPopup(PopupNames.Slot)?.GetComponent<Popup_Slot>()?.DoStart(box);
        }
        isBoxOpening = false;
        SetGridLayout(true);
    }

    /// <summary>Left to the layout; the reel takes over from here.</summary>
    public void BoxOpened() { }

    /// <summary>Whether the player holds the box's price; if not, the need popup of that currency opens.</summary>
    static bool CanAfford(int box)
    {
        var profile = PlayerDatabase.Instance;
        var (held, price, needPopup) = box == PrizeBox.Gold
            ? (profile.GetGold(), Config.goldCost, PopupNames.NeedGold)
            : (profile.GetDiamonds(), Config.diamondCost, PopupNames.NeedDiamond);
        if (held >= price) return true;
        PopupManager.Instance?.OpenPopup(needPopup);
        return false;
    }

    void SetChest(int box, IReadOnlyList<Sprite> sprites)
    {
        if (box < sprites.Count) cells[box].Chest.Sprite = sprites[box];
    }

    void SetGridLayout(bool on)
    {
        if (gridParent.GetComponent<LayoutGroup>() is { } layout) layout.Enabled = on;
    }
}
