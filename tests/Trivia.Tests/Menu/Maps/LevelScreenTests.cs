/*
 * Checks the level screen against a live profile: the look of each level button, where the path is
 * scrolled, where the avatar stands or walks, and what a click on a level does. Progress is
 * written to the profile before the screen is opened; the tests then read the built nodes, or move
 * simulated time on with Advance and Frame and read them again. xUnit creates a new instance of
 * the class for each test case, so every case has its own MapsHost and no progress leaks from one
 * to the next.
 */
using System.Numerics;
using Trivia.Menu.Maps.Levels;
using Trivia.Platform.Rendering;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Menu.Maps;

public sealed class LevelScreenTests : IDisposable
{
    readonly MapsHost _maps = new();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_played_level_shows_as_many_yellow_stars_as_it_has(int stars, int yellow)
    {
        // Levels count from zero, so a latest level of 5 makes levels 0 to 4 played ones, and
        // level 2 is safely among them.
        _maps.Profile.SetLatestLevel(5);
        _maps.Profile.SetLevelStars(0, 2, stars);

        var button = Buttons(_maps.OpenLevelScreen())[2];

        Assert.Equal(_maps.Sprite("Level/played"), button.buttonImage.Sprite);
        var star = _maps.Sprite("Sprites/Star");
        // Stars are counted by picture, not by position. With 2 stars, two images must show the
        // yellow sprite and 3 - 2 = 1 the empty one.
        Assert.Equal(yellow, new[] { button.star1, button.star2, button.star3 }.Count(s => s.GetComponent<Image>()!.Sprite == star));
        Assert.Equal(3 - yellow, new[] { button.star1, button.star2, button.star3 }.Count(s => s.GetComponent<Image>()!.Sprite == _maps.Sprite("UI/star_empty")));
        Assert.Equal((true, false), (button.numLevelTextBlue.Node.ActiveSelf, button.numLevelTextPink.Node.ActiveSelf));
        // The label is the zero-based level plus one, so level 2 reads "3".
        Assert.Equal("3", button.numLevelText.Value);
    }

    [Fact]
    public void The_level_to_play_shows_no_stars_and_the_later_ones_are_locked_without_a_number()
    {
        _maps.Profile.SetLatestLevel(5);

        var buttons = Buttons(_maps.OpenLevelScreen());

        Assert.Equal(MapsHost.Levels, buttons.Count);
        // Proves that list order equals level order, which is what lets the other tests use a list
        // index as a level number.
        Assert.Equal(Enumerable.Range(0, MapsHost.Levels), buttons.Select(b => b.NumLevel));
        var current = buttons[5];
        Assert.Equal(_maps.Sprite("Level/current"), current.buttonImage.Sprite);
        Assert.All(new[] { current.star1, current.star2, current.star3 }, s => Assert.False(s.Node.ActiveSelf));
        Assert.Equal((false, true, "6"), (current.numLevelTextBlue.Node.ActiveSelf, current.numLevelTextPink.Node.ActiveSelf, current.numLevelTextPink.Value));
        // Level 6 is the first one after the latest level, so it is the nearest button that must
        // be locked.
        var locked = buttons[6];
        Assert.Equal(_maps.Sprite("Level/locked"), locked.buttonImage.Sprite);
        Assert.All(new[] { locked.numLevelText.Node, locked.numLevelTextBlue.Node, locked.numLevelTextPink.Node, locked.star1.Node, locked.star2.Node, locked.star3.Node },
            n => Assert.False(n.ActiveSelf));
    }

    /// <summary>
    /// Levels 0 and 19 are the two ends of the 20-level path and level 9 lies near its middle, so
    /// both the clamped and the centred scroll are covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(19)]
    public void The_screen_opens_scrolled_to_the_level_to_play_as_near_mid_screen_as_the_path_allows(int latest)
    {
        _maps.Profile.SetLatestLevel(latest);

        var screen = _maps.OpenLevelScreen();

        var y = Buttons(screen)[latest].Node.WorldPosition.Y;
        var scroll = screen.scrollRect;
        // Mid-screen, unless the path ends first.
        if (scroll.Offset > 0 && scroll.Offset < scroll.MaxOffset) Assert.Equal(Screen.ReferenceHeight / 2, y, 1f);
        else Assert.InRange(y, 0, Screen.ReferenceHeight);
        // Keeps the branch above honest: only level 9 may have an offset strictly inside the
        // range. Without this, a screen that never scrolled would pass through the looser range
        // check.
        Assert.Equal(latest == 9, scroll.Offset > 0 && scroll.Offset < scroll.MaxOffset);
    }

    [Fact]
    public void A_newest_level_beyond_the_last_button_counts_the_last_button_as_current()
    {
        // Gives latest level 24 while the buttons stop at 19, so no button has the index of the
        // latest level.
        _maps.Profile.SetLatestLevel(MapsHost.Levels + 4);

        var screen = _maps.OpenLevelScreen();
        _maps.Host.Advance(LevelScreen.WalkDelay + LevelScreen.WalkSeconds + 0.1f);

        var last = Buttons(screen)[^1];
        // Level 19 lies below latest level 24, so the expected picture is the played one; it is
        // the avatar's place that marks this button as the current one.
        Assert.Equal(_maps.Sprite("Level/played"), last.buttonImage.Sprite);
        AssertNear(Above(last), screen.Avatar!.Node.WorldPosition);
    }

    [Fact]
    public void After_a_win_the_avatar_walks_from_the_played_level_to_the_new_one_and_stands_there_later()
    {
        _maps.Profile.SetLatestLevel(4);
        // Raises the latest level from 4 to 5 and ends with FloatAvatarToTheNextLevel(0), which
        // leaves the walk for the next opening of the screen.
        _maps.PlayAndWin(level: 4, stars: 3);

        var screen = _maps.OpenLevelScreen();
        var buttons = Buttons(screen);
        var avatar = screen.Avatar!;
        AssertNear(Above(buttons[4]), avatar.Node.WorldPosition);
        // The player can't scroll while the walk is pending or running; scrolling comes back once
        // the avatar has arrived.
        Assert.False(screen.scrollRect.Scrollable);

        // Still within the delay before the walk, so the avatar must not have left level 4.
        _maps.Host.Advance(0.9f);
        AssertNear(Above(buttons[4]), avatar.Node.WorldPosition);

        // Together with the 0.9 seconds above this comes to WalkDelay + WalkSeconds + 0.1, a tenth
        // of a second past the end of the walk.
        _maps.Host.Advance(LevelScreen.WalkDelay + LevelScreen.WalkSeconds - 0.8f);
        AssertNear(Above(buttons[5]), avatar.Node.WorldPosition);
        Assert.True(avatar.floating);
        Assert.True(screen.scrollRect.Scrollable);
        _maps.Host.Frame();
        Assert.True(_maps.Profile.IsAvatarFloatedToNextLevel());

        // No time is advanced after this second opening: with the walk recorded in the profile,
        // the avatar must stand at level 5 from the start.
        var again = _maps.OpenLevelScreen();
        AssertNear(Above(Buttons(again)[5]), again.Avatar!.Node.WorldPosition);
        Assert.True(again.Avatar.floating);
        Assert.True(again.scrollRect.Scrollable);
    }

    [Fact]
    public void The_standing_avatar_bobs_gently_about_its_place()
    {
        var screen = _maps.OpenLevelScreen();
        var place = screen.Avatar!.Node.WorldPosition;

        // Each sample runs one frame first. ToList makes the frames run once; left lazy, Max, Min
        // and All would each play another 240 frames and look at different heights.
        var heights = Enumerable.Range(0, 240).Select(_ => { _maps.Host.Frame(); return screen.Avatar.Node.WorldPosition.Y - place.Y; }).ToList();

        // The lower bound proves that the avatar moves at all, the upper one that the swing stays
        // small.
        Assert.InRange(heights.Max() - heights.Min(), 5f, 60f);
        Assert.All(heights, h => Assert.InRange(h, -40f, 40f));
    }

    [Fact]
    public void Replaying_an_older_level_spends_a_heart_starts_its_game_keeps_the_newest_level_and_walks_back_to_it()
    {
        _maps.Profile.SetLatestLevel(6);
        _maps.Profile.SetLevelStars(0, 2, 1);
        _maps.OpenLevelScreen();

        _maps.Host.Click($"{ScreenNames.Progress}/Scroll/Content/Levels/Map_0/Buttons/Level_2");
        _maps.Host.Advance(0.5f);

        Assert.Equal(ScreenNames.GameScene, _maps.ActiveScreen);
        // One heart of the five that MapsHost hands out is spent, which leaves 4.
        Assert.Equal((2, 4), (_maps.Profile.GetLastSelectedLevel(), _maps.Profile.GetHearts()));
        // Starting a game marks the walk as done; only the win below clears that mark again.
        Assert.True(_maps.Profile.IsAvatarFloatedToNextLevel());

        _maps.PlayAndWin(level: 2, stars: 3);
        var screen = _maps.OpenLevelScreen();
        // Winning level 2 would give 2 + 1 = 3, which is below 6, so the latest level must stay.
        Assert.Equal(6, _maps.Profile.GetLatestLevel());
        // The walk starts at the level last played, not at the newest one, and here spans several
        // levels, from 2 to 6.
        AssertNear(Above(Buttons(screen)[2]), screen.Avatar!.Node.WorldPosition);
        _maps.Host.Advance(LevelScreen.WalkDelay + LevelScreen.WalkSeconds + 0.1f);
        AssertNear(Above(Buttons(screen)[6]), screen.Avatar!.Node.WorldPosition);
        Assert.Equal(3, new[] { Buttons(screen)[2].star1, Buttons(screen)[2].star2, Buttons(screen)[2].star3 }
            .Count(s => s.GetComponent<Image>()!.Sprite == _maps.Sprite("Sprites/Star")));
    }

    [Fact]
    public void A_locked_level_explains_itself_and_starts_nothing()
    {
        _maps.Profile.SetLatestLevel(1);
        _maps.OpenLevelScreen();

        _maps.Host.Click($"{ScreenNames.Progress}/Scroll/Content/Levels/Map_0/Buttons/Level_3");
        _maps.Host.Advance(0.6f);

        Assert.True(_maps.IsOpen(PopupNames.Info));
        var info = _maps.Popups.GetPopup(PopupNames.Info)!.GetComponent<Popup_Info>()!;
        Assert.Equal("This level is locked until you finish the ones before it.", info.infoText.Value);
        // The last selected level is still 0 and all five hearts are left, so the click was
        // refused before anything was stored.
        Assert.Equal((ScreenNames.Progress, 5, 0), (_maps.ActiveScreen, _maps.Profile.GetHearts(), _maps.Profile.GetLastSelectedLevel()));
    }

    [Fact]
    public void Without_a_heart_a_level_shows_a_toast_asks_for_hearts_and_starts_nothing()
    {
        _maps.SetHearts(0);
        _maps.OpenLevelScreen();

        // Level 0 is open to play, so the missing heart is the only thing that can stop it.
        _maps.Host.Click($"{ScreenNames.Progress}/Scroll/Content/Levels/Map_0/Buttons/Level_0");
        _maps.Host.Advance(0.6f);

        Assert.Contains("You have none of this joker left.", _maps.Host.TextsOnScreen());
        Assert.True(_maps.IsOpen(PopupNames.NeedHeart));
        Assert.Equal((ScreenNames.Progress, 0), (_maps.ActiveScreen, _maps.Profile.GetHearts()));
    }

    [Fact]
    public void The_map_title_fades_in_and_out_and_back_returns_to_the_main_screen()
    {
        // Unlocks and chooses a map other than the first, so the title shown must come from the
        // chosen map.
        _maps.Profile.UnlockMap(4);
        _maps.Profile.SetChoosenMap(4);
        _maps.OpenLevelScreen();
        var title = _maps.Host.Find($"{ScreenNames.Progress}/Title")!;

        _maps.Host.Advance(1.5f);
        Assert.Contains("Art & Literature", _maps.Host.TextsOnScreen());
        // Brings the total to 3.5 seconds, by which time the title must have been switched off,
        // not just be transparent.
        _maps.Host.Advance(2f);
        Assert.False(title.ActiveSelf);

        _maps.Host.Click($"{ScreenNames.Progress}/TopBar/BackButton");
        _maps.Host.Advance(0.5f);
        Assert.Equal(ScreenNames.MainScene, _maps.ActiveScreen);
    }

    // The standing avatar bobs by a few units.
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 2f, $"Expected {expected}, found {actual}");

    static Vector2 Above(LevelButton button) => button.Node.WorldPosition + LevelScreen.AvatarLift;

    /// <summary>
    /// Reads the path of map 0 only, so it suits tests that leave map 0 as the chosen map.
    /// </summary>
    static List<LevelButton> Buttons(LevelScreen screen) =>
        screen.scrollRect.GetComponent<LevelDesigner>()!.GetLevelObject(0)!.GetComponentsInChildren<LevelButton>();

    public void Dispose() => _maps.Dispose();
}
