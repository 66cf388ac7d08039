/*
 * Checks the GameManager helpers: number grouping, scaling to the screen, experience awards,
 * currency changes, sprite look-up, the event log and vibration. Apart from the grouping test,
 * each test boots a headless game through BootHost, calls the manager and reads the outcome from a
 * return value, a changed node, the recorded store calls or the log lines. Tests that need known
 * rows build them with Catalogue and register them through WithCatalogue before the boot.
 */
using System.Numerics;
using System.Text.Json;
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Tests.Fakes;

namespace Trivia.Tests.Shell.Boot;

public class GameManagerUtilityTests
{
    /// <summary>
    /// Row 0 has a width of its own and row 1 leaves charWidth unset; the third case of
    /// SetAvatarWidth counts on that unset width being 325. The rows are shared by the tests that
    /// use Catalogue, so no test may change one.
    /// </summary>
    static readonly AvatarItems[] Avatars = [new AvatarItems { spriteName = "01", charWidth = 260 }, new AvatarItems { spriteName = "zz" }];

    /// <summary>Rows whose picture "zz" is not in the package; pets have the given bonuses; experience 3, 2, 3, 5.</summary>
    static PlayerData Catalogue(int[] petBonuses, AvatarItems[]? avatars = null) => new()
    {
        winExp = 3, loseExp = 2, withdrawExp = 3, tieExp = 5,
        avatarItems = avatars ?? Avatars,
        petItems = [.. petBonuses.Select((bonus, i) => new PetItems { spriteName = $"0{i + 1}", expBonus = bonus }), new PetItems { spriteName = "zz" }],
        iconItems = [new IconItems { spriteName = "01" }, new IconItems { spriteName = "zz" }],
    };

    /// <summary>
    /// The catalogue has to be registered before the boot to replace the package's record. The
    /// recording store is added so that a test can read the store calls from Profile.Calls.
    /// </summary>
    static BootHost WithCatalogue(PlayerData catalogue) => new(withProfile: true, configure: app => app.Services.Register(catalogue));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1,500")]
    [InlineData(999, "999")]
    [InlineData(1000000, "1,000,000")]
    public void DivideIntoThousands_groups_with_commas_whatever_the_culture(long number, string shown)
    {
        // Turkish writes 1.000.000, so a method that followed the thread's culture would fail
        // here. Later tests may reuse the thread, hence the restore in finally even when the
        // assertion throws.
        var culture = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
        try { Assert.Equal(shown, GameManager.DivideIntoThousands(number)); }
        finally { Thread.CurrentThread.CurrentCulture = culture; }
    }

    /// <summary>
    /// The scale is the screen width over 1080, held between 0.6 and 1.2: 720 gives 0.6667, 480
    /// would give 0.444 and is raised to 0.6, 1440 would give 1.333 and is cut to 1.2.
    /// </summary>
    [Theory]
    [InlineData(720, 0.6667f)]
    [InlineData(480, 0.6f)]
    [InlineData(1080, 1f)]
    [InlineData(1440, 1.2f)]
    public void CorrectResolutionScale_follows_the_screen_width_within_the_limits(float screenWidth, float scale)
    {
        using var boot = new BootHost();
        var node = new Node("Panel");
        boot.Manager.ScreenSize = new Vector2(screenWidth, 1920);

        boot.Manager.CorrectResolutionScale(node);

        Assert.Equal(scale, node.Scale.X, 0.0005f);
        Assert.Equal(node.Scale.X, node.Scale.Y);
    }

    [Theory]
    [InlineData(50, 0, 4)]   // 3 × 1.5 = 4.5 goes to the even 4
    [InlineData(50, 1, 3)]   // a loss: 2 × 1.5
    [InlineData(50, 2, 4)]   // a withdrawal: 3 × 1.5 = 4.5
    [InlineData(50, 3, 8)]   // a tie: 5 × 1.5 = 7.5 goes to the even 8
    [InlineData(0, 0, 3)]
    public void The_experience_award_adds_the_pet_bonus_and_rounds_halves_to_even(int petBonus, int winIndex, int awarded)
    {
        using var boot = WithCatalogue(Catalogue([petBonus]));
        // The announced amount and the amount sent to the store come from two separate calls and
        // must match, or the player would be shown a different award from the one granted.
        var announced = boot.Manager.ExpAward(winIndex);

        boot.Manager.AdjustExpForNextLevel(winIndex);

        Assert.Equal($"GainExp {awarded}", boot.Profile!.Calls[^1]);
        Assert.Equal(awarded, announced);
    }

    /// <summary>
    /// With a bonus of 50 the base is multiplied by 1.5: 7 gives 10.5, which goes down to 10, and 5
    /// gives 7.5, which goes up to 8. Without a bonus 2.5 goes to 2.
    /// </summary>
    [Theory]
    [InlineData(50, 7f, 10)]
    [InlineData(0, 2.5f, 2)]
    [InlineData(50, 5f, 8)]
    public void ExpWithPetBonus_rounds_the_single_precision_product_to_even(int petBonus, float baseExp, int awarded)
    {
        using var boot = WithCatalogue(Catalogue([petBonus]));

        Assert.Equal(awarded, boot.Manager.ExpWithPetBonus(baseExp, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_unknown_outcome_awards_nothing_and_warns(int winIndex)
    {
        using var boot = WithCatalogue(Catalogue([10]));

        boot.Manager.AdjustExpForNextLevel(winIndex);

        // Looks for a grant instead of expecting an empty list, because the boot itself leaves
        // calls in it.
        Assert.DoesNotContain(boot.Profile!.Calls, call => call.StartsWith("GainExp"));
        Assert.Contains(new LogLine(LogLevel.Warning, "Invalid winIndex value."), boot.Host.App.LogLines);
    }

    [Fact]
    public void The_currency_wrappers_forward_to_the_profile_store()
    {
        using var boot = WithCatalogue(Catalogue([]));

        boot.Manager.UpdateGold(-300);
        boot.Manager.UpdateDiamonds(5);
        boot.Manager.ReduceHeart(1);
        boot.Manager.IncreaseHeart(2);

        // LoadHearts comes from the boot; the rest must follow in the order called, with amounts
        // and signs unchanged.
        Assert.Equal(["LoadHearts", "UpdateGold -300", "UpdateDiamonds 5", "ReduceHeart 1", "IncreaseHeart 2"], boot.Profile!.Calls);
    }

    [Fact]
    public void Without_a_profile_store_the_wrappers_warn_and_change_nothing()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        // The boot has a profile store running even without the recording one, so its node is
        // destroyed to reach the state with none.
        GameManager.Profile!.Node.Destroy();

        boot.Manager.UpdateGold(100);

        Assert.Contains(new LogLine(LogLevel.Warning, "trivia: No profile store is running; UpdateGold(100) changes nothing"), boot.Host.App.LogLines);
    }

    [Fact]
    public void The_catalogues_keep_missing_avatars_and_icons_as_none_and_leave_missing_pets_out()
    {
        // Each catalogue has a row 0 with a packaged picture and a row 1 named zz without one.
        // Sprites are named with the prefix of their kind, so 01 becomes avatar_01, pet_01 or
        // icon_01.
        using var boot = WithCatalogue(Catalogue([0]));
        var manager = boot.Manager;

        Assert.Equal("avatar_01", manager.GetAvatarSprite(0)?.Name);
        Assert.Equal("pet_01", manager.GetPetSprite(0)?.Name);
        Assert.Equal("icon_01", manager.GetIconSprite("01")?.Name);
        Assert.Null(manager.GetAvatarSprite(1));
        Assert.Null(manager.GetIconSprite(1));
        Assert.Null(manager.GetPetSprite("zz"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_sprite_index_outside_the_catalogue_yields_none(int index)
    {
        using var boot = WithCatalogue(Catalogue([0]));

        Assert.Null(boot.Manager.GetAvatarSprite(index));
        Assert.Null(boot.Manager.GetPetSprite(index));
        Assert.Null(boot.Manager.GetIconSprite(index));
    }

    [Fact]
    public void A_sprite_name_used_twice_is_logged_and_the_first_row_keeps_it()
    {
        // The clash costs only an error line: looking up the second row by index still yields the
        // shared picture.
        using var boot = WithCatalogue(Catalogue([], [new AvatarItems { spriteName = "02" }, new AvatarItems { spriteName = "02" }]));

        Assert.Equal("avatar_02", boot.Manager.GetAvatarSprite(1)?.Name);
        Assert.Contains(boot.Errors, e => e == "trivia: The avatar sprite name \"02\" is used by two rows; the first row keeps it");
    }

    /// <summary>
    /// The width is the avatar's charWidth times newWidth over 325, for example 260 × 650 / 325 =
    /// 520.
    /// </summary>
    [Theory]
    [InlineData(0, 325, 260f)]       // the selected avatar's own width
    [InlineData(0, 650, 520f)]
    [InlineData(1, 200, 200f)]       // charWidth 325 at the reference width
    public void SetAvatarWidth_follows_the_selected_avatar_and_keeps_the_height(int avatar, int newWidth, float width)
    {
        using var boot = WithCatalogue(Catalogue([]));
        boot.Profile!.Avatar = avatar;
        var image = new Node("Avatar") { Size = new(10, 400) }.AddComponent(new Image());

        boot.Manager.SetAvatarWidth(image, newWidth);

        Assert.Equal(new Vector2(width, 400), image.Node.Size);
        // Only the case of 325 goes on to the call without a width, which has to give the same 260
        // as an explicit 325.
        if (newWidth != 325) return;
        boot.Manager.SetAvatarWidth(image);
        Assert.Equal(avatar == 0 ? 260 : 325, image.Node.Size.X);
    }

    [Theory]
    [InlineData("joker_skip", 2)]
    [InlineData("joker_fifty", 0)]
    [InlineData("joker_none", -1)]
    public void FindJokerIndexBySpriteName_gives_the_first_matching_row(string spriteName, int index)
    {
        // joker_skip stands in rows 2 and 3, so the answer 2 shows that the first match wins; an
        // absent name gives -1.
        var jokers = new GameConfiguration
        {
            jokerItems = [.. new[] { "joker_fifty", "joker_double", "joker_skip", "joker_skip" }.Select(name => new JokerItems { spriteName = name })],
        };
        using var boot = new BootHost(configure: app => app.Services.Register(jokers));

        Assert.Equal(index, boot.Manager.FindJokerIndexBySpriteName(spriteName));
    }

    [Fact]
    public void SendEvent_appends_one_timed_JSON_line_per_event()
    {
        using var boot = new BootHost();
        var before = DateTime.UtcNow;

        boot.Manager.SendEvent("br_mode_entered");
        boot.Manager.SendEvent("game_over_result_1");

        var lines = File.ReadAllLines(Path.Combine(boot.Host.DataFolder, AnalyticsLog.FileName));
        Assert.Equal(["br_mode_entered", "game_over_result_1"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        // RoundtripKind keeps a UTC time as UTC; a conversion to local time would move it by the
        // zone's offset and out of the range below.
        var time = DateTime.Parse(JsonDocument.Parse(lines[0]).RootElement.GetProperty("time").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.InRange(time, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
    }

    [Fact]
    public void A_failing_analytics_log_is_reported_and_the_game_goes_on()
    {
        using var boot = new BootHost();
        // A folder that has the log's file name makes the write fail.
        Directory.CreateDirectory(Path.Combine(boot.Host.DataFolder, AnalyticsLog.FileName));

        boot.Manager.SendEvent("spin");

        Assert.Contains(boot.Errors, e => e.StartsWith("trivia: Analytics event spin was not logged: "));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibrate_respects_the_vibration_setting(bool enabled, int vibrations)
    {
        var motor = new CountingVibration();
        using var boot = new BootHost(configure: app => app.Services.Register<IVibration>(motor));
        boot.Manager.settingsConfig.SetVibrationEnabled(enabled);

        boot.Manager.Vibrate();

        Assert.Equal(vibrations, motor.Count);
    }

    [Fact]
    public void The_star_and_the_timer_frames_come_from_the_package_in_the_loaders_order()
    {
        using var boot = new BootHost();

        Assert.Equal("Star", boot.Manager.LoadStarSprite().Name);
        Assert.Equal(["timer_0", "timer_1", "timer_2"], boot.Manager.LoadTimerSprites().Select(s => s.Name));
    }
}
