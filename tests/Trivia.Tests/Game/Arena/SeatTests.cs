/*
 * Starts games on a FakeArena and inspects the seats they fill: who sits where, what the card
 * shows, how versus characters are turned and what defeat changes. The arena's cards decide the
 * seating, a card bearing the player's name becoming the Player and another one a Bot, while game
 * types 0 and 1 use the separate playerSeat. The last test leaves the seats aside and drives a
 * CharacterAnimation on a bare node to check its motion against the formula.
 */
using System.Numerics;
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Opponents;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

public class SeatTests
{
    [Fact]
    public void Versus_seats_the_player_by_name_and_fills_the_bot_with_a_random_look_near_the_player_level()
    {
        // Seat 1 goes to the player, so the bot takes seat 0 and its card reads "Bot 0".
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 0), playerSeat: 1);
        var seats = game.SeatsOf().Children;
        var bot = Assert.Single(game.Bots());

        Assert.Same(seats[0].GetComponent<Bot>(), bot);
        Assert.True(bot.Enabled);
        Assert.False(seats[0].GetComponent<Player>()!.Enabled);
        Assert.Same(seats[1].GetComponent<Player>(), game.Game.seats.player);
        Assert.Equal("Bot 0", bot.playerNameText.Value);
        // FakeArena numbers pet names from 1, so "Pet 1" is the first name it generated.
        Assert.Equal("Pet 1", bot.petNameText!.Value);
        // The player is at level 3; the bot's random level may be anything from 1 to 7, both ends
        // included.
        Assert.InRange(int.Parse(bot.levelText!.Value), 1, 7);
        Assert.NotNull(bot.petImage!.Sprite);
        Assert.NotNull(bot.iconImage!.Sprite);
        // The hand-over list is empty once the seats are filled.
        Assert.Empty(game.Arena!.versusPlayers);

        var player = game.Game.seats.player!;
        Assert.Equal(FakeArena.PlayerName, player.playerNameText.Value);
        Assert.Equal("Pamuk", player.petNameText!.Value);
        Assert.Equal("3", player.levelText!.Value);
        // Pet and icon indexes count from zero while sprite names count from one: FakeArena's pet
        // 4 is "pet_05" and its icon 2 is "icon_03".
        Assert.Equal("pet_05", player.petImage!.Sprite!.Name);
        Assert.Equal("icon_03", player.iconImage!.Sprite!.Name);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_long_name_is_cut_with_an_ellipsis_within_its_card_in_a_readable_size_and_clear_of_the_pet(int gameType)
    {
        const string longName = "Maximilian Alexander von Hohenzollern-Sigmaringen";
        // The long name replaces the nick of card 0 only; the player sits at 1, so a bot carries
        // it. The cards are made inside the arena factory, so their sprites load when the host
        // asks for the arena and not before.
        List<SeatCard> Cards() => [.. FakeArena.Cards(gameType == 2 ? 2 : 12, playerSeat: 1).Select((card, k) => k == 0 ? card with { nick = longName } : card)];
        var skill = FakeArena.Skill(100, 5);
        using var game = new GameHost(gameType, room: gameType == 2 ? ArenaGames.Fee500Room : ArenaGames.Fee1000Room, arena: () => gameType == 2
            ? new FakeArena { versusPlayers = Cards(), botData = skill }
            : new FakeArena { battleRoyalePlayers = Cards(), botData = skill });
        game.Host.Frame();

        var seat = game.SeatsOf().Children[0];
        var name = seat.GetComponent<Bot>()!.playerNameText;
        Assert.StartsWith("Maximilian", name.Value);
        Assert.EndsWith("…", name.Value);
        // Half the design size in the smallest window: 22 units are 11 px there.
        Assert.True(name.MinSize >= 22, $"names may shrink to {name.MinSize}");
        var card = CanvasRect.Of(seat);
        var box = CanvasRect.Of(name.Node);
        Assert.True(box.X >= card.X && box.Right <= card.Right, $"name box {box} leaves its card {card}");
        var font = (name.Fonts ?? Fonts.Default).Weight(name.Bold);
        // The text is measured at the smallest size it may shrink to, so a cut name has to fit
        // even in the worst case.
        Assert.True(font.Measure(name.Value, name.MinSize) <= box.Width);
        // The overlap is checked as an area, so boxes that merely share an edge pass. Battle
        // royale seats have no pet image and skip this check.
        if (seat.GetComponent<Bot>()!.petImage is { } pet)
            Assert.Equal(0f, box.Intersect(CanvasRect.Of(pet.Node)).Width * box.Intersect(CanvasRect.Of(pet.Node)).Height);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Standard_and_progress_games_seat_the_player_alone_with_name_pet_icon_and_level(int gameType)
    {
        using var game = new GameHost(gameType, arena: () => new FakeArena());
        game.Host.Frame();

        var player = game.Game.seats.player!;
        // These modes use playerSeat, not the arena's seat cards; FakeArena's lists are empty
        // here.
        Assert.Same(game.Game.playerSeat.Root.GetComponent<Player>(), player);
        Assert.True(player.Node.ActiveInHierarchy);
        Assert.False(player.Node.GetComponent<Bot>()!.Enabled);
        Assert.Equal(FakeArena.PlayerName, player.playerNameText.Value);
        Assert.Equal("Pamuk", player.petNameText!.Value);
        Assert.Equal("3", player.levelText!.Value);
        Assert.Equal("pet_05", player.petImage!.Sprite!.Name);
        Assert.Equal("icon_03", player.iconImage!.Sprite!.Name);
        Assert.Contains(FakeArena.PlayerName, game.Host.TextsOnScreen());
    }

    [Fact]
    public void A_card_with_the_player_name_is_the_player_seat_whatever_avatar_it_carries()
    {
        // The player's card comes with avatar 4 and no sprite. The name alone has to identify the
        // seat, and the picture must then come from the profile.
        using var game = new GameHost(gameType: 2, arena: () => new FakeArena
        {
            versusPlayers = [new SeatCard(FakeArena.PlayerName, 4, null), new SeatCard("Ayla", 2, null)],
            botData = FakeArena.Skill(accuracy: 100, responseTime: 0),
        });
        var player = game.Game.seats.player!;
        Assert.Same(game.SeatsOf().GetChild(0).GetComponent<Player>(), player);
        Assert.Equal(game.Profile.Avatar, player.avatarIndex);
        Assert.Equal(game.Hub.GetAvatarSprite(game.Profile.Avatar)!.Name, player.avatarImage.Sprite!.Name);
        Assert.Equal("Ayla", Assert.Single(game.Bots()).playerNameText.Value);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Versus_seats_face_each_other(int seat, int turnedChild)
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 0));
        var node = game.SeatsOf().GetChild(seat);
        // The left seat turns its pet (child 1) and the right seat its avatar (child 0). The
        // character's first child is turned along with it, and 1 - turnedChild picks the other
        // character, which must stay at 0.
        Assert.Equal(180, node.GetChild(turnedChild).YRotation);
        Assert.Equal(180, node.GetChild(turnedChild).GetChild(0).YRotation);
        Assert.Equal(0, node.GetChild(1 - turnedChild).YRotation);
        var facing = seat == 0 ? UIManager.LeftFacing : UIManager.RightFacing;
        // The animation floats around its stored start position, so that position has to be the
        // one for the side the seat faces.
        Assert.Equal(facing.PetX, node.GetChild(1).GetComponent<CharacterAnimation>()!.localStartPosition.X);
        Assert.True(node.GetChild(0).GetComponent<CharacterAnimation>()!.Enabled);
    }

    [Fact]
    public void A_defeated_versus_seat_dims_its_pictures_and_stands_still()
    {
        // With accuracy 0 the bot answers wrongly, so a right answer from the player defeats it.
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 0, responseTime: 0));
        game.WaitForAnswers();
        game.ClickAndSettle(game.CorrectIndex);

        var bot = game.Bots()[0];
        Assert.All(new[] { bot.avatarImage, bot.petImage!, bot.iconImage! }, image => Assert.Equal(Seat.DefeatedAlpha, image.Alpha));
        Assert.False(bot.Node.GetChild(0).GetChild(0).ActiveSelf);
        Assert.False(bot.Node.GetChild(1).GetChild(0).ActiveSelf);
        // Only the avatar's animation is switched off on defeat; the pet's component stays
        // enabled.
        Assert.False(bot.Node.GetChild(0).GetComponent<CharacterAnimation>()!.Enabled);
        Assert.True(bot.Node.GetChild(1).GetComponent<CharacterAnimation>()!.Enabled);
    }

    [Fact]
    public void A_bot_whose_difficulty_has_no_configuration_keeps_the_zero_one_and_an_empty_seat()
    {
        // Skill configures difficulty 0 alone, and a bot drawn for room 2 finds no entry, which
        // logs the error and leaves the default configuration in place.
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 3), room: 2);
        var bot = Assert.Single(game.Bots());

        Assert.Contains(game.Host.App.LogLines, l => l.Level == LogLevel.Error && l.Message == BotManager.MissingDifficulty);
        Assert.Equal(new BotConfig(), bot.config);
        Assert.Equal("", bot.playerNameText.Value);

        // The configured skill has accuracy 100, so a wrong answer within 1.1 seconds shows that
        // the default configuration was played instead.
        game.Host.Advance(1.1f);
        Assert.True(Assert.Single(game.Game.seats.botAnswers).Value.IncorrectAnswers[0]);
    }

    [Fact]
    public void A_character_floats_and_breathes_around_where_it_first_stood()
    {
        using var game = new GameHost();
        var node = game.Host.Find(GameHost.Screen)!.Add(new Node("Character") { LocalPosition = new(40, 10), Scale = new(2) });
        var idle = node.AddComponent(new CharacterAnimation { floatAmplitude = 8, floatFrequency = 1, scaleAmplitude = 0.1f, scaleFrequency = 0.5f });
        // One frame lets the component record its start position before the clock is read.
        game.Host.Frame();
        var startedAt = game.Host.App.Time.Elapsed;
        game.Host.Advance(0.5f);

        // The time comes from the app's clock, so the expected values fit whatever Advance really
        // added. At t = 0.5 the height is 10 + 8 * sin(π/2) = 18 and the scale 2 * (1 + 0.1 *
        // sin(π/4)), about 2.14.
        var t = (float)(game.Host.App.Time.Elapsed - startedAt);
        Assert.Equal(new Vector2(40, 10), idle.localStartPosition);
        Assert.Equal(40, node.LocalPosition.X);
        Assert.Equal(10 + 8 * MathF.Sin(t * MathF.PI), node.LocalPosition.Y, 0.01f);
        Assert.Equal(2 * (1 + 0.1f * MathF.Sin(t * MathF.PI * 0.5f)), node.Scale.X, 0.001f);
    }
}
