using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Shell.Audio;

namespace Trivia.Shell.Popups;

/// <summary>
/// Finds the app's popups by node name on the popup layer and animates them in and out.
/// Escape presses the close button of the popup on top, so it is refused where that button is.
/// </summary>
public sealed class PopupManager : AppSingleton<PopupManager>
{
    public const string ClickSound = "IconSelection";
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.25f;

    readonly List<Node> _openOrder = [];
    readonly Dictionary<Node, Tween> _motions = [];

    /// <summary>The popup layer: every popup is a direct child of it.</summary>
    public Node? popupScreen { get; init; }
    public List<Node> popupList { get; } = [];
    public Dictionary<string, Node> popupDictionary { get; } = [];
    /// <summary>Dims the screen behind open popups, when the layout has one.</summary>
    public PopupBackdrop? backdrop { get; init; }

    protected override void AwakeAsInstance(App app)
    {
        if (popupScreen is not null)
        {
            app.Scenes.DontDestroyOnLoad(popupScreen);
            popupList.AddRange(popupScreen.Children.Where(child => child.GetComponent<PopupBackdrop>() is null));
        }
        // A later popup of the same name wins.
        foreach (var popup in popupList) popupDictionary[popup.Name] = popup;
    }

    protected override void Update()
    {
        if (Keyboard.Current.WasPressed(Key.Escape) && TopPopup() is { } top) Escape(top);
        // A popup hidden without ClosePopup hands the dim to the one below it too.
        RefreshBackdrop();
    }

    /// <summary>The popup of that name, or null when none is registered.</summary>
    public Node? GetPopup(string popupName) => popupDictionary.GetValueOrDefault(popupName);

    /// <summary>Shows the popup on top of the others and grows it in.</summary>
    public void OpenPopup(string popupName)
    {
        if (Find(popupName) is { } popup)
        {
            popup.SetActive(true);
            popup.SetAsLastSibling();
            popup.Scale = Vector2.Zero;
            Animate(popup, 1f, OpenSeconds, Ease.OutBack);
            _openOrder.Remove(popup);
            _openOrder.Add(popup);
            RefreshBackdrop();
        }
        PlayClickSound();
    }

    /// <summary>Shrinks the popup away, then hides it.</summary>
    public void ClosePopup(string popupName)
    {
        if (Find(popupName) is { } popup)
        {
            _openOrder.Remove(popup);
            Animate(popup, 0f, CloseSeconds, Ease.InBack).OnComplete(() => popup.SetActive(false));
            RefreshBackdrop();
        }
        PlayClickSound();
    }

    /// <summary>Registers one more popup, unless it is null or its name is taken.</summary>
    public void AddPopup(Node? popup)
    {
        if (popup is null || popupDictionary.ContainsKey(popup.Name)) return;
        popupList.Add(popup);
        popupDictionary[popup.Name] = popup;
    }

    // A popup without a close button of its own (one that closes on any tap) just closes.
    void Escape(Node top)
    {
        if (CloseButtonOf(top) is { } close) close.Click();
        else ClosePopup(top.Name);
    }

    /// <summary>The popup's close button, a shown one first; a hidden one refuses the close as the player would find it.</summary>
    static Button? CloseButtonOf(Node popup)
    {
        var closes = popup.Descendants().Where(node => node.Name == PopupFrame.CloseButtonName && node.GetComponent<Button>() is not null).ToList();
        return (closes.FirstOrDefault(node => node.ActiveInHierarchy) ?? closes.FirstOrDefault())?.GetComponent<Button>();
    }

    Node? Find(string popupName)
    {
        var popup = GetPopup(popupName);
        if (popup is null) Log.Error($"Popup with name {popupName} not found!");
        return popup;
    }

    // A popup opened while it closes (or closed while it opens) drops the earlier motion, so a stale hide never lands.
    Tween Animate(Node popup, float scale, float seconds, Ease ease)
    {
        if (_motions.TryGetValue(popup, out var running)) running.Kill();
        return _motions[popup] = popup.ScaleTo(scale, seconds, ease);
    }

    Node? TopPopup()
    {
        _openOrder.RemoveAll(p => p.IsDestroyed || !p.ActiveSelf);
        return _openOrder.LastOrDefault();
    }

    void RefreshBackdrop() => backdrop?.Cover(TopPopup());

    static void PlayClickSound() => AudioManager.Instance?.PlaySFX(ClickSound);
}
