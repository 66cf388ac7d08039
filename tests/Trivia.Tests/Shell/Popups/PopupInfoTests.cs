/*
 * Checks how Popup_Info turns a text key into the text it shows, and that a tap closes it. Create
 * boots a PopupHost with an in-memory text source, a phone joker rate of 80 and the real popup
 * layout; Open opens the popup and returns its component. Tests then call SetInfo and advance the
 * host until the open or close animation has ended.
 */
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Popups;

public class PopupInfoTests
{
    /// <summary>
    /// A missing key gives an empty string, the same result that LocalizationTable gives for an
    /// absent key.
    /// </summary>
    sealed class Texts(Dictionary<string, string> values) : ILocalizedTexts
    {
        public string GetLocalizedValue(string key) => values.GetValueOrDefault(key, "");
    }

    static readonly Dictionary<string, string> English = new()
    {
        ["info_joker_3"] = "Your friend is right {0}% of the time.",
        ["info_joker_0"] = "Removes two wrong answers {0}.",
        ["info_box_1"] = "A gold box.",
        ["level_not_active_yet"] = "This level is not open yet.",
    };

    static PopupHost Create(Dictionary<string, string> texts) => PopupHost.Create(app =>
    {
        // The services are registered while the app boots, ahead of its first screen, so they are
        // in place when the popup is built and used.
        app.Services.Register<ILocalizedTexts>(new Texts(texts));
        app.Services.Register(new GameConfiguration { phoneJokerCorrectRate = 80 });
        PopupRegistry.For(app).Register(PopupNames.Info, PopupInfoLayout.Build);
    });

    static Popup_Info Open(PopupHost popups)
    {
        popups.Manager.OpenPopup(PopupNames.Info);
        return popups.Popup(PopupNames.Info).GetComponent<Popup_Info>()!;
    }

    /// <summary>
    /// Only info_joker_3 is formatted, its {0} becoming 80. The text of info_joker_0 also holds {0}
    /// but must keep it, and the unknown info_box_9 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("info_joker_3", "Your friend is right 80% of the time.")]
    [InlineData("info_joker_0", "Removes two wrong answers {0}.")]
    [InlineData("info_box_1", "A gold box.")]
    [InlineData("level_not_active_yet", "This level is not open yet.")]
    [InlineData("info_box_9", "")]
    public void SetInfo_shows_the_localized_text_and_fills_only_the_phone_jokers_rate(string key, string expected)
    {
        using var popups = Create(English);
        var info = Open(popups);

        info.SetInfo(key);
        popups.Host.Advance(PopupManager.OpenSeconds);

        Assert.Equal(expected, info.infoText.Value);
        // Every string contains the empty one, so this check would prove nothing for the unknown
        // key.
        if (expected.Length > 0) Assert.Contains(expected, string.Join(" ", popups.Host.TextsOnScreen()));
    }

    [Fact]
    public void A_phone_joker_text_with_a_broken_placeholder_is_shown_as_written_and_logged()
    {
        // The brace is never closed, so formatting this text fails; the popup must then fall back
        // to the raw text and name the key in a warning.
        using var popups = Create(new() { ["info_joker_3"] = "Right {0 of the time." });
        var info = Open(popups);

        info.SetInfo("info_joker_3");

        Assert.Equal("Right {0 of the time.", info.infoText.Value);
        Assert.Contains(popups.Host.App.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("info_joker_3"));
    }

    /// <summary>
    /// The text in the body closes the popup just as the close button does.
    /// </summary>
    [Theory]
    [InlineData("Popup_Info/Panel/Body/InfoText")]
    [InlineData("Popup_Info/Panel/CloseButton")]
    public void A_tap_on_the_popup_closes_it(string where)
    {
        using var popups = Create(English);
        Open(popups).SetInfo("info_box_1");
        popups.Host.Advance(PopupManager.OpenSeconds);

        popups.Host.Click($"{PopupLayer.Name}/PopupScreen/{where}");
        popups.Host.Advance(PopupManager.CloseSeconds);

        Assert.False(popups.Popup(PopupNames.Info).ActiveSelf);
    }
}
