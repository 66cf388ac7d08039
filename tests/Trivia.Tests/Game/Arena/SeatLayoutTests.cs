/*
 * Builds both seat templates outside a started match and checks the node tree the game code relies
 * on. Children are reached by index: 0 and 1 are the animated characters and 2 is the defeat mark,
 * so reordering them breaks these checks. The seat root carries a Player and a Bot together, both
 * switched off until a game decides who sits there.
 */
using Trivia.Game.Layout;
using Trivia.Game.Opponents;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

public class SeatLayoutTests
{
    public static TheoryData<string> Templates => [nameof(VersusSeatLayout), nameof(BattleRoyaleSeatLayout)];

    /// <summary>
    /// A name other than the versus one yields the battle royale seat, so a further template needs
    /// its own branch here.
    /// </summary>
    static Node Build(string template) => (template == nameof(VersusSeatLayout) ? VersusSeatLayout.Build() : BattleRoyaleSeatLayout.Build()).Root;

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_seat_has_two_characters_then_the_hidden_defeat_mark_and_both_parts_switched_off(string template)
    {
        using var game = new GameHost();
        var seat = Build(template);

        Assert.NotNull(seat.GetComponent<Image>());
        for (var i = 0; i < 2; i++)
        {
            Assert.NotNull(seat.GetChild(i).GetComponent<CharacterAnimation>());
            Assert.True(seat.GetChild(i).ChildCount >= 1);
        }
        Assert.Equal("DefeatMark", seat.GetChild(2).Name);
        Assert.False(seat.GetChild(2).ActiveSelf);
        Assert.False(seat.GetComponent<Player>()!.Enabled);
        Assert.False(seat.GetComponent<Bot>()!.Enabled);
        // Both parts must point at the same text and image, so that either one fills the same
        // card.
        Assert.Same(seat.GetComponent<Player>()!.playerNameText, seat.GetComponent<Bot>()!.playerNameText);
        Assert.Same(seat.GetComponent<Player>()!.avatarImage, seat.GetComponent<Bot>()!.avatarImage);
    }

    [Fact]
    public void Only_the_versus_seat_shows_a_pet_an_icon_and_a_level_and_waits_to_be_faced_before_it_floats()
    {
        using var game = new GameHost();
        var versus = VersusSeatLayout.Build().Bot;
        var royale = BattleRoyaleSeatLayout.Build().Bot;

        Assert.All(new object?[] { versus.petImage, versus.iconImage, versus.petNameText, versus.levelText }, Assert.NotNull);
        Assert.All(new object?[] { royale.petImage, royale.iconImage, royale.petNameText, royale.levelText }, Assert.Null);
        Assert.Same(versus.Node.GetChild(1).GetChild(1).GetComponent<Image>(), versus.petImage);
        // The versus avatar starts switched off; SeatTests finds it enabled once the seats have
        // been turned to each other.
        Assert.False(versus.Node.GetChild(0).GetComponent<CharacterAnimation>()!.Enabled);
        Assert.True(royale.Node.GetChild(1).GetComponent<CharacterAnimation>()!.Enabled);
        Assert.True(royale.battleRoyale);
    }
}
