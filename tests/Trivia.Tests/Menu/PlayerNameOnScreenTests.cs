/*
 * Gives the player a difficult name and pet name, then checks the texts on each screen that shows
 * them. Showing maps a screen's title to a function that brings the host there and returns those
 * texts, and Cases pairs every title with both names. A new screen therefore needs only a new
 * entry in Showing. The names are changed after the boot and before the function runs, so popups
 * and games opened by it start with them.
 */
using Trivia.Game.Opponents;
using Trivia.Menu.Main;
using Trivia.Menu.Matchmaking;
using Trivia.Menu.Rooms;
using Trivia.Platform.UI;
using Trivia.Rewards.Inventory;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Menu;

/// <summary>The player's own name and pet name, however they were typed, keep every screen that shows them on one line in its box.</summary>
public sealed class PlayerNameOnScreenTests
{
    const string Long = "Maximilian Alexander von Hohenzollern-Sigmaringen";
    /// <summary>
    /// Holds a line break, a control character and a right-to-left override. Shown properly it
    /// reads "Ada Lovelace": the break becomes a space and the other two vanish.
    /// </summary>
    const string Broken = "Ada\nLove\u0007lace\u202E";

    // Each screen as the player reaches it, and the texts on it that show the names.
    static readonly Dictionary<string, Func<MenuHost, IEnumerable<Text>>> Showing = new()
    {
        ["player card"] = menu =>
        {
            var card = menu.Host.Find(ScreenNames.MainScene)!.GetComponentInChildren<MainSceneUIManager>()!;
            return [card.playerCard.Name, card.playerCard.PetName];
        },
        ["inventory"] = menu =>
        {
            var inventory = menu.Host.OpenPopup<Inventory>(InventoryLayout.Name);
            menu.Host.Frame();
            return [inventory.playerNameText, inventory.petNameText];
        },
        ["versus search"] = menu =>
        {
            Search(menu, Popup_RoomSelection.VersusType);
            return menu.PopupComponent<Popup_VersusMatching>(PopupNames.VersusMatching).arrayPlayers.Select(seat => seat.nick);
        },
        ["battle royale search"] = menu =>
        {
            Search(menu, Popup_RoomSelection.BattleRoyaleType);
            return menu.PopupComponent<Popup_BattleRoyaleMatching>(PopupNames.BattleRoyaleMatching).activePlayers.Select(seat => seat.nick);
        },
        ["versus game and its result"] = menu =>
        {
            Search(menu, Popup_RoomSelection.VersusType);
            // Long enough for the search to end and the game screen to load; the next line makes
            // sure of it.
            menu.Host.Advance(8f);
            Assert.Equal(ScreenNames.GameScene, menu.ActiveScreen);
            // The seat that took the name as the player's own.
            var seat = menu.Host.Find(ScreenNames.GameScene)!.GetComponentsInChildren<Player>().Single(player => player.Enabled);
            return [seat.playerNameText, seat.petNameText!];
        },
    };

    /// <summary>
    /// Only strings go into the cases; the test looks the function up by its title.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var screen in Showing.Keys)
            foreach (var name in new[] { Long, Broken }) cases.Add(screen, name);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_name_is_one_line_inside_its_box_without_control_characters(string screen, string name)
    {
        using var menu = new MenuHost(tuning: config => config.With(nameof(Trivia.Data.GameConfiguration.botHostProbability), 0f)).BootToMainScene();
        menu.Profile.ChangeName(name);
        menu.Profile.ChangePetName(name);
        menu.Host.Frame();

        // Seats can still be empty, and their texts are left out.
        var texts = Showing[screen](menu).Where(text => text.Value.Length > 0).ToList();

        Assert.NotEmpty(texts);
        // Other seats show other players, so only texts beginning with the typed name are judged.
        // The check after it is needed because Assert.All passes on an empty list.
        var shown = name == Long ? texts.Where(text => text.Value.StartsWith("Maximilian")).ToList() : texts.Where(text => text.Value.StartsWith("Ada")).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, text =>
        {
            var line = Assert.Single(text.Lines());
            // The hundredth allows for rounding in the measured widths.
            Assert.True(line.Box.Width <= text.Node.LocalRect.Width + 0.01f, $"\"{text.Value}\" is {line.Box.Width} wide in a box of {text.Node.LocalRect.Width}");
            // The override belongs to the Format category, which char.IsControl does not cover, so
            // both are tested.
            Assert.DoesNotContain(text.Value, c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format);
            // The long name must be cut with an ellipsis on every screen, while the short one must
            // appear whole.
            if (name == Long) Assert.EndsWith("…", text.Value);
            else Assert.Equal("Ada Lovelace", text.Value);
        });
    }

    static void Search(MenuHost menu, int gameType)
    {
        // The order matters: StartSearch presses a button of the popup that OpenRoomList opens.
        // The two seconds afterwards let the seats fill while the search is still showing.
        menu.OpenRoomList(gameType);
        menu.StartSearch();
        menu.Host.Advance(2f);
    }
}
