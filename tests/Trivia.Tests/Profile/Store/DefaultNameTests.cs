/*
 * Separates the default names a player sees from those in storage. A fresh profile keeps the
 * stored defaults, and the main screen shows a name in the selected language instead. The tests
 * seed the preferences through install, boot to the main scene and compare the screen with the
 * profile.
 */
using Trivia.Data;
using Trivia.Profile.Store;
using Trivia.Tests.Menu;

namespace Trivia.Tests.Profile.Store;

public class DefaultNameTests
{
    [Theory]
    [InlineData("en", "Curious Mind", "Buddy")]
    [InlineData("tr", "Bilgi Kurdu", "Pamuk")]
    [InlineData("es", "Mente Curiosa", "Chispa")]
    [InlineData("fr", "Esprit Curieux", "Filou")]
    [InlineData("nl", "Slimmerik", "Snuffie")]
    public void A_fresh_profile_shows_the_languages_default_names_and_keeps_the_stored_ones(string language, string name, string petName)
    {
        // The language has to be in the preferences before the boot, since the screen is checked
        // straight after it.
        using var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();

        var texts = menu.Host.TextsOnScreen();
        Assert.Contains(name, texts);
        Assert.Contains(petName, texts);
        Assert.DoesNotContain(PlayerDatabase.StoredDefaultName, texts);
        Assert.DoesNotContain(PlayerDatabase.StoredDefaultPetName, texts);
        // Profiles and cloud documents written before keep reading the same stored value.
        Assert.Equal((PlayerDatabase.StoredDefaultName, PlayerDatabase.StoredDefaultPetName), (menu.Profile.GetName(), menu.Profile.GetPetName()));
    }

    [Fact]
    public void A_chosen_name_is_shown_as_written_in_every_language()
    {
        using var menu = new MenuHost(install: prefs =>
        {
            prefs.SetString(SettingsConfig.SelectedLanguageKey, "tr");
            prefs.SetString(ProfileKeys.PlayerName, "Ayşe");
            // This is the stored default of the player's name, not of the pet's, so as a pet name
            // it must stay untranslated.
            prefs.SetString(ProfileKeys.PetName, "Player");
        }).BootToMainScene();

        var texts = menu.Host.TextsOnScreen();
        Assert.Contains("Ayşe", texts);
        // Only each field's own stored default is translated.
        Assert.Contains("Player", texts);
    }
}
