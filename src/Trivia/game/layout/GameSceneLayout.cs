using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Input;

namespace Trivia.Game;

/// <summary>
/// "GameScene": the top bar (leave, prize pool, withdraw), the player and the question number, the
/// question panel, the timer, four answer capsules, the joker row, and the overlays (phone call,
/// leave question, no questions, result).
/// </summary>
public static class GameSceneLayout
{
    public const int AnswerCount = 4;
    public static readonly Vector2 AnswerSize = new(960, 160);
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4];
    static readonly Key[] LetterKeys = [Key.A, Key.B, Key.C, Key.D];

    public static Node Build()
    {
        var services = GameServices.Of(App.Current)!;
        var hub = services.Hub;
        EnsurePopups(services);

        var screen = new Node(UIManager.SceneName) { Stretch = Stretch.Both };
        screen.Add(new Node("Background") { Stretch = Stretch.Both })
              .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/background") });

        // ---- top bar ----
        var topBar = screen.Add(new Node("TopBar") { Anchor = new(0.5f, 0), Pivot = new(0.5f, 0), LocalPosition = new(0, 40), Size = new(1020, 130) });
        var leave = topBar.Add(GameTheme.CapsuleButton("LeaveButton", "button_secondary", hub.GetLocalizedValue("game_leave"), new(240, 100), out var leaveButton));
        leave.Anchor = new(0, 0.5f);
        leave.Pivot = new(0, 0.5f);
        var prizePool = topBar.Add(new Node("PrizePool") { Size = new(460, 130) });
        prizePool.SetActive(false);
        prizePool.Add(new Node("Label") { Anchor = new(0.5f, 0), LocalPosition = new(0, 22), Size = new(460, 44) })
                 .AddComponent(GameTheme.Label(hub.GetLocalizedValue("game_prize_pool"), 34, GameTheme.Moonlight, bold: false));
        var totalPrize = prizePool.Add(new Node("TotalPrize") { LocalPosition = new(0, 22), Size = new(460, 80) })
                                  .AddComponent(GameTheme.Label("", 66, GameTheme.Gold));
        var withdraw = topBar.Add(GameTheme.CapsuleButton("WithdrawButton", "button_success", hub.GetLocalizedValue("game_withdraw"), new(280, 100), out var withdrawButton));
        withdraw.Anchor = new(1, 0.5f);
        withdraw.Pivot = new(1, 0.5f);
        withdrawButton.Shortcut = Key.W;
        withdraw.SetActive(false);

        // ---- the player and the question number ----
        var seat = screen.Add(new Node("PlayerSeat") { Anchor = new(0, 0), Pivot = new(0, 0), LocalPosition = new(40, 195), Size = new(120, 120) });
        seat.SetActive(false);
        seat.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/avatar_badge"), Color = GameTheme.Gold });
        seat.Add(new Node("Avatar") { Size = new(100, 100) })
            .AddComponent(new Image { Sprite = hub.GetAvatarSprite(services.Profile.GetAvatar()), PreserveAspect = true });
        var step = screen.Add(new Node("Step") { Anchor = new(0.5f, 0), LocalPosition = new(0, 255), Size = new(700, 90) })
                         .AddComponent(GameTheme.Label("", 52, GameTheme.Moonlight));

        var title = screen.Add(new Node("LevelTitle") { Anchor = new(0.5f, 0), LocalPosition = new(0, 255), Size = new(720, 160) });
        title.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/ribbon") });
        title.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 40) }).AddComponent(GameTheme.Label("", 60));
        title.SetActive(false);
        var arena = ArenaLayout.Build(screen, hub);

        // ---- question, timer, answers ----
        var questionPanel = screen.Add(new Node("QuestionPanel") { LocalPosition = new(0, -360), Size = new(980, 400) });
        questionPanel.AddComponent(GameTheme.Panel(56));
        var question = questionPanel.Add(new Node("Question") { Stretch = Stretch.Both, Margin = new(56, 40, 56, 40) })
                                    .AddComponent(new Text { BestFit = true, MinSize = 34, MaxSize = 66, Bold = true, ShadowOffset = new(0, 4) });

        var timer = screen.Add(new Node("Timer") { LocalPosition = new(0, -100), Size = new(900, 64) });
        timer.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/timer_track") });
        var fill = timer.Add(new Node("Fill") { Stretch = Stretch.Both, Margin = new(8, 8, 8, 8) });
        fill.AddComponent(new Image());
        var slider = timer.AddComponent(new Slider { Fill = fill, Interactable = false });

        var buttons = screen.Add(new Node("ButtonsPanel") { LocalPosition = new(0, 330), Size = new(AnswerSize.X, AnswerCount * AnswerSize.Y + (AnswerCount - 1) * 24) });
        buttons.AddComponent(new VerticalLayout { Spacing = 24 });
        for (var i = 0; i < AnswerCount; i++) buttons.Add(AnswerButton(i));

        // ---- jokers and the phone call ----
        var jokers = screen.Add(new Node("JokersPanel") { Anchor = new(0.5f, 1), LocalPosition = new(0, -160), Size = new(1000, JokerPrefab.Size.Y) });
        jokers.AddComponent(new HorizontalLayout { Spacing = 40, ChildAlignment = Alignment.MiddleCenter });
        screen.Add(new Node("KeysHint") { Anchor = new(0.5f, 1), LocalPosition = new(0, -34), Size = new(1000, 50) })
              .AddComponent(new Text { Value = hub.GetLocalizedValue("game_keys_hint"), FontSize = 32, Color = GameTheme.Moonlight.WithAlpha(0.7f) });

        var phone = screen.Add(new Node("PhoneJokerPanel") { LocalPosition = new(0, -610), Size = new(900, 150) });
        phone.AddComponent(new Image { Color = Color.White, CornerRadius = 40, OutlineWidth = 6, OutlineColor = GameTheme.Gold });
        phone.Add(new Node("Icon") { Anchor = new(0, 0.5f), LocalPosition = new(80, 0), Size = new(100, 100) })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("MagicPop/joker_phone"), PreserveAspect = true });
        var phoneText = phone.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(150, 16, 30, 16) })
                             .AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 46, Bold = true, Color = GameTheme.Ink });
        phone.SetActive(false);

        // ---- overlays ----
        var noQuestions = screen.Add(NoQuestionsPanel(hub));
        var leaveQuestion = screen.Add(LeaveQuestion(hub, out var confirmLeave, out var stay));
        var result = screen.Add(new Node("Result") { Stretch = Stretch.Both });
        result.AddComponent(new Image { Color = GameTheme.Dim });
        result.SetActive(false);

        var manager = screen.AddComponent(new UIManager
        {
            titleObject = title,
            totalPrizeText = totalPrize,
            buttonsPanel = buttons,
            timeSlider = slider,
            questionPanel = questionPanel,
            questionText = question,
            jokersPanel = jokers,
            phoneJokerPanel = phone,
            phoneJokerText = phoneText,
            resultParent = result,
            buttonWithdraw = withdraw,
            standardObjects = [prizePool, seat],
            progressObjects = [seat],
            versusObjects = [arena.versusPanel, prizePool],
            versusContentTransform = arena.versusContent,
            versusSeatTemplate = VersusSeatLayout.Build,
            battleRoyaleObjects = [arena.battleRoyalePanel, prizePool],
            battleRoyaleContentTransform = arena.battleRoyaleContent,
            playerSeatTemplate = BattleRoyaleSeatLayout.Build,
            noQuestionsPanel = noQuestions,
            stepText = step,
            leaveQuestion = leaveQuestion,
        });
        leaveButton.OnClick.AddListener(manager.AskToLeave);
        withdrawButton.OnClick.AddListener(manager.OnWithdraw);
        confirmLeave.OnClick.AddListener(manager.OnLeaveGame);
        stay.OnClick.AddListener(manager.StayInGame);
        noQuestions.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.AddListener(manager.OnLeaveGame);
        return screen;
    }

    // Child 0 the letter (it answers to A–D), then the answer text and the row of pickers' badges:
    // the badges are child 1 on the first two buttons and child 2 on the last two.
    static Node AnswerButton(int index)
    {
        var node = new Node("Answer" + index) { Size = AnswerSize };
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/answer"), Material = new Material() });
        node.AddComponent(new Button { Shortcut = NumberKeys[index] });

        var letter = new Node("Letter") { Anchor = new(0, 0.5f), LocalPosition = new(110, 0), Size = new(84, 84) };
        letter.AddComponent(new Image { Color = GameTheme.Ink, CornerRadius = 42, OutlineWidth = 4, OutlineColor = GameTheme.Gold });
        letter.AddComponent(new Button { Shortcut = LetterKeys[index], ShowKeyHint = false });
        letter.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 4) })
              .AddComponent(new Text { Value = ((char)('A' + index)).ToString(), FontSize = 48, Bold = true, Color = GameTheme.Gold });

        var label = new Node(BaseUIManager.LabelName) { Stretch = Stretch.Both, Margin = new(180, 14, 60, 18) };
        label.AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 52, Bold = true, Alignment = Alignment.MiddleLeft, ShadowOffset = new(0, 3) });

        var markers = new Node("Markers") { Anchor = new(1, 0.5f), Pivot = new(1, 0.5f), LocalPosition = new(-40, 0), Size = new(240, 72) };
        markers.AddComponent(new HorizontalLayout { Spacing = 8, ChildAlignment = Alignment.MiddleRight });
        for (var i = 0; i < 3; i++)
        {
            var badge = markers.Add(new Node("Badge" + i) { Size = new(72, 72) });
            badge.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/avatar_badge") });
            badge.Add(new Node("Avatar") { Size = new(60, 60) }).AddComponent(new Image { PreserveAspect = true });
            badge.SetActive(false);
        }

        node.Add(letter);
        if (index < 2)
        {
            node.Add(markers);
            node.Add(label);
        }
        else
        {
            node.Add(label);
            node.Add(markers);
        }
        return node;
    }

    static Node NoQuestionsPanel(IGameHub hub)
    {
        var panel = new Node("NoQuestions") { Size = new(900, 700) };
        panel.AddComponent(GameTheme.Panel());
        panel.Add(new Node("Message") { LocalPosition = new(0, -100), Size = new(780, 360) })
             .AddComponent(new Text { Value = hub.GetLocalizedValue(UIManager.NoQuestionsKey), FontSize = 48, Bold = true, Color = GameTheme.Moonlight });
        var back = panel.Add(GameTheme.CapsuleButton("BackButton", "button_primary", hub.GetLocalizedValue("common_back"), new(480, 150), out var backButton));
        back.Anchor = new(0.5f, 1);
        back.LocalPosition = new(0, -140);
        backButton.Shortcut = Key.Enter;
        panel.SetActive(false);
        return panel;
    }

    static Node LeaveQuestion(IGameHub hub, out Button leave, out Button stay)
    {
        var overlay = new Node("LeaveQuestion") { Stretch = Stretch.Both };
        overlay.AddComponent(new Image { Color = GameTheme.Dim });
        var panel = overlay.Add(new Node("Panel") { Size = new(860, 560) });
        panel.AddComponent(GameTheme.Panel());
        panel.Add(new Node("Message") { LocalPosition = new(0, -120), Size = new(760, 200) })
             .AddComponent(GameTheme.Label(hub.GetLocalizedValue(UIManager.LeaveQuestionKey), 54));
        var yes = panel.Add(GameTheme.CapsuleButton("LeaveButton", "button_primary", hub.GetLocalizedValue("game_leave"), new(360, 130), out leave));
        yes.LocalPosition = new(-200, 130);
        leave.Shortcut = Key.Y;
        var no = panel.Add(GameTheme.CapsuleButton("StayButton", "button_secondary", hub.GetLocalizedValue("common_cancel"), new(360, 130), out stay));
        no.LocalPosition = new(200, 130);
        stay.Shortcut = Key.N;
        overlay.SetActive(false);
        return overlay;
    }

    // The ladder and the continue offer live on the app's popup layer: the first game screen puts
    // them there, every later one shows their captions in the language selected now.
    static void EnsurePopups(GameServices services)
    {
        EnsurePopup(services, StagePanel.PopupName, StagePanelLayout.Build);
        EnsurePopup(services, Popup_AdsForContinue.PopupName, ContinueOfferLayout.Build);
    }

    static void EnsurePopup(GameServices services, string name, Func<IGameHub, Node> build)
    {
        if (services.Popups.GetPopup(name) is { } popup) PopupCaption.RefreshAll(popup, services.Hub);
        else services.Popups.AddPopup(build(services.Hub));
    }
}
