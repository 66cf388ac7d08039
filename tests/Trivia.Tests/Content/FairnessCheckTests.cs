using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

public sealed class FairnessCheckTests : IDisposable
{
    private const string EnglishMusic = "general_knowledge_questions/music.tsv";
    private const string TurkishMusic = "general_knowledge_questions_tr/music.tsv";
    private const string SpanishMusic = "general_knowledge_questions_es/music.tsv";
    private const string FrenchMusic = "general_knowledge_questions_fr/music.tsv";
    private readonly SourceFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds one tab-separated source line. The correct answer must come first in answers,
    /// followed by the wrong ones, and the category is fixed to music, so pool rows belong in a
    /// music.tsv.
    /// </summary>
    private static string Row(string difficulty, string text, params string[] answers) => $"music\t{difficulty}\t{text}\t{string.Join('\t', answers)}";

    /// <summary>
    /// Reads the fixture's files at the moment of the call, so every With must come before it.
    /// </summary>
    private FairnessReport Check() => FairnessCheck.Run(_fixture.Read());

    /// <summary>
    /// The first case has 1 as the smallest and 4 as the largest value, so 2 of 4 questions, or
    /// 50%, sit at an extreme and pass. The last has 1 of 3, about 33%, and fails. In the Turkish
    /// case the dot groups thousands and the comma marks decimals: 10.000 lies between 1.000 and
    /// 100.000, while 3,14 is the largest, which gives 1 of 2.
    /// </summary>
    [Theory]
    // Correct value first: smallest, largest, or in the middle of the four.
    [InlineData("en", new[] { "1|2|3|4", "4|1|2|3", "2|1|3|4", "3|1|2|4" }, 2, true)]
    [InlineData("en", new[] { "1,000|999|1,001|1,002", "2,000|1,000|1,500|3,000", "12|11|13|14" }, 0, false)]
    [InlineData("en", new[] { "88 mph|77 mph|99 mph|121 mph", "1980s|1970s|1990s|1960s", "10|10 km|11|12" }, 0, false)]
    [InlineData("tr", new[] { "10.000|1.000|100|100.000", "3,14|2,71|1,61|1,41" }, 1, true)]
    [InlineData("en", new[] { "1|2|3|4", "2|1|3|4", "3|1|2|4" }, 1, false)]
    public void The_correct_value_sits_at_an_extreme_in_forty_to_sixty_percent_of_numeric_questions(
        string language, string[] questions, int atExtreme, bool passes)
    {
        var file = language == "tr" ? TurkishMusic : EnglishMusic;
        // The running number gives each question its own text, so the rows do not repeat one
        // another.
        _fixture.With(file, [.. questions.Select((answers, i) => Row("easy", $"Number {i}?", answers.Split('|')))]);

        var report = Check();

        // Exactly one entry may have numeric questions, since only one language's file was
        // written.
        var share = Assert.Single(report.NumericShares, s => s.Numeric > 0);
        Assert.Equal(atExtreme, share.AtExtreme);
        Assert.Equal(passes, !report.Problems.Any(p => p.Contains("numeric questions")));
    }

    [Fact]
    public void Answers_with_different_units_or_words_are_not_numeric()
    {
        _fixture.With(EnglishMusic,
            Row("easy", "How long?", "8 minutes", "8 seconds", "1 hour", "8 hours"),
            Row("easy", "Which code?", "007", "Seven", "9", "70"));

        // Single also requires that the report keeps one entry even though neither question was
        // counted as numeric.
        Assert.Equal(0, Check().NumericShares.Single().Numeric);
    }

    /// <summary>
    /// "Studio" gives Studio Ghibli away until Studio Pierrot repeats it too. "Steve" stands only
    /// in the correct answer, so that row is flagged. Mars repeats nothing from its question, and
    /// "the" stands in all four ocean names, so it singles out none of them.
    /// </summary>
    [Theory]
    [InlineData("Which Japanese studio made Spirited Away?", "Studio Ghibli|Pixar|DreamWorks|Aardman", true)]
    [InlineData("Which Japanese studio made Spirited Away?", "Studio Ghibli|Studio Pierrot|Pixar|Aardman", false)]
    [InlineData("Which Disney film features the Dalmatians Pongo and Perdita?", "One Hundred and One Dalmatians|Bambi|Dumbo|Robin Hood", true)]
    [InlineData("Who co-founded Apple with Steve Jobs in 1976?", "Steve Wozniak|Bill Gates|Paul Allen|Larry Page", true)]
    [InlineData("Which planet is known as the Red Planet?", "Mars|Venus|Jupiter|Saturn", false)]
    [InlineData("Which is the largest ocean of the world?", "The Pacific|The Atlantic|The Indian|The Arctic", false)]
    public void The_correct_answer_may_not_be_the_only_one_that_repeats_a_word_of_the_question(string text, string answers, bool flagged)
    {
        _fixture.With(EnglishMusic, Row("easy", text, answers.Split('|')));

        var report = Check();

        Assert.Equal(flagged ? 1 : 0, report.GiveAways);
        // The message is checked only for flagged rows; Assert.Single then also proves that no
        // other rule reported a problem on the same row.
        if (flagged)
            Assert.StartsWith($"assets/questions/{EnglishMusic}:2: only the correct answer", Assert.Single(report.Problems));
    }

    [Theory]
    // An article shared with a wrong answer hides nothing: "fauno" is still the correct answer's alone.
    [InlineData("¿Qué película de Guillermo del Toro tiene un fauno?", "El laberinto del fauno|El espinazo del diablo|Cronos|Mimic", true)]
    [InlineData("¿Cuál es la capital de México?", "Ciudad de México|Guadalajara|Monterrey|Puebla", true)]
    // "ciudad" is a word of the question's frame, as "city" is in English.
    [InlineData("¿En qué ciudad se celebraron los Juegos Olímpicos de 1968?", "Ciudad de México|Múnich|Montreal|Tokio", false)]
    public void Spanish_function_words_do_not_count_as_shared_words(string text, string answers, bool flagged)
    {
        // In the 1968 row "ciudad" and "de" do recur in the correct answer, but "México" is not in
        // the question, so no telling word is left. In the capital row "México" is in both.
        _fixture.With(SpanishMusic, Row("easy", text, answers.Split('|')));

        Assert.Equal(flagged ? 1 : 0, Check().GiveAways);
    }

    [Fact]
    public void French_words_are_split_at_their_elision()
    {
        // "l’opéra" is the word "opéra", which only the correct answer shares.
        _fixture.With(FrenchMusic, Row("easy", "Quel compositeur a écrit l’opéra Carmen\u202f?", "L’Opéra de Bizet", "Verdi", "Puccini", "Rossini"));

        Assert.Equal(1, Check().GiveAways);
    }

    [Fact]
    public void Turkish_words_are_compared_with_their_endings_and_letters_folded()
    {
        // The question has the name in capitals with the ending 'UN, the correct answer has it
        // plain. They meet only if the ending is dropped and the dotted capital İ is folded to the
        // same letter as i.
        _fixture.With(TurkishMusic, Row("easy", "İSTANBUL'UN iki yakasını ayıran su yolu hangisidir?", "İstanbul Boğazı", "Çanakkale", "Cebelitarık", "Hürmüz"));

        Assert.Equal(1, Check().GiveAways);
    }

    /// <summary>
    /// Case, a missing question mark and "Second World War" against "World War II" do not hide a
    /// repeat. The same answer to a different question is no repeat, nor is the same wording with
    /// another country. The Turkish table is not compared with the English pool, so its identical
    /// question passes.
    /// </summary>
    [Theory]
    [InlineData("firstquests_global.tsv", "What is the capital of France?", "Paris", "What is the capital of France?", true)]
    [InlineData("firstquests_us.tsv", "what is the capital of france", "Paris", "What is the capital of France?", true)]
    [InlineData("firstquests_global.tsv", "In which year did the Second World War end?", "1945", "In which year did World War II end?", true)]
    [InlineData("firstquests_global.tsv", "Which city hosts the Louvre?", "Paris", "What is the capital of France?", false)]
    [InlineData("firstquests_global.tsv", "What is the capital of France?", "Paris", "What is the capital of Italy?", false)]
    [InlineData("firstquests_tr.tsv", "What is the capital of France?", "Paris", "What is the capital of France?", false)]
    public void An_onboarding_question_may_not_stand_in_its_languages_pool(
        string onboardingFile, string onboardingText, string onboardingAnswer, string poolText, bool flagged)
    {
        // The wrong answers differ on purpose, W1 to W3 against X1 to X3, so a match can rest only
        // on the question and its correct answer. The row about Italy gets Rome, because Paris
        // would be wrong there.
        _fixture.With(onboardingFile, $"music\teasy\t{onboardingText}\t{onboardingAnswer}\tW1\tW2\tW3")
            .With(EnglishMusic, Row("easy", poolText, poolText.EndsWith("Italy?") ? "Rome" : onboardingAnswer, "X1", "X2", "X3"));

        var report = Check();

        Assert.Equal(flagged ? 1 : 0, report.OnboardingOverlaps);
        if (flagged)
            Assert.Contains(report.Problems, p => p.StartsWith(
                $"assets/questions/{onboardingFile}:2: the onboarding question also stands in the pool at assets/questions/{EnglishMusic}:2;"));
    }

    /// <summary>
    /// Turned round means that each question names the other's answer: the pool text holds
    /// "Nairobi" and its answer "Kenya" stands in the onboarding text. The Maasai Mara row lacks
    /// Nairobi in its text, and the river row lacks Kenya.
    /// </summary>
    [Theory]
    [InlineData("Nairobi is the capital of which country?", "Kenya", true)]
    // Naming only one side's answer is a neighbour's fact, not the same one turned round.
    [InlineData("Which country is home to the Maasai Mara reserve?", "Kenya", false)]
    [InlineData("Which city stands on the banks of the Nairobi River?", "Nairobi", false)]
    public void An_onboarding_question_asked_the_other_way_round_in_the_pool_is_the_same_fact(string poolText, string poolAnswer, bool flagged)
    {
        _fixture.With("firstquests_global.tsv", Row("easy", "What is the capital of Kenya?", "Nairobi", "Mombasa", "Kisumu", "Nakuru"))
            .With(EnglishMusic, Row("easy", poolText, poolAnswer, "X1", "X2", "X3"));

        Assert.Equal(flagged ? 1 : 0, Check().OnboardingOverlaps);
    }

    [Fact]
    public void One_question_carries_one_difficulty_in_every_table_of_its_language()
    {
        // The us and global tables share a language, so hard against easy is one conflict. The
        // Turkish row has the same text labelled medium but must not add a second.
        _fixture.With("firstquests_us.tsv", Row("hard", "How many seconds are in one hour?", "3,600", "360", "36,000", "600"))
            .With("firstquests_global.tsv", Row("easy", "How many seconds are in one hour?", "3,600", "360", "36,000", "600"))
            .With("firstquests_tr.tsv", Row("medium", "How many seconds are in one hour?", "3,600", "360", "36,000", "600"));

        var report = Check();

        Assert.Equal(1, report.LabelConflicts);
        Assert.Contains(report.Problems, p => p.StartsWith("assets/questions/firstquests_global.tsv:2: labelled easy, but the same question is hard at assets/questions/firstquests_us.tsv:2"));
    }

    /// <summary>
    /// 10000 lacks its dot and is counted, while 10.000 and 1.000 are grouped. The years have four
    /// digits and no dot, yet are not counted.
    /// </summary>
    [Theory]
    [InlineData("10000|100|10|1000", 1)]
    [InlineData("10.000|100|10|1.000", 0)]
    [InlineData("1923|1920|1919|1938", 0)]
    public void Turkish_numbers_group_their_thousands_with_a_dot(string answers, int ungrouped)
    {
        _fixture.With(TurkishMusic, Row("easy", "Kaç?", answers.Split('|')));

        Assert.Equal(ungrouped, Check().UngroupedNumbers);
    }
}
