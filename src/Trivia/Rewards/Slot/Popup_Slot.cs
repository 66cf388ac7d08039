using System.Collections;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;
using Trivia.Platform.UI.Layout;
using Trivia.Profile.Store;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Slot;

/// <summary>
/// "Popup_Slot": a box's prizes on a reel. Play draws one prize by the designers' weights and saves
/// the price, the prize and the box's challenge together; the reel then turns with slowing ticks,
/// stops the prize on the win line and hands it to the single-reward popup. The popup cannot be
/// closed while a draw runs.
/// </summary>
public sealed class Popup_Slot : Behaviour, IWinningEffect
{
    public const string TickSound = "WheelSpin";
    public const string RewardSound = "RewardSound";
    public const string ReelsStart = "reels_start", ReelsEnd = "reels_end";
    public const string StartBlur = "start_blur", StopBlur = "stop_blur";
    public const string GridMissing = "GridLayoutGroup component not found on gridParent.";

    /// <summary>Vertical place of the reel grid per box index, in this layout's units.</summary>
    public IReadOnlyList<int> slotHeights { get; init; } = [3906, 2190];
    /// <summary>Height of the reel grid per box index.</summary>
    public IReadOnlyList<int> slotHighs { get; init; } = [7400, 5000];
    public required Node popupTransform { get; init; }
    /// <summary>[1] is resolution-scaled.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required Text textTitle { get; init; }
    public required Image titleImage { get; init; }
    public required float _spinTime { get; init; }
    public float initialSpinInterval { get; init; } = 0.1f;
    public float intervalIncrement { get; init; } = 0.02f;
    public float rewardSoundDelay { get; init; } = 1f;
    public required Animator _animator { get; init; }
    public List<PopsItem> _winningSlots { get; } = [];
    public required Node _winningFrame { get; init; }
    public required Node _winningEffect { get; init; }
    public required Node slotParent { get; init; }
    public required Node gridParent { get; init; }
    public string _itemTemplate { get; private set; } = "";
    public required Button playButton { get; init; }
    /// <summary>The play button's price area.</summary>
    public required SlotLayout.Price price { get; init; }
    public bool _spinning { get; private set; }
    public int _index { get; private set; }

    // The draw under way, granted already: where its prize stands on the reel before the stop, and what it is.
    int _drawn;
    (string Name, int Amount) _prize;

    public Node winningEffect => _winningEffect;

    static MagicPopConfig Config => ConfigLoader.Get<MagicPopConfig>(App.Current);

    IReadOnlyList<MagicPopItem> BoxItems => _index == PrizeBox.Diamond ? Config.diamondBoxItems : Config.goldBoxItems;

    protected override void Start()
    {
        var manager = GameManager.Instance;
        manager?.CorrectResolutionScale(popupTransform);
        if (closeButtons.Count > 1) manager?.CorrectResolutionScale(closeButtons[1].Node);
        foreach (var close in closeButtons) close.OnClick.AddListener(OnClosePressed);
    }

    public void DoStart(int boxIndex)
    {
        _index = boxIndex;
        playButton.Interactable = true;
        price.Root.SetActive(true);
        _itemTemplate = PopItemLayout.TemplatePath;
        _winningFrame.SetActive(false);
        SetUpReel();

        textTitle.Value = GameManager.Instance?.GetLocalizedValue(boxIndex != PrizeBox.Diamond ? "gold_box_text" : "diamond_box_text") ?? "";
        var chests = Resources.Current.LoadAllSprites(PrizeBox.OpenChests);
        if (boxIndex >= 0 && boxIndex < chests.Count) titleImage.Sprite = chests[boxIndex];

        if (boxIndex is not (PrizeBox.Diamond or PrizeBox.Gold)) return;
        var gold = boxIndex == PrizeBox.Gold;
        price.Amount.Value = GameManager.DivideIntoThousands(gold ? Config.goldCost : Config.diamondCost);
        price.Diamond.SetActive(!gold);
        price.Coin.SetActive(gold);
    }

    void SetUpReel()
    {
        _winningSlots.Clear();
        gridParent.DestroyChildren();
        foreach (var item in BoxItems)
        {
            if (Resources.Current.Instantiate(_itemTemplate, gridParent)?.GetComponent<PopsItem>() is not { } view) return;
            view.SetItem(item, isSelected: false);
            _winningSlots.Add(view);
        }
        if (gridParent.GetComponent<GridLayout>() is not { } grid)
        {
            Log.Error(GridMissing);
            return;
        }
        grid.Node.Size = grid.Node.Size with { Y = slotHighs[_index] };
        grid.Node.LocalPosition = grid.Node.LocalPosition with { Y = slotHeights[_index] };
    }

    public void StartSpin()
    {
        if (_spinning || !CanPay()) return;
        playButton.Interactable = false;
        ResetReel();
        _drawn = DetermineWinningSlotIndex();
        _prize = (View(_drawn).LocalizedNames, View(_drawn).ItemAmounts);
        // A crash at any moment keeps the price, the prize and the challenge's count, or none of them.
        var profile = PlayerDatabase.Instance;
        profile.SaveTogether(() =>
        {
            Pay(profile);
            GameManager.Instance?.RewardMagicPop(View(_drawn));
        });
        _spinning = true;
        StartCoroutine(Draw());
    }

    bool CanPay()
    {
        var gold = _index == PrizeBox.Gold;
        var held = gold ? PlayerDatabase.Instance.GetGold() : PlayerDatabase.Instance.GetDiamonds();
        if (held >= Price) return true;
        PopupManager.Instance?.OpenPopup(gold ? PopupNames.NeedGold : PopupNames.NeedDiamond);
        SetWinningEffect(false);
        return false;
    }

    int Price => _index == PrizeBox.Gold ? Config.goldCost : Config.diamondCost;

    // The price goes straight to the profile, without the cash sound; the play counts for its challenge.
    void Pay(PlayerDatabase profile)
    {
        var gold = _index == PrizeBox.Gold;
        if (gold) profile.UpdateGold(-Price);
        else profile.UpdateDiamonds(-Price);
        profile.IncreaseChallengeProgress(gold ? "challenge_6" : "challenge_5", 1);
        GameManager.Instance?.SendEvent(gold ? "lucky_box_played_gold" : "lucky_box_played_diamond");
    }

    void ResetReel()
    {
        var items = BoxItems;
        for (var k = 0; k < _winningSlots.Count && k < items.Count; k++) View(k).SetItem(items[k], isSelected: false);
    }

    IEnumerator Draw()
    {
        _animator.SetTrigger(ReelsStart);
        _winningFrame.SetActive(false);
        yield return Wait.Seconds(0.3f);

        ToggleSlotsBlur(true);
        var interval = initialSpinInterval;
        for (var elapsed = 0f; elapsed < _spinTime; elapsed += interval, interval += intervalIncrement)
        {
            AudioManager.Instance?.PlaySFX(TickSound);
            yield return Wait.Seconds(interval);
        }
        ToggleSlotsBlur(false);
        _animator.SetTrigger(ReelsEnd);
        yield return Wait.Seconds(rewardSoundDelay);

        AudioManager.Instance?.PlaySFX(RewardSound);
        SetWinningCombination(_drawn);
        yield return Wait.Seconds(0.25f);

        var prize = LightWinLine();
        _winningFrame.SetActive(true);
        SetWinningEffect(true);
        yield return Wait.Seconds(0.5f);

        SetWinningEffect(false);
        PrizeReveal.Open(reveal => reveal.DoStart(prize));
        EndDraw();
    }

    // The prize on the win line takes the selected look as it lands.
    PopsItem LightWinLine()
    {
        var prize = View(ReelDraw.WinLine);
        prize.SetItem(prize, isSelected: true);
        GameManager.Instance?.Vibrate();
        return prize;
    }

    void EndDraw()
    {
        _spinning = false;
        playButton.Interactable = true;
    }

    public int DetermineWinningSlotIndex()
    {
        var items = BoxItems;
        var total = ReelDraw.TotalWeight(items);
        var r = total > 0 ? App.Current.Random.Range(0, total) : 0;
        return ReelDraw.WinningPosition(items, [.. _winningSlots.Select(view => view.SpriteNames)], r);
    }

    /// <summary>Turns the reel's contents so the prize at <paramref name="winningPosition"/> stops on the win line, the rest in their cyclic order.</summary>
    public void SetWinningCombination(int winningPosition)
    {
        var copies = _winningSlots.Select(view => view.ToItem()).ToList();
        for (var j = 0; j < copies.Count; j++)
            View(j).SetItem(copies[ReelDraw.SpecialCorrectIndex(j, winningPosition, copies.Count)], isSelected: false);
    }

    public int CorrectIndex(int i, int randomIndex, int total) => ReelDraw.CorrectIndex(i, randomIndex, total);

    public int SpecialCorrectIndex(int i, int randomIndex, int total) => ReelDraw.SpecialCorrectIndex(i, randomIndex, total);

    public void ToggleSlotsBlur(bool on)
    {
        foreach (var child in _animator.Node.Children)
            foreach (var grandchild in child.Children)
                grandchild.GetComponent<Animator>()?.SetTrigger(on ? StartBlur : StopBlur);
    }

    public void SetWinningEffect(bool show) => _winningEffect.SetActive(show);

    public void OnClosePressed()
    {
        if (!_spinning) PopupManager.Instance?.ClosePopup(PopupNames.Slot);
    }

    // Hidden mid-draw (the app quitting, the popup taken away by code): the prize is granted
    // already, and a toast tells the player what it was.
    protected override void OnDisable()
    {
        if (!_spinning) return;
        PrizeReveal.Announce(_prize.Name, _prize.Amount);
        SetWinningEffect(false);
        EndDraw();
    }

    PopsItem View(int position) => _winningSlots[position];
}
