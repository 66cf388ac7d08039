/*
 * Builds the node tree of the game screen and connects it to its controller. Build first makes
 * sure the two shared popups exist, then adds the parts from back to front, since later children
 * cover earlier ones, and creates the UIManager once the parts it requires are there. Helpers that
 * make an overlay return its buttons through out parameters, because their clicks can only be
 * wired after the manager exists. Parts that depend on the game type or on a moment in the game
 * start hidden, and the controller shows them. The game services must be registered before Build
 * runs.
 */
using System.Numerics;
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Jokers;
using Trivia.Game.Ladder;
using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Ads;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// "GameScene": the top bar (leave, prize pool, withdraw), the player and the question number, the
/// question panel, the timer, four answer capsules, the joker row, and the overlays (phone call,
/// leave question, no questions, result). Everything the player plays with stands above the
/// banner strip at the bottom.
/// </summary>
public static class GameSceneLayout
{
    /// <summary>
    /// AnswerButtonLayout picks the shortcut keys from arrays of four by answer index, so a higher
    /// count would run past their end.
    /// </summary>
    public const int AnswerCount = 4;
    const float AnswerSpacing = 16;
    const float KeysHintGap = 8;
    /// <summary>Room under the joker discs for a joker's price tag.</summary>
    const float JokersGap = 24;
    const float KeysHintHeight = 46;
    /// <summary>The report button's centre under the question number's.</summary>
    const float ReportBelowStep = 100;
    /// <summary>The leave question's two answers, side by side.</summary>
    static readonly Vector2 ChoiceSize = new(360, 130);

    public static Node Build()
    {
        var services = GameServices.Of(App.Current)!;
        var hub = services.Hub;
        // The popups go to the app's popup layer and not under this screen, so they outlast it and
        // are built only when absent.
        EnsurePopups(services);

        var screen = new Node(UIManager.SceneName) { Stretch = Stretch.Both };
        var background = screen.Add(new Node("Background") { Stretch = Stretch.Both });
        background.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/background") });

        // ---- top bar ----
        var topBar = screen.Add(new Node("TopBar") { Anchor = Anchors.Top, Pivot = Anchors.Top, LocalPosition = new(0, 40), Size = new(1020, 130) });
        var leave = CapsuleButton.Build(new("LeaveButton", CapsuleButton.Secondary) { Size = new(240, 100), Caption = hub.GetLocalizedValue("game_leave"), Style = StageLooks.Caption });
        topBar.Add(leave.Root);
        leave.Root.Anchor = Anchors.Left;
        leave.Root.Pivot = Anchors.Left;
        var prizePool = topBar.Add(new Node("PrizePool") { Size = new(460, 130) });
        // Hidden until the controller activates the objects of the game type. Progress games leave
        // it hidden, since their list holds only the seat.
        prizePool.SetActive(false);
        prizePool.Add(new Node("Label") { Anchor = Anchors.Top, LocalPosition = new(0, 22), Size = new(460, 44) })
                 .AddComponent(Labels.Stage(hub.GetLocalizedValue("game_prize_pool"), 34, Palette.Moonlight, bold: false));
        var totalPrize = prizePool.Add(new Node("TotalPrize") { LocalPosition = new(0, 22), Size = new(460, 80) })
                                  .AddComponent(Labels.Stage("", 66, Palette.Gold));
        var withdraw = CapsuleButton.Build(new("WithdrawButton", CapsuleButton.Success) { Size = new(300, 100), Caption = hub.GetLocalizedValue("game_withdraw"), Style = StageLooks.Caption });
        topBar.Add(withdraw.Root);
        // On one line, clear of the key's badge: broken in two, the caption would crowd the capsule's rim.
        withdraw.Caption.Node.Margin = new(64, 0, 28, 8);
        withdraw.Caption.Wrap = false;
        withdraw.Root.Anchor = Anchors.Right;
        withdraw.Root.Pivot = Anchors.Right;
        withdraw.Button.Shortcut = Key.W;
        // Appears only in a standard game, once the question index reaches the minimum level for
        // withdrawing.
        withdraw.Root.SetActive(false);

        // ---- the player and the question number ----
        var seat = PlayerSeat();
        screen.Add(seat.Root);
        // Beside the seat: the question number, and over it for a moment the level's title or the phone call.
        var besideSeat = new Vector2(VersusSeatLayout.Size.X / 2, ArenaLayout.SeatsTop + VersusSeatLayout.Size.Y / 2);
        // The x of besideSeat is measured from the screen's centre and marks the middle of the
        // space right of the seat. For a seat 300 wide in the 1020 row, the row runs from -510 to
        // 510, the seat ends at -210, and the middle of the rest is 150, half the seat's width.
        var step = screen.Add(new Node("Step") { Anchor = Anchors.Top, LocalPosition = besideSeat, Size = new(640, 90) })
                         .AddComponent(Labels.Stage("", 52, Palette.Moonlight));

        var title = TitleRibbon.AddTo(screen, new("LevelTitle", new(640, 142), Labels.Stage("", 56)) { Position = besideSeat, Place = new TitleRibbon.TitlePlace.Fill(new(0, 0, 0, 36)) }).Ribbon;
        // It shares its spot with the step text and would cover it, so it stays hidden until a
        // progress game shows the level's title.
        title.SetActive(false);
        // Both arena panels are built, hidden, whatever the game type; the controller fills and
        // shows the one it needs.
        var arena = ArenaLayout.Build(screen, hub);

        // ---- question, timer, answers ----
        var questionPanel = screen.Add(Panel.Build(new("QuestionPanel", new(980, 330)) { Position = new(0, -385), Look = StageLooks.Board }).Root);
        // The margins leave 868 by 250 of the 980 by 330 board, and the text picks a size from 34
        // to 66 to fit that.
        var question = questionPanel.Add(new Node("Question") { Stretch = Stretch.Both, Margin = new(56, 40, 56, 40) })
                                    .AddComponent(new Text { BestFit = true, MinSize = 34, MaxSize = 66, Bold = true, ShadowOffset = new(0, 4) });

        var timer = screen.Add(new Node("Timer") { LocalPosition = new(0, -170), Size = new(900, 64) });
        timer.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/timer_track") });
        var fill = timer.Add(new Node("Fill") { Stretch = Stretch.Both, Margin = new(8, 8, 8, 8) });
        // Has no sprite here; the controller receives it as timerFill and loads the timer sprites
        // itself.
        var fillImage = fill.AddComponent(new Image());
        // Not interactable, so the player can't drag the time. Its range and value come from the
        // question time limit in the controller's Start.
        var slider = timer.AddComponent(new Slider { Fill = fill, Interactable = false });

        // Four capsules of 146 and three gaps of 16 make 632. Centred at 192, the column runs from
        // -124 to 508 around the screen's middle, 14 below the timer, which ends at -138. A change
        // to the count, the capsule height or the spacing moves both ends.
        var buttons = screen.Add(new Node("ButtonsPanel") { LocalPosition = new(0, 192), Size = new(AnswerButtonLayout.Size.X, AnswerCount * AnswerButtonLayout.Size.Y + (AnswerCount - 1) * AnswerSpacing) });
        buttons.Column(AnswerSpacing);
        // Read while building, because it fixes the right margin of the answer texts: 296 with
        // room for the pickers' badges, otherwise 60.
        var againstOthers = services.Profile.GetGameType().AgainstOthers();
        // ToArray matters: a lazy sequence would build new nodes each time it is walked, and the
        // manager would hold other buttons than those on screen. The array position is also the
        // index a press reports, so the order must stay.
        var answers = Enumerable.Range(0, AnswerCount).Select(i => AnswerButtonLayout.Build(i, againstOthers)).ToArray();
        foreach (var answer in answers) buttons.Add(answer.Root);

        // ---- jokers and the phone call ----
        // Bottom up from the banner's top edge: the key hint, then the joker row.
        var keysHintBottom = BannerLayout.Height + KeysHintGap;
        // Comes to the banner height plus 8, 46 and 24, or 78 above the banner. A price tag is
        // centred 6 above the joker's lower edge and is 48 high, so it hangs 18 below it and keeps
        // 6 clear of the key hint.
        var jokersBottom = keysHintBottom + KeysHintHeight + JokersGap;
        // Upwards is negative, hence the minus sign. The row starts empty; the controller gets the
        // joker template to fill it.
        var jokers = screen.Add(new Node("JokersPanel") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -jokersBottom), Size = new(1000, JokerPrefab.Size.Y) });
        jokers.Row(Gaps.Wide);
        screen.Add(new Node("KeysHint") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, LocalPosition = new(0, -keysHintBottom), Size = new(1000, KeysHintHeight) })
              .AddComponent(new Text { Value = hub.GetLocalizedValue("game_keys_hint"), FontSize = 32, Color = Palette.Moonlight.WithAlpha(0.7f) });

        // The friend speaks beside the player's seat, leaving the question and the prize in sight.
        var phone = screen.Add(new Node("PhoneJokerPanel") { Anchor = Anchors.Top, LocalPosition = besideSeat, Size = new(660, 150) });
        phone.AddComponent(new Image { Color = Color.White, CornerRadius = 40, OutlineWidth = 6, OutlineColor = Palette.Gold });
        phone.Add(new Node("Icon") { Anchor = Anchors.Left, LocalPosition = new(80, 0), Size = new(100, 100) })
             .AddComponent(new Image { Sprite = Resources.Current.LoadSprite("MagicPop/joker_phone"), PreserveAspect = true });
        // The icon is centred at 80 and 100 wide, so it ends at 130; the left margin of 150 keeps
        // the text clear of it.
        var phoneText = phone.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(150, 16, 30, 16) })
                             .AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 46, Bold = true, Color = Palette.StageInk });
        phone.SetActive(false);

        // ---- overlays ----
        var noQuestions = screen.Add(NoQuestionsPanel(hub, out var back));
        var leaveQuestion = screen.Add(LeaveQuestion(hub, out var confirmLeave, out var stay));
        // An empty dimmed layer that the controller receives as the parent for the result. Being
        // added after the play area, it covers it.
        var result = screen.Add(new Node("Result") { Stretch = Stretch.Both });
        result.AddComponent(new Image { Color = Palette.StageDim });
        result.SetActive(false);
        var report = QuestionReportLayout.Build(screen, hub, besideSeat + new Vector2(0, ReportBelowStep), questionPanel.LocalPosition, questionPanel.Size);

        // The object lists are what the controller activates for each game type, so a node in them
        // must start hidden. The templates are passed as functions and not as finished nodes, so
        // each call yields a fresh joker or seat.
        var manager = screen.AddComponent(new UIManager
        {
            titleObject = title,
            totalPrizeText = totalPrize,
            answerButtons = answers,
            timeSlider = slider,
            timerFill = fillImage,
            questionPanel = questionPanel,
            questionText = question,
            jokersPanel = jokers,
            jokerTemplate = JokerPrefab.Build,
            phoneJokerPanel = phone,
            phoneJokerText = phoneText,
            resultParent = result,
            buttonWithdraw = withdraw.Root,
            standardObjects = [prizePool, seat.Root],
            progressObjects = [seat.Root],
            playerSeat = seat,
            versusObjects = [arena.versusPanel, prizePool],
            versusContentTransform = arena.versusContent,
            versusSeatTemplate = VersusSeatLayout.Build,
            battleRoyaleObjects = [arena.battleRoyalePanel, prizePool],
            battleRoyaleContentTransform = arena.battleRoyaleContent,
            playerSeatTemplate = BattleRoyaleSeatLayout.Build,
            background = background,
            noQuestionsPanel = noQuestions,
            stepText = step,
            leaveQuestion = leaveQuestion,
            reportControl = report,
        });
        // Leaving from the top bar asks first, while the confirm button and the no-questions
        // panel's back button go straight to OnLeaveGame.
        leave.Button.OnClick.AddListener(manager.AskToLeave);
        withdraw.Button.OnClick.AddListener(manager.OnWithdraw);
        confirmLeave.OnClick.AddListener(manager.OnLeaveGame);
        stay.OnClick.AddListener(manager.StayInGame);
        back.OnClick.AddListener(manager.OnLeaveGame);
        return screen;
    }

    // The player's own seat in standard and progress games: the versus seat, facing the quiz.
    static SeatView PlayerSeat()
    {
        var seat = VersusSeatLayout.Build();
        var node = seat.Root;
        node.Name = "PlayerSeat";
        node.Anchor = new(0, 0);
        node.Pivot = new(0, 0);
        // Lines the seat up with the left end of the centred seats row: a reference width of 1080
        // would give (1080 - 1020) / 2 = 30.
        node.LocalPosition = new((Screen.ReferenceWidth - ArenaLayout.SeatsSpace.X) / 2, ArenaLayout.SeatsTop);
        // This seat is the player's own, so its Player component is switched on here; the
        // controller later takes it as seats.player.
        seat.Player.Enabled = true;
        UIManager.SetObjectAnimation(seat, 0);
        // Shown through the standard or the progress object list; arena games use their own seats
        // and leave this one hidden.
        node.SetActive(false);
        return seat;
    }

    static Node NoQuestionsPanel(IGameHub hub, out Button back)
    {
        var panel = Panel.Build(new("NoQuestions", new(900, 700)) { Look = Panel.Look.Stage }).Root;
        panel.Add(new Node("Message") { LocalPosition = new(0, -100), Size = new(780, 360) })
             .AddComponent(new Text { Value = hub.GetLocalizedValue(UIManager.NoQuestionsKey), FontSize = 48, Bold = true, Color = Palette.Moonlight });
        var capsule = CapsuleButton.Build(new("BackButton", CapsuleButton.Primary) { Size = new(480, 150), Position = new(0, -140), Caption = hub.GetLocalizedValue("common_back"), Style = StageLooks.Caption });
        panel.Add(capsule.Root);
        capsule.Root.Anchor = Anchors.Bottom;
        // Handed out without a listener, because the manager it calls doesn't exist yet.
        back = capsule.Button;
        back.Shortcut = Key.Enter;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The question here is whether to leave the game, not a quiz question. Both answers are
    /// returned for Build to wire, and the overlay stays hidden until the controller asks.
    /// </summary>
    static Node LeaveQuestion(IGameHub hub, out Button leave, out Button stay)
    {
        var overlay = new Node("LeaveQuestion") { Stretch = Stretch.Both };
        overlay.AddComponent(new Image { Color = Palette.StageDim });
        var panel = overlay.Add(Panel.Build(new("Panel", new(860, 560)) { Look = Panel.Look.Stage }).Root);
        panel.Add(new Node("Message") { LocalPosition = new(0, -120), Size = new(760, 200) })
             .AddComponent(Labels.Stage(hub.GetLocalizedValue(UIManager.LeaveQuestionKey), 54));
        // Just wide enough for the two choices and the gap between them, so the row fills it from
        // edge to edge.
        var choices = panel.Add(new Node("Buttons") { LocalPosition = new(0, 130), Size = new(2 * ChoiceSize.X + Gaps.Wide, ChoiceSize.Y) });
        choices.Row(Gaps.Wide);
        var yes = CapsuleButton.Build(new("LeaveButton", CapsuleButton.Primary) { Size = ChoiceSize, Caption = hub.GetLocalizedValue("game_leave"), Style = StageLooks.Caption });
        choices.Add(yes.Root);
        leave = yes.Button;
        leave.Shortcut = Key.Y;
        var no = CapsuleButton.Build(new("StayButton", CapsuleButton.Secondary) { Size = ChoiceSize, Caption = hub.GetLocalizedValue("common_cancel"), Style = StageLooks.Caption });
        choices.Add(no.Root);
        stay = no.Button;
        stay.Shortcut = Key.N;
        overlay.SetActive(false);
        return overlay;
    }

    // The ladder and the continue offer live on the app's popup layer: the first game screen puts
    // them there, every later one shows their captions in the language selected now.
    static void EnsurePopups(GameServices services)
    {
        // Each name must be the one its builder gives the root node: AddPopup receives only the
        // node, so a different name would leave the next lookup without a match.
        EnsurePopup(services, StagePanel.PopupName, StagePanelLayout.Build);
        EnsurePopup(services, Popup_AdsForContinue.PopupName, ContinueOfferLayout.Build);
    }

    /// <summary>
    /// Takes the builder as a function, so that nothing is built when the popup is already there.
    /// </summary>
    static void EnsurePopup(GameServices services, string name, Func<IGameHub, Node> build)
    {
        // A popup kept from an earlier game screen still shows the captions of that time. If the
        // language changed in between, refreshing it here brings them up to date without adding a
        // second copy.
        if (services.Popups.GetPopup(name) is { } popup) PopupCaption.RefreshAll(popup, services.Hub);
        else services.Popups.AddPopup(build(services.Hub));
    }
}
