/*
 * Checks how the prize ladder's rows change as a game advances, and the layout and child order of
 * the answer buttons, joker buttons and ladder. Rows are reached in two ways that run opposite:
 * stageItems goes up from question 0, while the ladder's children start with the top prize.
 * Several tests find nodes by position or path, so a renamed or moved child shows up here. The
 * last test reloads the screen to see popup captions follow the current texts.
 */
using Trivia.Game.Controller;
using Trivia.Game.Ladder;
using Trivia.Platform.UI;
using Trivia.Tests.Game.Arena;
using Trivia.Tests.Game.Fixture;
using Trivia.UI;

namespace Trivia.Tests.Game;

public class LadderAndLayoutTests
{
    /// <summary>
    /// k is the question index, so row 0 is the lowest step; the popup has to exist already.
    /// </summary>
    static StageItem Row(GameHost game, int k) => game.Popups.GetPopup(StagePanel.PopupName)!.GetComponent<StagePanel>()!.stageItems[k];

    [Fact]
    public void A_first_correct_answer_climbs_row_0_lights_row_1_and_the_game_end_resets_the_rows()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        // Stops while the climb to row 1 can be seen, well before the 12 seconds in which the
        // whole sequence settles.
        game.Host.Advance(5.6f);

        Assert.Equal("ladder_step_done", Row(game, 0).stageImage.Sprite!.Name);
        Assert.Equal("ladder_step_current", Row(game, 1).stageImage.Sprite!.Name);
        Assert.All(Row(game, 0).stars, s => Assert.Equal(1f, s.Alpha));
        Assert.Equal("$100", Row(game, 1).Node.Find("Prize/Amount/Text")!.GetComponent<Text>()!.Value);

        // Lets the ladder finish and question 1 open, since the game is then ended by a
        // withdrawal.
        game.Host.Advance(8f);
        game.Game.OnWithdraw();
        game.Host.Advance(1f);
        Assert.Equal("ladder_step", Row(game, 0).stageImage.Sprite!.Name);
        Assert.Equal("ladder_step", Row(game, 1).stageImage.Sprite!.Name);
        // Sprite and alpha are compared as a pair, so a reset of just one of them fails.
        Assert.All(Row(game, 0).stars, s => Assert.Equal(("star_empty", 0.5f), (s.Sprite!.Name, s.Alpha)));
        Assert.Equal(0.6f, Row(game, 0).currentText.Color.A, 3);
    }

    [Fact]
    public void On_every_question_the_header_shows_the_amount_of_the_lit_row_which_is_that_questions_row()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        var rows = game.Popups.GetPopup(StagePanel.PopupName)!.GetComponent<StagePanel>()!.stageItems;
        var headers = new List<string>();
        for (var q = 0; q < 12; q++)
        {
            var row = rows[q];
            // Collecting the lit rows, rather than testing one, also catches an earlier row that
            // stayed lit.
            var lit = rows.Where(item => item.stageImage.Sprite!.Name == "ladder_step_current").ToList();
            // No ladder is shown before the first question, so nothing is lit yet.
            Assert.Equal(q == 0 ? [] : [row], lit);
            Assert.Equal((q + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row.currentText.Value);
            // Both texts of the lit row take its current ink; row 0 is left out because it is not
            // lit at the first question.
            if (q > 0) Assert.Equal((row.currentInk, row.currentInk), (row.currentText.Color, row.prizeText.Color));
            // Read before the click, because settling the answer moves the header on to the next
            // question.
            headers.Add(game.Game.stepText.Value);
            game.ClickAndSettle(game.CorrectIndex);
        }
        // Question 0 gives "1 / 12 · $0" and question 1 gives "2 / 12 · $100". The thirteenth row
        // is the top prize and has no header.
        Assert.Equal(rows.Take(12).Select((row, q) => $"{q + 1} / 12 · {row.prizeText.Value}"), headers);
        Assert.Equal(["$0", "$100", "$200", "$500", "$1,000"], rows.Take(5).Select(row => row.prizeText.Value));
        // A climbed step gets its own ink back: the safe step's gold stays gold.
        Assert.Equal(Palette.Gold, rows[4].prizeText.Color);
    }

    [Fact]
    public void The_answer_buttons_keep_their_child_order()
    {
        using var game = new GameHost();
        // Joining the names makes the order part of the comparison: the markers come before the
        // label on buttons 0 and 1, and after it on 2 and 3.
        var names = game.Game.answerButtons.Select(b => string.Join(",", b.Root.Children.Select(c => c.Name))).ToList();
        Assert.Equal(["Letter,Markers,Label", "Letter,Markers,Label", "Letter,Label,Markers", "Letter,Label,Markers"], names);
    }

    /// <summary>
    /// Game types 2 and 3 need the label and the markers apart. For 0 and 1 the test expects them
    /// to overlap, so a gap there fails too.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Against_others_an_answer_text_keeps_clear_of_the_pickers_badges(int gameType, bool clear)
    {
        using var game = ArenaGames.OfType(gameType);
        game.WaitForAnswers();

        Assert.All(game.Game.answerButtons, button =>
        {
            var label = CanvasRect.Of(button.Root.Find(BaseUIManager.LabelName)!);
            var markers = CanvasRect.Of(button.Root.Find("Markers")!);
            // A zero-width intersection means that the two rectangles share no area.
            Assert.Equal(clear, label.Intersect(markers).Width == 0);
        });
    }

    [Fact]
    public void The_joker_template_keeps_its_child_order()
    {
        using var game = new GameHost();
        var joker = game.Game.jokers.buttons[0].Root;
        // The joker tests read children 0 and 1 as the usable and locked looks, so a new child
        // placed in front would shift what they check.
        Assert.Equal(["Usable", "Locked", "Count", "Price"], joker.Children.Select(c => c.Name));
        Assert.Equal("Icon", joker.GetChild(0).GetChild(1).Name);
        Assert.Equal("Icon", joker.GetChild(1).GetChild(1).Name);
        Assert.NotNull(joker.GetChild(2).GetChild(1).GetComponent<Text>());
        Assert.NotNull(joker.GetChild(3).GetChild(0).GetComponent<Text>());
    }

    [Fact]
    public void Stage_rows_are_named_by_question_index_with_the_top_prize_on_top()
    {
        using var game = new GameHost();
        game.Popups.OpenPopup(StagePanel.PopupName);
        game.Host.Frame();
        var ladder = game.Popups.GetPopup(StagePanel.PopupName)!.Find("Panel/Ladder")!;
        // Child i holds row 12 - i: the first child is row 12 and the last is row 0.
        Assert.Equal(Enumerable.Range(0, 13).Reverse().Select(k => k.ToString()), ladder.Children.Select(c => c.Name));
        Assert.Equal(["Number", "Prize", "Stars"], ladder.GetChild(0).Children.Select(c => c.Name));
        Assert.Equal("$1,000,000", ladder.GetChild(0).Find("Prize/Amount/Text")!.GetComponent<Text>()!.Value);
        // The top prize has no question, hence no number. Child 1 is row 11, shown as 12, and
        // child 12 is row 0, shown as 1.
        Assert.Equal(["", "12", "1"], new[] { 0, 1, 12 }.Select(i => ladder.GetChild(i).Find("Number")!.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void Each_new_game_screen_shows_the_popup_captions_in_the_language_selected_now()
    {
        using var game = new GameHost();
        Assert.Equal("Prize ladder", Caption(game, StagePanel.PopupName, "Panel/TitleText"));
        // These overrides win over the English file, as if the player had switched language during
        // the game.
        game.Hub.Texts["stage_title"] = "Escalera de premios";
        game.Hub.Texts["continue_watch_ad"] = "Ver anuncio";

        // Goes to the app's own scenes, because the hub would just note the name. The popup layer
        // outlives the load, so its captions change only if they are written again.
        game.Host.App.Scenes.LoadScene(GameHost.Screen);
        game.Host.Frame();

        Assert.Equal("Escalera de premios", Caption(game, StagePanel.PopupName, "Panel/TitleText"));
        Assert.Equal("Ver anuncio", Caption(game, Popup_AdsForContinue.PopupName, "Panel/WatchButton/Caption"));
    }

    static string Caption(GameHost game, string popup, string path) =>
        game.Popups.GetPopup(popup)!.Find(path)!.GetComponent<Text>()!.Value;
}
