/*
 * Plays a standard game step by step and saves a picture at each point of interest. Each test
 * boots its own game and acts by clicking answers or pressing keys. It then runs frames until a
 * panel or text appears, or for a fixed time, before saving. The correct answer is read from the
 * live QuestionManager through Bank, so the tests do not depend on which question comes up.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Game.Controller;
using Trivia.Game.Ladder;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Questions;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>A standard game in the real app, drawn by the real renderer: a question, the ladder between two, fifty-fifty, the phone call and the second chance.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class GamePictureTests(OffscreenRenderer offscreen) : IDisposable
{
    readonly HeadlessHost _host = RealGame.Boot();

    /// <summary>
    /// The answers expected in the picture are read from the buttons' own labels.
    /// </summary>
    [WindowFact]
    public void A_question_shows_its_text_four_answers_the_timer_and_the_jokers()
    {
        var texts = PictureSteps.Save(offscreen, _host, "game-question", "1 / 12 · $0");

        Assert.All(Answers(), answer => Assert.Contains(answer, texts));
    }

    /// <summary>
    /// A correct answer brings up the ladder by itself, within 6 seconds at most.
    /// </summary>
    [WindowFact]
    public void The_ladder_panel_shows_the_prizes_between_two_questions()
    {
        _host.Click(Answer(Bank.correctAnswerIndex));
        _host.FrameUntil(() => _host.IsShown(StagePanel.PopupName), 6f);
        // Past the stars of the step climbed and the lighting of the next one.
        _host.Advance(2f);

        PictureSteps.Save(offscreen, _host, "game-ladder", "$1,000,000");
    }

    /// <summary>
    /// Answers four questions correctly, which leaves the ladder open on the way to the fifth. Both
    /// the ladder and the next question's header are then checked for "$1,000".
    /// </summary>
    [WindowFact]
    public void The_ladder_lights_the_safe_step_of_the_fifth_question_in_ink_that_reads_and_the_header_agrees()
    {
        for (var answered = 1; answered <= 4; answered++)
        {
            // Waiting for the header to begin with "2 / ", for example, makes sure the ladder has
            // given way to the second question before its answer is read and clicked.
            var question = $"{answered} / ";
            _host.FrameUntil(() => UIManager.Current!.stepText.Value.StartsWith(question, StringComparison.Ordinal), 15f);
            _host.Advance(1.5f);
            _host.Click(Answer(Bank.correctAnswerIndex));
            _host.FrameUntil(() => _host.IsShown(StagePanel.PopupName), 6f);
        }
        _host.Advance(2f);
        PictureSteps.Save(offscreen, _host, "game-ladder-safe-step", "$1,000");

        _host.FrameUntil(() => !_host.IsShown(StagePanel.PopupName), 6f);
        _host.Advance(1.5f);
        PictureSteps.Save(offscreen, _host, "game-question-five", "5 / 12 · $1,000");
    }

    /// <summary>
    /// An answer counts as left when its label is still active in the scene. Two must remain and
    /// the correct one must be among them, so hiding the right answer fails even if the count fits.
    /// </summary>
    [WindowFact]
    public void Fifty_fifty_leaves_the_correct_answer_and_one_other()
    {
        _host.Click($"{ScreenNames.GameScene}/JokersPanel/JokerPrefab");
        _host.Advance(1.2f);

        var texts = PictureSteps.Save(offscreen, _host, "game-fifty-fifty");

        var shown = Enumerable.Range(0, 4).Where(i => _host.Find(Answer(i) + "/" + BaseUIManager.LabelName)!.ActiveInHierarchy).ToList();
        Assert.Contains(Bank.correctAnswerIndex, shown);
        Assert.Equal(2, shown.Count);
        Assert.Contains(Answers()[Bank.correctAnswerIndex], texts);
    }

    /// <summary>
    /// No answer is clicked after the key, so the joker is still armed when its ring is checked.
    /// The joker is found as the second child of the panel.
    /// </summary>
    [WindowFact]
    public void An_armed_double_answer_rings_its_joker_until_the_pick()
    {
        _host.PressKey(Key.K);
        _host.Advance(0.5f);

        PictureSteps.Save(offscreen, _host, "game-double-answer");
        Assert.True(_host.Find($"{ScreenNames.GameScene}/JokersPanel")!.GetChild(1).Find("Usable/Armed")!.ActiveInHierarchy);
    }

    [WindowFact]
    public void The_phone_friend_names_an_answer_beside_the_player_seat()
    {
        // A new game screen with an avatar that unlocks every joker, the phone among them.
        var manager = _host.App.Services.Get<GameManager>();
        var avatars = manager.playerData.avatarItems;
        // Picks the first avatar that grants 4 jokers, and throws if there is none. It must be set
        // before the scene is loaded again, because the running game screen was built for the
        // earlier avatar.
        PlayerDatabase.Instance.SetAvatar(Enumerable.Range(0, avatars.Count).First(i => avatars[i].jokerCount == 4));
        manager.LoadScene(ScreenNames.GameScene);
        _host.Advance(3f);
        // Taken after the reload, so that it is the new screen's manager and not the one just
        // replaced.
        var game = UIManager.Current!;

        _host.PressKey(Key.P);
        _host.Advance(1.5f);

        PictureSteps.Save(offscreen, _host, "game-phone", game.phoneJokerText.Value, PlayerDatabase.Instance.GetShownName());
        Assert.StartsWith("I'm pretty sure it's ", game.phoneJokerText.Value);
    }

    [WindowFact]
    public void A_wrong_answer_offers_a_second_chance_over_the_dimmed_game()
    {
        // The next index, wrapping round, is a wrong answer in every case: 1 gives 2, and 3 gives
        // 0.
        _host.Click(Answer((Bank.correctAnswerIndex + 1) % 4));
        _host.FrameUntil(() => _host.IsShown(Popup_AdsForContinue.PopupName), 6f);
        _host.Advance(0.5f);

        PictureSteps.Save(offscreen, _host, "game-continue-offer", "Watch ad");
    }

    /// <summary>
    /// The report is offered once the question has been answered, so the click comes before the key
    /// that opens the picker.
    /// </summary>
    [WindowFact]
    public void An_answered_question_can_be_reported_with_a_reason_from_its_picker()
    {
        _host.Click(Answer(Bank.correctAnswerIndex));
        _host.Advance(0.5f);
        PictureSteps.Save(offscreen, _host, "game-report-button");
        _host.PressKey(Key.R);
        _host.Advance(0.3f);

        PictureSteps.Save(offscreen, _host, "game-report", "What is wrong with this question?", "Wrong answer", "Offensive");
    }

    /// <summary>
    /// Looked up on each use, because loading the game scene again replaces the component.
    /// </summary>
    QuestionManager Bank => _host.Find(ScreenNames.GameScene)!.GetComponent<QuestionManager>()!;

    /// <summary>
    /// Index i is the answer button's number, so the array can be indexed with correctAnswerIndex.
    /// </summary>
    string[] Answers() => [.. Enumerable.Range(0, 4).Select(i => _host.Find(Answer(i) + "/" + BaseUIManager.LabelName)!.GetComponent<Text>()!.Value)];

    static string Answer(int i) => $"{ScreenNames.GameScene}/ButtonsPanel/Answer{i}";

    public void Dispose() => _host.Dispose();
}
