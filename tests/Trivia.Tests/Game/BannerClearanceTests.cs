/*
 * Compares rectangles on the reference canvas: CanvasRect places each active button and non-empty
 * text of the game screen, and none may overlap the strip at the bottom. One test does this for
 * game types 0 to 3, the other for the price tag shown after a joker is clicked.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Tests.Game.Arena;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

/// <summary>The banner strip covers the bottom of the game screen: nothing the player plays with may sit under it.</summary>
public class BannerClearanceTests
{
    static readonly RectF Banner = new(0, Screen.ReferenceHeight - BannerLayout.Height, Screen.ReferenceWidth, BannerLayout.Height);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_control_or_text_of_a_question_lies_under_the_banner(int gameType)
    {
        using var game = ArenaGames.OfType(gameType);
        game.WaitForAnswers();
        var screen = game.Host.Find(GameHost.Screen)!;

        var shown = Descendants(screen).Where(n => n.ActiveInHierarchy && (n.GetComponent<Button>() is not null || n.GetComponent<Text>() is { Value.Length: > 0 })).ToList();

        // Assert.All passes on an empty list, so these two names prove that the walk really found
        // the controls.
        Assert.Contains(shown, n => n.Name == "KeysHint");
        Assert.Contains(shown, n => n.Name == "JokerPrefab");
        // An overlap of zero height passes, so a control may end exactly where the banner begins.
        Assert.All(shown, n => Assert.True(Rect(n).Intersect(Banner).Height == 0, $"{n.Name} reaches down to {Rect(n).Bottom}"));
    }

    [Fact]
    public void The_price_tag_of_a_paid_joker_stays_above_the_banner()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        var joker = game.Game.jokers.buttons[0].Root;
        game.Host.Click($"{GameHost.Screen}/JokersPanel/JokerPrefab");

        var price = joker.GetChild(3);
        Assert.True(price.ActiveInHierarchy);
        Assert.True(Rect(price).Bottom <= Banner.Y, $"The price tag reaches down to {Rect(price).Bottom}");
    }

    static RectF Rect(Node node) => CanvasRect.Of(node);

    /// <summary>
    /// Leaves out the starting node itself and yields each parent before its children.
    /// </summary>
    static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
