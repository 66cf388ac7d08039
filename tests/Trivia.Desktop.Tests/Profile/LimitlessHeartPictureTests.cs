/*
 * Pictures two things laid over the main screen: the popup offering unlimited hearts, and the note
 * that a tap on the diamond counter brings up. Each test boots its own host, brings up the overlay
 * and passes the frame to PictureSteps.Save.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Profile.Hearts;
using Trivia.Profile.Hearts.Popups;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Profile;

/// <summary>The limitless-hearts popup and the counters' notes over the main screen, drawn by the real renderer and saved as pictures.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class LimitlessHeartPictureTests(OffscreenRenderer offscreen)
{
    [WindowFact]
    public void The_limitless_popup_is_drawn_over_the_main_screen_with_its_texts()
    {
        using var host = MainScreenHost.Start();
        // Makes sure the top bar is there before the popup opens, so a missing bar fails here and
        // not as a picture difference.
        Assert.NotNull(host.Find($"{ScreenNames.MainScene}/{TopPanelLayout.Name}"));

        host.OpenPopup(LimitlessHeartLayout.Name, 1f);

        PictureSteps.Save(offscreen, host, "limitless-heart-popup", "Unlimited hearts", "Watch ad");
    }

    [WindowFact]
    public void A_tap_on_the_diamonds_hangs_the_note_of_how_to_earn_them_under_the_bar()
    {
        using var host = MainScreenHost.Start();
        host.Click($"{ScreenNames.MainScene}/{TopPanelLayout.Name}/Diamonds");
        // One frame is run after the click, so the note is pictured as it stands right after the
        // tap.
        host.Frame();

        var texts = PictureSteps.Save(offscreen, host, "top-bar-diamonds-tip");
        // Save matches whole texts only, so the note is checked by its beginning on the returned
        // list.
        Assert.Contains(texts, text => text.StartsWith("Diamonds: win them"));
    }
}
