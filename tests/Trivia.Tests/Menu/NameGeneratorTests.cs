/*
 * Checks the names that the shared NameGeneratorInstance gives to bots and pets, and that this one
 * instance outlives screen changes. The language is written to the preferences before the boot, so
 * it is already selected when the first name is drawn. Names are random, so the tests draw many
 * and check what must hold for them instead of expecting a fixed list.
 */
using Trivia.Data;
using Trivia.Menu.Matchmaking;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Menu;

public class NameGeneratorTests
{
    /// <summary>
    /// Reads the first names of a locale straight from the data of the Bogus library, as a set for
    /// quick lookups.
    /// </summary>
    static HashSet<string> FirstNames(string locale) =>
        [.. ((Bogus.Bson.BArray)Bogus.Database.Get("name", "first_name", locale)).Cast<Bogus.Bson.BValue>().Select(n => n.StringValue)];

    [Theory]
    [InlineData("tr")]
    [InlineData("en")]
    public void Bots_get_Turkish_names_while_Turkish_is_selected_and_English_ones_otherwise(string language)
    {
        using var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();
        Assert.Equal(language, menu.Manager.settingsConfig.selectedLanguage!.shortName);

        var names = Enumerable.Range(0, 30).Select(_ => NameGeneratorInstance.Instance!.GenerateRandomName()).ToList();

        var locale = FirstNames(language);
        Assert.All(names, name => Assert.Contains(name.Split(' ')[0], locale));
        Assert.All(names, name => Assert.True(name.Split(' ').Length >= 2, $"\"{name}\" has no last name"));
        // The two locales may share names, so belonging to the right one proves little alone. At
        // least one of the thirty must be missing from the other list.
        Assert.Contains(names, name => !FirstNames(language == "tr" ? "en" : "tr").Contains(name.Split(' ')[0]));
    }

    [Theory]
    [InlineData("tr", "Boncuk")]
    [InlineData("en", "Biscuit")]
    public void Pets_get_one_word_pet_names_of_the_language_not_a_persons_name(string language, string oneOfThem)
    {
        using var menu = new MenuHost(install: prefs => prefs.SetString(SettingsConfig.SelectedLanguageKey, language)).BootToMainScene();

        // The set drops repeats, so the count checked below is of different names.
        var names = Enumerable.Range(0, 200).Select(_ => NameGeneratorInstance.Instance!.GenerateRandomPetName()).ToHashSet();

        Assert.All(names, name => Assert.DoesNotContain(' ', name));
        Assert.All(names, name => Assert.DoesNotContain(name, FirstNames("en")));
        Assert.Contains(oneOfThem, names);
        Assert.True(names.Count > 8, $"only {names.Count} pet names");
    }

    [Fact]
    public void One_generator_lives_across_screen_changes_and_a_later_copy_removes_itself()
    {
        using var menu = new MenuHost().BootToMainScene();
        var first = NameGeneratorInstance.Instance;

        // Leaves the main screen and comes back, with a frame after each load for the change to
        // take effect.
        menu.App.Scenes.LoadScene(ScreenNames.Progress);
        menu.Host.Frame();
        menu.App.Scenes.LoadScene(ScreenNames.MainScene);
        menu.Host.Frame();

        Assert.NotNull(first);
        Assert.Same(first, NameGeneratorInstance.Instance);
        Assert.False(first!.IsDestroyed);
        // The surviving generator must also be the only root node of that name, so a leftover copy
        // is noticed.
        Assert.Single(menu.App.Scenes.Roots, root => root.Name == nameof(NameGeneratorInstance));
    }
}
