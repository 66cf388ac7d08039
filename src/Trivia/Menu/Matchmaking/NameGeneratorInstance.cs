using Bogus;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot;
using Gender = Bogus.DataSets.Name.Gender;

namespace Trivia.Menu.Matchmaking;

/// <summary>
/// The app-wide source of bot names and their pets' names: Turkish names while Turkish is
/// selected, English ones otherwise. Drawn from the app's random source, so a seeded app names its bots the same way.
/// </summary>
public sealed class NameGeneratorInstance : AppSingleton<NameGeneratorInstance>
{
    public const string TurkishCode = "tr";
    const string EnglishLocale = "en";

    readonly Dictionary<string, Faker> _fakers = [];

    public static Node Build()
    {
        var node = new Node(nameof(NameGeneratorInstance));
        node.AddComponent(new NameGeneratorInstance());
        return node;
    }

    public string GenerateRandomName() => FullName(null);
    public string GenerateRandomNameFemale() => FullName(Gender.Female);
    public string GenerateRandomNameMale() => FullName(Gender.Male);
    public string GenerateRandomPlaceName() => Faker().Address.City();
    public string GenerateRandomPetName() => Faker().PickRandom(IsTurkish ? TurkishPetNames : EnglishPetNames);

    // The name data sets have no pet names: a short list of the ones people give their pets.
    static readonly string[] EnglishPetNames =
        ["Biscuit", "Pepper", "Muffin", "Mochi", "Nugget", "Pickles", "Ziggy", "Waffles", "Bubbles", "Coco", "Peanut", "Shadow", "Ginger", "Noodle", "Pixel", "Sprout"];
    static readonly string[] TurkishPetNames =
        ["Pamuk", "Boncuk", "Tarçın", "Duman", "Minnoş", "Karamel", "Zeytin", "Fıstık", "Paşa", "Bulut", "Limon", "Şans", "Kömür", "Maviş", "Cesur", "Badem"];

    static bool IsTurkish => GameManager.Instance?.settingsConfig.selectedLanguage?.shortName == TurkishCode;

    string FullName(Gender? gender)
    {
        var name = Faker().Name;
        return name.FirstName(gender) + " " + name.LastName(gender);
    }

    Faker Faker()
    {
        var locale = IsTurkish ? TurkishCode : EnglishLocale;
        if (!_fakers.TryGetValue(locale, out var faker))
            _fakers[locale] = faker = new Faker(locale) { Random = new Randomizer(App.Current.Random.Range(0, int.MaxValue)) };
        return faker;
    }
}
