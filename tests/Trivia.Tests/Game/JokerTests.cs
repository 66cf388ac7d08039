/*
 * Checks what the four jokers cost, when they are refused and what they do to the question. Slots
 * are 0 for fifty-fifty, 1 for double answer, 2 for skip and 3 for the phone, and the same number
 * indexes the profile's stock and the buttons. Most tests take a game whose answers are already
 * shown, press a joker by its handler, button or key, then compare stock, diamonds, toasts and the
 * answers on screen. The price depends on earlier uses, so the order of presses matters.
 */
using Trivia.Game.Controller;
using Trivia.Platform.Input;
using Trivia.Platform.UI;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

public class JokerTests
{
    /// <summary>
    /// The profile is changed before the host starts, so the first screen is built from the changed
    /// stock, diamonds or avatar. The caller disposes the game.
    /// </summary>
    static GameHost Ready(Action<FakeProfile>? profile = null)
    {
        var game = new GameHost(profile: profile);
        game.WaitForAnswers();
        return game;
    }

    [Fact]
    public void Four_uses_of_one_joker_cost_four_jokers_and_one_five_and_twenty_five_diamonds()
    {
        // Nine in stock covers four uses and leaves 5. The first use costs no diamonds and the
        // next three cost 1, 5 and 25, which takes 100 to 99, 94 and 69.
        using var game = Ready(p => p.Jokers[0] = 9);
        var diamonds = new List<int>();
        for (var use = 0; use < 4; use++)
        {
            game.Game.OnJokerFiftyFiftyButton(0);
            diamonds.Add(game.Profile.Diamonds);
        }

        Assert.Equal([100, 99, 94, 69], diamonds);
        Assert.Equal(5, game.Profile.Jokers[0]);
        Assert.Equal("5", game.Game.jokers.buttons[0].CountText.Value);
        // Three paid uses are past the table's end, so the fourth paid one would cost 25 again.
        Assert.Equal("25", game.Game.jokers.buttons[0].Root.Find("Price/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal(4, game.Profile.Challenges["challenge_4"]);
    }

    [Fact]
    public void Without_stock_only_the_toast_shows_even_with_diamonds()
    {
        using var game = Ready(p => p.Jokers[3] = 0);
        // The P key presses the phone joker; empty stock is found before any diamonds are taken.
        game.Host.PressKey(Key.P);

        Assert.Equal(["You have none of this joker left."], game.Popups.Toasts);
        Assert.Equal(100, game.Profile.Diamonds);
        Assert.False(game.Host.Find($"{GameHost.Screen}/PhoneJokerPanel")!.ActiveSelf);
    }

    [Fact]
    public void A_refused_paid_use_is_still_counted_and_priced()
    {
        // With no diamonds the free first use works and the second, priced at 1, is refused.
        using var game = Ready(p => p.Diamonds = 0);
        game.Game.OnJokerDoubleAnswerButton(1);
        game.Game.OnJokerDoubleAnswerButton(1);

        Assert.Equal(["Popup_NeedDiamond"], game.Popups.Opened);
        // One joker is gone from the stock of 3, yet the challenge below counts both presses.
        Assert.Equal(2, game.Profile.Jokers[1]);
        Assert.Equal(2, game.Profile.Challenges["challenge_4"]);
        var tag = game.Game.jokers.buttons[1].Root.Find("Price")!;
        Assert.True(tag.ActiveSelf);
        Assert.Equal("1", tag.Find("Text")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// A joker works when the avatar's allowance exceeds its slot. Row 0 allows 2, so slot 1 works;
    /// slot 2 needs 3, first found at Rare, and slot 3 needs 4, first found at Legendary.
    /// </summary>
    [Theory]
    // avatar catalogue row, joker pressed, expected rarity in the toast (null: usable)
    [InlineData(0, 1, null)]
    [InlineData(0, 2, "Rare")]
    [InlineData(0, 3, "Legendary")]
    [InlineData(6, 3, "Legendary")]
    [InlineData(14, 3, null)]
    public void The_avatar_decides_which_jokers_work_and_a_locked_one_names_the_rarity_needed(int avatar, int joker, string? rarity)
    {
        using var game = Ready(p => p.Avatar = avatar);
        var row = game.Game.jokers.buttons[joker].Root;
        // Child 0 is the usable look and child 1 the locked one; exactly one of them may show.
        Assert.Equal(rarity is null, row.GetChild(0).ActiveSelf);
        Assert.Equal(rarity is not null, row.GetChild(1).ActiveSelf);

        game.Game.jokers.buttons[joker].Button.Click();

        if (rarity is null) Assert.Empty(game.Popups.Toasts);
        else Assert.Equal([$"This joker needs an avatar of {rarity} rarity or higher."], game.Popups.Toasts);
    }

    [Fact]
    public void Without_an_avatar_with_that_many_jokers_the_toast_names_unique()
    {
        using var game = Ready();
        // The catalogue's largest allowance is 4, so no row matches 5 and the search falls back to
        // Unique.
        Assert.Equal("Unique", game.Game.FindMinimumRarityForJoker(5));
    }

    [Fact]
    public void Double_answer_forgives_one_wrong_pick_then_a_second_wrong_pick_is_judged()
    {
        using var game = Ready();
        var ring = game.Game.jokers.buttons[1].Armed;
        Assert.False(ring.ActiveInHierarchy);
        game.Game.OnJokerDoubleAnswerButton(1);
        Assert.True(ring.ActiveInHierarchy, "The armed double answer does not show on its joker");
        var first = game.WrongIndex;
        game.Host.Click(GameHost.Answer(first));
        game.Host.Advance(1.2f);

        Assert.False(ring.ActiveInHierarchy, "The spent double answer still glows");
        Assert.True(game.Game.round.isAnswerable);
        Assert.False(game.Game.answerButtons[first].Button.Interactable);
        // Picks a wrong answer other than the first, stepping over the right one: with the right
        // answer at 1, first is 2 and second is 3.
        var second = (first + 1) % 4 == game.CorrectIndex ? (first + 2) % 4 : (first + 1) % 4;
        game.ClickAndSettle(second);
        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_phone_after_fifty_fifty_never_names_a_faded_answer(int seed)
    {
        // A correct rate of 0 makes the phone name a wrong answer, so it has to choose between the
        // faded ones and the one still open. The seeds vary the random choices.
        using var game = new GameHost(seed: seed, rules: TestRules.Default with { phoneJokerCorrectRate = 0 });
        game.WaitForAnswers();
        game.Game.OnJokerFiftyFiftyButton(0);
        var open = game.Game.answerButtons.Where(b => b.Button.Interactable).Select(b => b.Label.Value).ToList();
        Assert.Equal(2, open.Count);
        Assert.Contains(FakeBank.Right(0), open);

        game.Host.PressKey(Key.P);
        game.Host.Advance(1.2f);

        // Single throws unless exactly one wrong answer was left open.
        var wrongLeft = open.Single(a => a != FakeBank.Right(0));
        Assert.Equal($"I'm pretty sure it's {wrongLeft}.", game.Game.phoneJokerText.Value);
        game.Host.Advance(2f);
        Assert.False(game.Game.phoneJokerPanel.ActiveSelf);
    }

    [Fact]
    public void Five_skips_replace_the_question_and_a_sixth_is_paid_but_changes_nothing()
    {
        using var game = Ready(p => p.Jokers[2] = 6);
        for (var skip = 0; skip < 5; skip++)
        {
            game.Game.OnJokerSkipQuestionButton(2);
            Assert.Equal("Reserve " + skip, game.Game.questionText.Value);
        }
        // Five skips used up the reserve questions 0 to 4. The sixth still takes a joker and 25
        // diamonds, but the text stays.
        game.Game.OnJokerSkipQuestionButton(2);

        Assert.Equal("Reserve 4", game.Game.questionText.Value);
        Assert.Equal(0, game.Profile.Jokers[2]);
        // The first skip is free and the other five cost 81 together, leaving 19.
        Assert.Equal(100 - (1 + 5 + 25 + 25 + 25), game.Profile.Diamonds);
        Assert.Equal(0, game.Bank.currentQuestionIndex);
    }

    [Fact]
    public void A_skip_on_the_last_question_keeps_the_ladder_and_the_replacement_wins()
    {
        using var game = Ready();
        // Jumps to the last question by setting the index and showing it again, without playing
        // the eleven before it.
        game.Bank.currentQuestionIndex = 11;
        game.Bank.DisplayNextQuestion();
        game.WaitForAnswers();
        game.Game.OnJokerSkipQuestionButton(2);
        // The replacement's answers have to grow in again before one can be clicked.
        game.WaitForAnswers();

        Assert.Equal("Reserve 0 right", game.Game.answerButtons[game.CorrectIndex].Label.Value);
        game.ClickAndSettle(game.CorrectIndex);
        Assert.Equal(new GameOutcome(GameOutcome.Win, 1000000, 3), game.Game.ending.outcome);
    }
}
