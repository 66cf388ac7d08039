/*
 * Assembles the node tree of the game screen in code and wires it to a new UIManager. Build first
 * makes sure that the shared popups exist, then adds the parts from top to bottom, and creates the
 * manager last because its initializer needs references to them. Click listeners follow, since
 * they point at the manager's methods. Many parts start hidden, and the manager receives them in
 * one list per kind of game. The private helpers each return a finished node for Build to place.
 */
using System.Numerics;
using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Ads;
using Trivia.Platform.Input;

namespace Trivia.Game;

/// <summary>
/// "GameScene": the top bar (leave, prize pool, withdraw), the player and the question number, the
/// question panel, the timer, four answer capsules, the joker row, and the overlays (phone call,
/// leave question, no questions, result). Everything the player plays with stands above the
/// banner strip at the bottom.
/// </summary>
public static class GameSceneLayout
{
    /// <summary>
    /// NumberKeys and LetterKeys hold one entry per answer and are indexed by it, so raising this
    /// count without extending both makes AnswerButton throw.
    /// </summary>
    public const int AnswerCount = 4;
    public static readonly Vector2 AnswerSize = new(960, 146);
    const float AnswerSpacing = 16;
    const float KeysHintGap = 8;
    /// <summary>Room under the joker discs for a joker's price tag.</summary>
    const float JokersGap = 24;
    const float KeysHintHeight = 46;
    /// <summary>The report button's centre under the question number's.</summary>
    const float ReportBelowStep = 100;
    /// <summary>The row of pickers' badges at the right end of an answer: three badges of 72.</summary>
    static readonly Vector2 MarkersSize = new(240, 72);
    /// <summary>
    /// Used twice: it sets the badges in from the right edge and is part of the text margin that
    /// keeps the answer clear of them.
    /// </summary>
    const float MarkersInset = 40;
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4];
    static readonly Key[] LetterKeys = [Key.A, Key.B, Key.C, Key.D];

    public static Node Build()
    {
        // The services must already be registered with the running app; Build has no path for
        // doing without them.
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
        // Starts hidden. It is shared by the standard, versus and battle royale lists handed to
        // the manager below.
        var prizePool = topBar.Add(new Node("PrizePool") { Size = new(460, 130) });
        prizePool.SetActive(false);
        prizePool.Add(new Node("Label") { Anchor = new(0.5f, 0), LocalPosition = new(0, 22), Size = new(460, 44) })
                 .AddComponent(GameTheme.Label(hub.GetLocalizedValue("game_prize_pool"), 34, GameTheme.Moonlight, bold: false));
        // Empty at first; the manager gets this label as totalPrizeText.
        var totalPrize = prizePool.Add(new Node("TotalPrize") { LocalPosition = new(0, 22), Size = new(460, 80) })
                                  .AddComponent(GameTheme.Label("", 66, GameTheme.Gold));
        var withdraw = topBar.Add(GameTheme.CapsuleButton("WithdrawButton", "button_success", hub.GetLocalizedValue("game_withdraw"), new(300, 100), out var withdrawButton));
        // On one line, clear of the key's badge: broken in two, the caption would crowd the capsule's rim.
        var withdrawCaption = withdraw.Find("Caption")!;
        withdrawCaption.Margin = new(64, 0, 28, 8);
        withdrawCaption.GetComponent<Text>()!.Wrap = false;
        // Anchor and pivot both at the right edge keep the button flush with the end of the bar
        // whatever its width.
        withdraw.Anchor = new(1, 0.5f);
        withdraw.Pivot = new(1, 0.5f);
        withdrawButton.Shortcut = Key.W;
        withdraw.SetActive(false);

        // ---- the player and the question number ----
        var seat = screen.Add(PlayerSeat());
        // Beside the seat: the question number, and over it for a moment the level's title or the phone call.
        var besideSeat = new Vector2(VersusSeatLayout.Size.X / 2, ArenaLayout.SeatsTop + VersusSeatLayout.Size.Y / 2);
        var step = screen.Add(new Node("Step") { Anchor = new(0.5f, 0), LocalPosition = besideSeat, Size = new(640, 90) })
                         .AddComponent(GameTheme.Label("", 52, GameTheme.Moonlight));

        // Has the same centre as the question number, so the two occupy one spot; it starts hidden
        // to leave the number readable.
        var title = screen.Add(new Node("LevelTitle") { Anchor = new(0.5f, 0), LocalPosition = besideSeat, Size = new(640, 142) });
        title.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/ribbon") });
        title.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 36) }).AddComponent(GameTheme.Label("", 56));
        title.SetActive(false);
        var arena = ArenaLayout.Build(screen, hub);

        // ---- question, timer, answers ----
        var questionPanel = screen.Add(new Node("QuestionPanel") { LocalPosition = new(0, -385), Size = new(980, 330) });
        questionPanel.AddComponent(GameTheme.Panel(56));
        var question = questionPanel.Add(new Node("Question") { Stretch = Stretch.Both, Margin = new(56, 40, 56, 40) })
                                    .AddComponent(new Text { BestFit = true, MinSize = 34, MaxSize = 66, Bold = true, ShadowOffset = new(0, 4) });

        var timer = screen.Add(new Node("Timer") { LocalPosition = new(0, -170), Size = new(900, 64) });
        timer.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/timer_track") });
        var fill = timer.Add(new Node("Fill") { Stretch = Stretch.Both, Margin = new(8, 8, 8, 8) });
        fill.AddComponent(new Image());
        var slider = timer.AddComponent(new Slider { Fill = fill, Interactable = false });

        // The height is four answers and the three gaps between them: 4 × 146 + 3 × 16 = 632. It
        // follows AnswerSize and AnswerSpacing, so a change to either resizes the panel.
        var buttons = screen.Add(new Node("ButtonsPanel") { LocalPosition = new(0, 192), Size = new(AnswerSize.X, AnswerCount * AnswerSize.Y + (AnswerCount - 1) * AnswerSpacing) });
        buttons.AddComponent(new VerticalLayout { Spacing = AnswerSpacing });
        // Read once while building, so the game type must be set in the profile before the screen
        // is made. It only affects the answers' text margin.
        var againstOthers = services.Profile.GetGameType().AgainstOthers();
        for (var i = 0; i < AnswerCount; i++) buttons.Add(AnswerButton(i, againstOthers));

        // ---- jokers and the phone call ----
        // Bottom up from the banner's top edge: the key hint, then the joker row.
        var keysHintBottom = BannerLayout.Height + KeysHintGap;
        // Sums to 78 above the banner: 8 of gap, 46 of key hint and 24 for the price tags. Without
        // the last part the tags would run into the hint.
        var jokersBottom = keysHintBottom + KeysHintHeight + JokersGap;
        // Anchored and pivoted at the bottom edge, where y grows downwards, so the negative offset
        // lifts the row by jokersBottom.
        var jokers = screen.Add(new Node("JokersPanel") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), LocalPosition = new(0, -jokersBottom), Size = new(1000, JokerPrefab.Size.Y) });
        jokers.AddComponent(new HorizontalLayout { Spacing = 40, ChildAlignment = Alignment.MiddleCenter });
        screen.Add(new Node("KeysHint") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), LocalPosition = new(0, -keysHintBottom), Size = new(1000, KeysHintHeight) })
              .AddComponent(new Text { Value = hub.GetLocalizedValue("game_keys_hint"), FontSize = 32, Color = GameTheme.Moonlight.WithAlpha(0.7f) });

        // The friend speaks beside the player's seat, leaving the question and the prize in sight.
        var phone = screen.Add(new Node("PhoneJokerPanel") { Anchor = new(0.5f, 0), LocalPosition = besideSeat, Size = new(660, 150) });
        phone.AddComponent(new Image { Color = Color.White, CornerRadius = 40, OutlineWidth = 6, OutlineColor = GameTheme.Gold });
        phone.Add(new Node("Icon") { Anchor = new(0, 0.5f), LocalPosition = new(80, 0), Size = new(100, 100) })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("MagicPop/joker_phone"), PreserveAspect = true });
        // Stays empty until UsePhoneJoker writes the thinking text; the left margin of 150 clears
        // the icon, which ends at 130.
        var phoneText = phone.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(150, 16, 30, 16) })
                             .AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 46, Bold = true, Color = GameTheme.Ink });
        phone.SetActive(false);

        // ---- overlays ----
        var noQuestions = screen.Add(NoQuestionsPanel(hub));
        // The two buttons come back as out parameters because their listeners can only be attached
        // once the manager exists.
        var leaveQuestion = screen.Add(LeaveQuestion(hub, out var confirmLeave, out var stay));
        // Just a dimmed, empty parent over the whole screen, passed to the manager as
        // resultParent.
        var result = screen.Add(new Node("Result") { Stretch = Stretch.Both });
        result.AddComponent(new Image { Color = GameTheme.Dim });
        result.SetActive(false);
        // The report button sits 100 below the question number, and the question panel's position
        // and size are passed along, so moving the panel carries through to this layout.
        var report = QuestionReportLayout.Build(screen, hub, besideSeat + new Vector2(0, ReportBelowStep), questionPanel.LocalPosition, questionPanel.Size);

        // prizePool is in three of the mode lists and seat in two. Code that switches modes must
        // hide the other lists before showing the chosen one, or it would hide a shared node
        // again. The seat templates are passed as Build methods rather than nodes, so the manager
        // can make as many seats as it needs.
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
            reportControl = report,
        });
        // The top bar's button only asks; leaving itself is tied to the confirm button two lines
        // down.
        leaveButton.OnClick.AddListener(manager.AskToLeave);
        withdrawButton.OnClick.AddListener(manager.OnWithdraw);
        confirmLeave.OnClick.AddListener(manager.OnLeaveGame);
        stay.OnClick.AddListener(manager.StayInGame);
        // The panel is already switched off, so the search has to include inactive nodes;
        // otherwise it would find no button. Back leaves at once, without the leave question.
        noQuestions.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.AddListener(manager.OnLeaveGame);
        return screen;
    }

    // The player's own seat in standard and progress games: the versus seat, facing the quiz.
    static Node PlayerSeat()
    {
        var seat = VersusSeatLayout.Build();
        seat.Name = "PlayerSeat";
        seat.Anchor = new(0, 0);
        seat.Pivot = new(0, 0);
        // Lines the seat up with the left end of the centred seats row: half of what the row
        // leaves of the screen width. With a width of 1080 and a row of 1020 that would be 30.
        seat.LocalPosition = new((Screen.ReferenceWidth - ArenaLayout.SeatsSpace.X) / 2, ArenaLayout.SeatsTop);
        seat.GetComponent<Player>()!.Enabled = true;
        UIManager.SetObjectAnimation(seat, 0);
        seat.SetActive(false);
        return seat;
    }

    // Child 0 the letter (it answers to A–D), then the answer text and the row of pickers' badges:
    // the badges are child 1 on the first two buttons and child 2 on the last two. Against others
    // the text keeps clear of the badges, which fill in during the reveal.
    static Node AnswerButton(int index, bool againstOthers)
    {
        var node = new Node("Answer" + index) { Size = AnswerSize };
        // Each answer gets a Material of its own, so changing one leaves the other answers as they
        // are.
        node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/answer"), Material = new Material() });
        node.AddComponent(new Button { Shortcut = NumberKeys[index] });

        var letter = new Node("Letter") { Anchor = new(0, 0.5f), LocalPosition = new(110, 0), Size = new(84, 84) };
        letter.AddComponent(new Image { Color = GameTheme.Ink, CornerRadius = 42, OutlineWidth = 4, OutlineColor = GameTheme.Gold });
        // A button has one shortcut, so the letter carries a second button to give the answer a
        // second key. Its key hint is off because the letter itself already shows which key to
        // press.
        letter.AddComponent(new Button { Shortcut = LetterKeys[index], ShowKeyHint = false });
        // Adding the index to 'A' gives an int, so the cast is needed to get a letter: index 2
        // becomes 67, which is 'C'.
        letter.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 4) })
              .AddComponent(new Text { Value = ((char)('A' + index)).ToString(), FontSize = 48, Bold = true, Color = GameTheme.Gold });

        // Against others the right margin is 40 + 240 + 16 = 296, which leaves 484 of the 960 for
        // text; otherwise it is 60 and leaves 720. BestFit shrinks long answers down to size 28 to
        // fit.
        var label = new Node(BaseUIManager.LabelName) { Stretch = Stretch.Both, Margin = new(180, 14, againstOthers ? MarkersInset + MarkersSize.X + 16 : 60, 18) };
        label.AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 52, Bold = true, Alignment = Alignment.MiddleLeft, ShadowOffset = new(0, 3) });

        var markers = new Node("Markers") { Anchor = new(1, 0.5f), Pivot = new(1, 0.5f), LocalPosition = new(-MarkersInset, 0), Size = MarkersSize };
        // Three badges of 72 with two gaps of 8 take 232, just inside the row's 240. Right
        // alignment keeps a single visible badge at the end of the answer.
        markers.AddComponent(new HorizontalLayout { Spacing = 8, ChildAlignment = Alignment.MiddleRight });
        for (var i = 0; i < 3; i++)
        {
            var badge = markers.Add(new Node("Badge" + i) { Size = new(72, 72) });
            badge.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/avatar_badge") });
            badge.Add(new Node("Avatar") { Size = new(60, 60) }).AddComponent(new Image { PreserveAspect = true });
            // Badges start hidden, so an answer nobody has been shown to pick has an empty row.
            badge.SetActive(false);
        }

        node.Add(letter);
        // Code that reaches these children by number relies on this order, so a further child
        // belongs after the third. The label can also be found by its name.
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

    /// <summary>
    /// Built hidden, with a single way out: the back button, also on Enter. Its listener is
    /// attached in Build, which finds the button by searching the panel.
    /// </summary>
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

    /// <summary>
    /// Covers the whole screen with a dimmed image and starts hidden. Y confirms and N stays; both
    /// buttons are handed out so that Build can connect them to the manager.
    /// </summary>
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
        // The builders are passed uncalled, so a popup is constructed only when the layer does not
        // have it yet.
        EnsurePopup(services, StagePanel.PopupName, StagePanelLayout.Build);
        EnsurePopup(services, Popup_AdsForContinue.PopupName, ContinueOfferLayout.Build);
    }

    static void EnsurePopup(GameServices services, string name, Func<IGameHub, Node> build)
    {
        // An existing popup keeps its node and has its captions written again from the hub. A
        // missing one is built with the same hub, so its captions are current and need no refresh.
        // Adding without this check would put another copy on the layer for each game screen.
        if (services.Popups.GetPopup(name) is { } popup) PopupCaption.RefreshAll(popup, services.Hub);
        else services.Popups.AddPopup(build(services.Hub));
    }
}
