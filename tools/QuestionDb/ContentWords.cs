/*
 * Reduces questions and answers to forms that can be compared, at two strengths. Normalise keeps
 * every word in order, for finding equal wordings; Stems builds on it and yields an unordered set,
 * for measuring how far two texts overlap. FairnessCheck uses both and QuestionReports only
 * Normalise. Both sides of a comparison must be folded with the same language code, since
 * lower-casing, stop words and the treatment of apostrophes depend on it.
 */
using System.Globalization;
using System.Text;

namespace Trivia.QuestionDb;

/// <summary>
/// The words of a question or answer that carry meaning, folded so that "Dalmatians" meets
/// "Dalmatian" and "Türkiye'nin" meets "Türkiye": lower case in the text's language, stop words
/// dropped, each word cut to a stem of its first letters (a crude stemmer that serves every
/// language of the pools alike).
/// </summary>
public static class ContentWords
{
    /// <summary>
    /// Words of up to five letters stay whole. "planet" and "planets" both become "plane", but so
    /// does "plane" itself, so a larger value separates more words and a smaller one merges more.
    /// </summary>
    private const int StemLength = 5;
    /// <summary>
    /// Applies to words, not to numbers. A text made up only of shorter words has no stems, so
    /// callers must expect an empty set.
    /// </summary>
    private const int ShortestWord = 3;

    /// <summary>
    /// Keyed by language code. Entries are matched against whole words that Normalise has already
    /// folded, so they must be lower case and free of punctuation.
    /// </summary>
    private static readonly Dictionary<string, HashSet<string>> StopWords = new()
    {
        ["en"] = Words("""
            the a an and or of in on at to for from by with as is are was were be been being has have had
            do does did this that these those which what who whom whose when where why how many much
            it its into than then there their they them he she his her him we our you your i me my
            not no yes one can could would should will shall may might must also only most more
            first last called known name named word words type kind part used use uses often usually
            all any some each every other another such same about after before during over under
            between through out up down off per famous traditional common commonly made make makes
            following best largest smallest biggest highest longest number world country city year
            years people person thing things new old big small long stand stands
            """),
        ["tr"] = Words("""
            ve veya ile bir bu şu o da de mi mı mu mü ne hangi hangisi hangisidir nedir kim kimdir kaç
            kaçtır nerede nereye neresi neresidir nasıl ne zaman için gibi kadar daha en çok az olan
            olarak olan olur olup oldu olmuştur olduğu olmak ise ya yani ama fakat her hiç bazı tüm
            bütün adı adıyla adlı adını denir denen verilen ismi isim yılında yıl yılı yıllarında
            ilk son sonra önce arasında üzerinde içinde hakkında türü tür yapılan yapan yaptığı
            bilinen bilinir ünlü büyük küçük yeni eski dünya dünyanın ülke şehir kişi
            """),
        ["es"] = Words("""
            el la los las lo un una unos unas y e o u ni de del al a en por para con sin sobre entre
            hasta desde hacia según tras que qué quien quién quienes quiénes cual cuál cuales cuáles
            cuanto cuánto cuanta cuánta cuantos cuántos cuantas cuántas como cómo donde dónde cuando
            cuándo es son fue fueron era eran ser sido está están estaba tiene tienen tenía tuvo hay
            ha han había se su sus le les me te nos mi tu este esta estos estas ese esa eso aquel
            más menos muy también solo sólo no sí pero ya otro otra otros otras mismo misma cada
            todo toda todos todas llama llaman llamado llamada nombre conocido conocida conocidos
            famoso famosa famosos primer primera primero último última gran grande mayor menor
            nuevo nueva año años país ciudad mundo tipo
            """),
        ["fr"] = Words("""
            le la les un une des du de d l et ou au aux en dans sur sous par pour avec sans est sont était
            été être a ont avait qui que qu quoi quel quelle quels quelles lequel laquelle combien comment
            où quand pourquoi ce cet cette ces se sa son ses leur leurs il elle ils elles on ne pas plus
            moins très aussi tout tous toute toutes autre même premier première dernier dernière nom
            appelé appelée appelle connu connue célèbre grand grande petit petite nouveau nouvelle
            année ans pays ville monde
            """),
        ["nl"] = Words("""
            de het een en of van der den in op aan te ten ter met voor door uit bij naar over onder tot om
            als dat die dit deze wat welke welk wie wier hoe hoeveel waar waarom wanneer is zijn was waren
            wordt worden werd werden heeft hebben had hadden kan kon er niet geen ook nog al maar dan zo
            hij zij ze hem haar hun we wij je jij u ons men zich eerste laatste naam heet heette noemt
            noemde genoemd bekend bekende beroemd beroemde groot grote grootste klein kleine kleinste
            nieuw nieuwe oud oude jaar jaren land stad wereld vaak meestal ooit elk elke ander andere
            alleen meest meer
            """),
    };

    /// <summary>
    /// A null separator splits on any white space, line breaks included, so the lists can be
    /// wrapped freely. A word listed twice is simply merged by the set.
    /// </summary>
    private static HashSet<string> Words(string list) =>
        list.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The culture matters for Turkish, where "I" lowers to "ı" and "İ" to "i"; other rules would
    /// leave such words different from their lower-case spellings.
    /// </summary>
    private static CultureInfo Culture(string language) => CultureInfo.GetCultureInfo(language);

    /// <summary>The text folded for comparing two wordings: lower case, letters and digits only, single spaces.</summary>
    public static string Normalise(string text, string language)
    {
        // Lower-casing comes before the character filter, so the filter sees the letters in their
        // final form.
        var lower = text.ToLower(Culture(language));
        var folded = new StringBuilder(lower.Length);
        foreach (var c in lower)
            folded.Append(char.IsLetterOrDigit(c) ? c : ' ');
        // Splitting and joining again removes the runs of spaces left by punctuation: "Who wrote:
        // Hamlet?" becomes "who wrote hamlet", with nothing trailing.
        return string.Join(' ', folded.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The stems of the content words; numbers are kept whole.</summary>
    public static HashSet<string> Stems(string text, string language)
    {
        // A language without its own list falls back to the English one, so the English entry must
        // stay in the dictionary.
        var stop = StopWords.GetValueOrDefault(language) ?? StopWords[QuestionTables.English];
        var stems = new HashSet<string>(StringComparer.Ordinal);
        // Suffixes must go before Normalise, which turns an apostrophe into a space: "Türkiye'nin"
        // would otherwise give "türkiye nin", and "nin" is long enough to count as a word.
        foreach (var word in Normalise(RemoveSuffixes(text, language), language).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Tested first so that "7" escapes the length limit and "100000" is not cut to
            // "10000", which would make it equal to another number.
            if (word.All(char.IsDigit))
            {
                stems.Add(word);
                continue;
            }
            // The stop list is checked against the whole word, before cutting: "largest" is
            // listed, but its stem "large" is not.
            if (word.Length < ShortestWord || stop.Contains(word))
                continue;
            // The set keeps one copy when several words share a stem, so repetition in a text adds
            // no weight.
            stems.Add(word.Length > StemLength ? word[..StemLength] : word);
        }
        return stems;
    }

    // "Türkiye'nin", "Shakespeare's": the part after an apostrophe is an ending, not a word.
    // French elides before the apostrophe instead ("l’Europe"): there it only splits words.
    private static string RemoveSuffixes(string text, string language)
    {
        // "l’Europe" becomes "l Europe"; the "l" is then dropped as too short and "europ" remains.
        // Both the straight and the curly apostrophe occur here and below.
        if (language == "fr")
            return text.Replace('\'', ' ').Replace('’', ' ');
        var kept = new StringBuilder(text.Length);
        var inSuffix = false;
        // In "Shakespeare's plays" the apostrophe starts a suffix, the "s" is skipped, and the
        // space ends the suffix and is kept, giving "Shakespeare plays".
        foreach (var c in text)
        {
            if (c is '\'' or '’')
                inSuffix = true;
            else if (!char.IsLetter(c))
                inSuffix = false;
            // Decided after the state has changed, so the apostrophe itself is dropped while the
            // character that ends the suffix survives.
            if (!inSuffix)
                kept.Append(c);
        }
        return kept.ToString();
    }
}
