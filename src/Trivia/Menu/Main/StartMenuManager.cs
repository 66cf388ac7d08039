using System.Collections;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Shell.Audio;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Main;

/// <summary>
/// Entering the main screen: the bottom bar fitted to the screen, the menu music, the loading
/// panels taken away over the home page, no banner, and the one-time first-win gift.
/// </summary>
public sealed class StartMenuManager : Behaviour
{
    public const string FirstWinKey = "FirstWin";
    public const string UserWinFirstKey = "user_win_first";
    /// <summary>"FirstWin" once the panel has been offered.</summary>
    public const int FirstWinOffered = 2;
    public const int HomePage = 2;
    /// <summary>The page of the magic boxes, where the first-win gift is spent.</summary>
    public const int BoxesPage = 1;
    public const float BarCellWidth = 215f;
    public const float BarMarkWidth = 71.66667f;
    public const float FirstWinDelay = 0.5f;
    public const float HomePageDelay = 0.1f;
    public const float LoadingHold = 1.5f;
    /// <summary>From the screen's start until the loading panels are gone.</summary>
    public const float EntrySeconds = HomePageDelay + LoadingHold;

    public required Node FirstWinPanel { get; init; }
    /// <summary>The whole first-win panel is this button.</summary>
    public required Button firstWinButton { get; init; }
    public required GridLayout bottomBarMenu { get; init; }
    public required BottomBar bottomBar { get; init; }
    public required ScrollView pagedView { get; init; }

    bool _entering;

    protected override void Start()
    {
        CorrectResolutions();
        AudioManager.Instance?.PlayMusic(Sounds.MenuMusic, true);
        StartCoroutine(DoAsync());
        if (App.Current.Services.TryGet(out IBannerAdverts adverts)) adverts.DestroyBannerAd();
        CheckFirstWin();
    }

    public void CorrectResolutions()
    {
        var width = GameManager.Instance?.ScreenSize.X ?? Screen.ReferenceWidth;
        var bar = bottomBarMenu.Node;
        bottomBarMenu.CellSize = new(width / Screen.ReferenceWidth * BarCellWidth, bar.Size.Y);
        bar.Size = bar.Size with { X = width };
        foreach (var button in bottomBar.buttons)
            button.Underline.Size = button.Underline.Size with { X = BarMarkWidth };
    }

    public IEnumerator DoAsync()
    {
        _entering = true;
        var manager = GameManager.Instance;
        if (manager is not null && !manager.loadingScreen0.ActiveSelf) manager.loadingScreen.SetActive(true);
        yield return Wait.Seconds(HomePageDelay);
        pagedView.GoToPage(HomePage, animate: false);
        yield return Wait.Seconds(LoadingHold);
        HideLoadingPanels();
    }

    // Left before the entry ended: its panels must not stay over the next screen.
    protected override void OnDestroy()
    {
        if (_entering) HideLoadingPanels();
    }

    void HideLoadingPanels()
    {
        _entering = false;
        if (GameManager.Instance is not { } manager) return;
        manager.loadingScreen.SetActive(false);
        manager.loadingScreen0.SetActive(false);
    }

    /// <summary>Offers the gift once per installation: the flag is stored before the panel shows, so quitting first still counts.</summary>
    public void CheckFirstWin()
    {
        var prefs = PrefsStore.For(App.Current);
        if (prefs.GetInt(FirstWinKey) != 0 || prefs.GetInt(UserWinFirstKey) != 1) return;
        prefs.SetInt(FirstWinKey, FirstWinOffered);
        prefs.Save();
        StartCoroutine(ShowFirstWinPanel());
    }

    public IEnumerator ShowFirstWinPanel()
    {
        yield return Wait.Seconds(FirstWinDelay);
        FirstWinPanel.SetActive(true);
        firstWinButton.OnClick.AddListener(OnFirstWinPanelButtonClick);
    }

    /// <summary>The gift is the price of one diamond box, and the bar's boxes button takes the player to the boxes.</summary>
    public void OnFirstWinPanelButtonClick()
    {
        // Offered only once, so the gift is saved at once.
        if (GameManager.Instance is { } manager) PrefsStore.For(App.Current).SaveTogether(() => manager.UpdateDiamonds(manager.magicPopConfig.diamondCost));
        bottomBar.buttons[BoxesPage].Button.OnClick.Invoke();
        FirstWinPanel.SetActive(false);
    }
}
