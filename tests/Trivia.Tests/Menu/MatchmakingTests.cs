/*
 * Checks the search for opponents in the versus and battle royale popups, from the start button
 * through the filling of seats and the countdown to the fee, the heart and the game screen. Versus
 * and BattleRoyale bring a MenuHost to a running search; the tests then advance simulated time in
 * steps and take snapshots between them. Many values are stored in locals first and asserted
 * later, because the state moves on with each step. Closing a search early must cancel what was
 * still to come.
 */
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Menu.Matchmaking;
using Trivia.Menu.Matchmaking.Seats;
using Trivia.Menu.Rooms;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Game.Arena;

namespace Trivia.Tests.Menu;

public class MatchmakingTests
{
    /// <summary>
    /// The fee of room 1, which the searches here use. It must match that room's setup, since the
    /// expected balance is 100,000 - 2,500 = 97,500.
    /// </summary>
    const int Fee = 2500;
    const int Gold = 100_000;

    /// <summary>
    /// A probability of 0 makes a bot the host and 1 makes the player the host, which takes chance
    /// out of that choice. The seed still steers the other random values, such as how long the
    /// opponent takes.
    /// </summary>
    static MenuHost Versus(float hostProbability, int seed = 0)
    {
        var menu = new MenuHost(seed, tuning: config => config.With(nameof(GameConfiguration.botHostProbability), hostProbability))
            .BootToMainScene().OpenRoomList(Popup_RoomSelection.VersusType, room: 1, gold: Gold);
        menu.StartSearch();
        return menu;
    }

    /// <summary>
    /// Whether a seat is taken is read from its second child being active; the nick is returned in
    /// either case.
    /// </summary>
    static (string Nick, bool Seated) Seat(Host seat) => (seat.nick.Value, seat.Node.GetChild(1).ActiveSelf);

    static bool Charged(MenuHost menu) => menu.Profile.GetGold() < Gold;

    [Fact]
    public void With_host_probability_0_a_bot_hosts_at_once_the_player_joins_and_the_count_starts_after_a_second()
    {
        using var menu = Versus(hostProbability: 0);
        var search = menu.PopupComponent<Popup_VersusMatching>(PopupNames.VersusMatching);
        var player = menu.Profile.GetShownName();

        var atOnce = (Seat(search.arrayPlayers[0]).Seated, Seat(search.arrayPlayers[1]).Seated);
        // The extra frame makes sure that a step due exactly at SeatSeconds has run before the
        // seat is read.
        menu.Host.Advance(Popup_VersusMatching.SeatSeconds + menu.Host.FrameTime);
        var joined = Seat(search.arrayPlayers[1]);
        menu.Host.Advance(Popup_VersusMatching.SeatSeconds);
        var status = search.statusText.Value;
        // The countdown starts two SeatSeconds into the search and the charge is due 1.5 seconds
        // later. With the one extra frame above, this stops one frame before that moment, and the
        // three frames that follow end two frames past it.
        menu.Host.Advance(1.5f - 2 * menu.Host.FrameTime);
        var chargedEarly = Charged(menu);
        menu.Host.Advance(3 * menu.Host.FrameTime);

        Assert.False(search.isHost);
        Assert.Equal((true, false), atOnce);
        Assert.NotEqual(player, search.arrayPlayers[0].nick.Value);
        Assert.Equal((player, true), joined);
        Assert.Equal("Match starts in 3", status);
        Assert.False(chargedEarly);
        Assert.Equal((Gold - Fee, 4), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        // The search hands its seats over to the manager in the same order, host first, so here
        // the bot precedes the player.
        Assert.Equal(search.arrayPlayers, menu.Manager.versusPlayers);
        Assert.Equal([false, true], menu.Manager.versusPlayers.Select(seat => seat.nick.Value == player));
        menu.Host.Advance(1f);
        Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
        Assert.False(menu.IsOpen(PopupNames.VersusMatching));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hosting_player_waits_two_to_five_seconds_for_the_opponent(int seed)
    {
        using var menu = Versus(hostProbability: 1, seed);
        var search = menu.PopupComponent<Popup_VersusMatching>(PopupNames.VersusMatching);

        menu.Host.Advance(Popup_VersusMatching.SeatSeconds + menu.Host.FrameTime);
        var hosted = Seat(search.arrayPlayers[0]);
        // Stands for the time passed before the loop, so the bounds of 2.5 and 5.5 below mean two
        // to five seconds after the player has sat down.
        var seconds = 0.5f;
        // The limit of 10 seconds ends the loop if no opponent ever arrives; the range check then
        // fails instead of the test hanging.
        while (!Seat(search.arrayPlayers[1]).Seated && seconds < 10)
        {
            menu.Host.Frame();
            seconds += menu.Host.FrameTime;
        }

        Assert.True(search.isHost);
        Assert.Equal((menu.Profile.GetShownName(), true), hosted);
        Assert.InRange(seconds, 2.5f, 5.5f + menu.Host.FrameTime);
        Assert.False(Charged(menu));
        menu.Host.Advance(2.1f);
        Assert.True(Charged(menu));
    }

    /// <summary>
    /// At 0.2 seconds the player has not yet joined; at 1.2 the countdown is already running.
    /// Closing must work in both.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    public void Closing_the_versus_search_charges_nothing_and_reopens_the_room_list(float after)
    {
        using var menu = Versus(hostProbability: 0);
        menu.Host.Advance(after);

        menu.Click(MenuPaths.VersusClose);
        // Waits far beyond the time a charge would take, so a countdown that had survived the
        // closing would show up.
        menu.Host.Advance(10f);

        Assert.Equal((Gold, 5), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        Assert.Equal(ScreenNames.MainScene, menu.ActiveScreen);
        Assert.True(menu.IsOpen(PopupNames.RoomSelection));
        Assert.Empty(menu.Manager.versusPlayers);
    }

    [Fact]
    public void With_limitless_hearts_the_search_takes_the_fee_and_no_heart()
    {
        using var menu = new MenuHost(tuning: config => config.With(nameof(GameConfiguration.botHostProbability), 0f)).BootToMainScene();
        menu.Profile.SetLimitlessHearts(true, 30);
        // Two hearts instead of the usual five, so an unchanged 2 shows that none was taken.
        menu.OpenRoomList(Popup_RoomSelection.VersusType, room: 1, gold: Gold, hearts: 2).StartSearch();
        menu.Host.Advance(3f);

        Assert.Equal((Gold - Fee, 2), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
    }

    /// <summary>
    /// The start button picks the seat at random, so the search is started a second time with a
    /// fixed one. The caller must dispose the returned menu.
    /// </summary>
    static (MenuHost Menu, Popup_BattleRoyaleMatching Search) BattleRoyale(int playerSeat)
    {
        var menu = new MenuHost().BootToMainScene().OpenRoomList(Popup_RoomSelection.BattleRoyaleType, room: 1, gold: Gold);
        menu.StartSearch();
        var search = menu.PopupComponent<Popup_BattleRoyaleMatching>(PopupNames.BattleRoyaleMatching);
        // The search the start button began, begun again with the player in the seat under test.
        search.DoStart(playerSeat);
        return (menu, search);
    }

    /// <summary>
    /// Gives one entry per seat and an empty string for a seat whose first child is hidden, so an
    /// index in the result is also the seat number.
    /// </summary>
    static string[] Nicks(Popup_BattleRoyaleMatching search) =>
        [.. search.activePlayers.Select(seat => seat.Node.GetChild(0).ActiveSelf ? seat.nick.Value : "")];

    [Fact]
    public void In_seat_0_the_player_sits_first_and_eleven_bots_arrive_one_by_one_before_one_countdown()
    {
        var (menu, search) = BattleRoyale(playerSeat: 0);
        // The menu came out of a tuple, so this discard variable is what disposes it at the end of
        // the test.
        using var _ = menu;
        var player = menu.Profile.GetShownName();

        var atOnce = (Nicks(search), search.statusText.Value);
        var counts = new List<int> { search.currentPlayerCount };
        string? lastStatusBeforeCount = null;
        // Stops after 1,200 frames if the countdown never starts, so the test fails on its
        // assertions rather than running forever.
        for (var frames = 0; frames < 60 * 20 && !search.statusText.Value.StartsWith("Match"); frames++)
        {
            lastStatusBeforeCount = search.statusText.Value;
            menu.Host.Frame();
            // Records only changes. Two bots arriving in the same frame would leave a gap in the
            // list and break the comparison with 1 to 12.
            if (counts[^1] != search.currentPlayerCount) counts.Add(search.currentPlayerCount);
        }

        Assert.Equal([player, .. Enumerable.Repeat("", 11)], atOnce.Item1);
        Assert.Equal("Players: 1/12", atOnce.Value);
        Assert.Equal(Enumerable.Range(1, 12), counts);
        Assert.Equal("Players: 12/12", lastStatusBeforeCount);
        Assert.Equal("Match starts in 3", search.statusText.Value);
        Assert.Equal(Gold, menu.Profile.GetGold());
        menu.Host.Advance(1.6f);
        Assert.Equal((Gold - Fee, 4), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        // The game screen has taken the hand-over: its seats carry the search's names, in order,
        // a name too long for the smaller seat cut there with an ellipsis.
        Assert.Empty(menu.Manager.battleRoyalePlayers);
        Assert.All(search.activePlayers.Zip(UIManager.Current!.SeatedNames()), pair =>
            Assert.True(pair.Second == pair.First.hostName || pair.Second.EndsWith('…') && pair.First.hostName.StartsWith(pair.Second[..^1], StringComparison.Ordinal),
                $"seated as \"{pair.Second}\" from \"{pair.First.hostName}\""));
        // Zip stops at the shorter sequence, so the comparison above would also pass with seats
        // missing; this count rules that out.
        Assert.Equal(12, UIManager.Current!.SeatedNames().Count());
        Assert.Equal(player, search.activePlayers[0].nick.Value);
        Assert.All(search.activePlayers.Skip(1), seat => Assert.NotEqual(player, seat.nick.Value));
    }

    [Fact]
    public void In_seat_11_the_table_is_full_at_once_and_the_count_starts_after_half_a_second_only_once()
    {
        var (menu, search) = BattleRoyale(playerSeat: 11);
        using var _ = menu;

        var atOnce = (search.currentPlayerCount, Nicks(search)[11], search.statusText.Value);
        menu.Host.Advance(0.5f + menu.Host.FrameTime);
        var status = search.statusText.Value;
        // Long enough for a second countdown to finish. The search was started twice, so a
        // leftover first one would take the fee again and leave 95,000.
        menu.Host.Advance(6.5f);

        Assert.Equal((12, menu.Profile.GetShownName(), "Players: 12/12"), atOnce);
        Assert.Equal("Match starts in 3", status);
        Assert.Equal((Gold - Fee, 4), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        Assert.Contains("Waiting for all players to join. Current count: 12", menu.Logs);
    }

    [Fact]
    public void Closing_the_battle_royale_search_while_seats_fill_starts_no_countdown_and_charges_nothing()
    {
        var (menu, search) = BattleRoyale(playerSeat: 0);
        using var _ = menu;
        menu.Host.Advance(1.5f);
        var filling = search.currentPlayerCount;

        menu.Click(MenuPaths.BattleRoyaleClose);
        menu.Host.Advance(20f);

        // Shows that the search really was closed half way, with at least one bot seated and at
        // least one seat still free.
        Assert.InRange(filling, 2, 11);
        Assert.Equal((Gold, 5), (menu.Profile.GetGold(), menu.Profile.GetHearts()));
        Assert.False(search.statusText.Value.StartsWith("Match"));
        Assert.True(menu.IsOpen(PopupNames.RoomSelection));
        Assert.Equal(ScreenNames.MainScene, menu.ActiveScreen);
    }

    [Fact]
    public void The_start_button_seats_the_player_at_a_random_seat_with_the_bots_before_it()
    {
        // The fixed seed makes the random seat the same on each run, while the assertions hold for
        // whichever seat it is.
        using var menu = new MenuHost(seed: 5).BootToMainScene().OpenRoomList(Popup_RoomSelection.BattleRoyaleType, room: 1, gold: Gold);
        menu.StartSearch();
        var search = menu.PopupComponent<Popup_BattleRoyaleMatching>(PopupNames.BattleRoyaleMatching);

        var nicks = Nicks(search);

        Assert.Equal(search.playerIndex, search.numInitialBots);
        // The bots before the player plus the player: in seat 4, for example, there would be 4
        // bots and a count of 5, with the seats from 5 on still empty.
        Assert.Equal(search.playerIndex + 1, search.currentPlayerCount);
        Assert.Equal(menu.Profile.GetShownName(), nicks[search.playerIndex]);
        Assert.All(nicks.Take(search.playerIndex), nick => Assert.NotEqual("", nick));
        Assert.All(nicks.Skip(search.playerIndex + 1), nick => Assert.Equal("", nick));
    }
}
