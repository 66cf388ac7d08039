/*
 * Fills the slots of a new game from the question database and then presents the first question or
 * reports that none can be shown. Both entry points create the slots, and one also stores
 * onboarding questions, before they hand over to the shared pool loading. That draws the batches
 * of LoadPlan one after another, each avoiding questions already in the slots, so the slots must
 * exist before any draw. Short or failed batches only leave gaps, which a last pass over the whole
 * pool tries to close.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;

namespace Trivia.Questions;

public sealed partial class QuestionManager
{
    // Below this many games, standard games draw general knowledge only.
    const int GamesBeforeAnyCategory = 10;

    /// <summary>Loads a game without onboarding questions, then presents its first question.</summary>
    IEnumerator GetQuestions()
    {
        // This method is no iterator, so the slots are replaced as soon as it is called, not when
        // the coroutine first steps.
        CreateSlots();
        return LoadPoolAndPresent(0);
    }

    /// <summary>Loads a game that opens with this installation's next onboarding questions, then presents its first question.</summary>
    IEnumerator GetFirstAndNormalQuestions()
    {
        CreateSlots();
        // With 15 tutorial questions and a first index of 10, 5 open the game and the pool batches
        // start at slot 5.
        var onboarding = LoadPlan.OnboardingCount(Settings.TutorialQuestionsCount, _firstQuestionIndex);
        if (onboarding > 0) GetFirstQuestions(onboarding);
        return LoadPoolAndPresent(onboarding);
    }

    /// <summary>Stores the next <paramref name="count"/> onboarding questions into slots 0 to count − 1.</summary>
    void GetFirstQuestions(int count)
    {
        var table = GetFirstQuestionsTableName();
        var rows = db!.Query(QuestionQuery.FirstQuestions(table, count, _firstQuestionIndex));
        if (rows.Count == 0)
        {
            Log.Error("No first questions found. Check database connection and query.");
            return;
        }
        // The last slot allowed is 11, which keeps onboarding questions out of the reserve. If
        // fewer rows come back than asked for, the gap stays until FillEmptySlots, because the
        // pool batches still start after the full count.
        StoreRows(rows, table, 0, LoadPlan.MainSlots - 1);
    }

    /// <summary>Draws one batch into consecutive slots from <paramref name="startIndex"/>.</summary>
    IEnumerator GetQuestionsByDifficulty(string difficulty, int startIndex, int questionCount)
    {
        var table = GetTableNameByLanguage(Settings.Language);
        var rows = DrawBatch(table, difficulty, questionCount);
        if (rows.Count == 0)
        {
            Log.Error("Query result is null or empty. Check database connection and query.");
            yield break;
        }
        StoreRows(rows, table, startIndex, LoadPlan.Slots - 1);
        // Counts the 12 main slots only; the reserve is left out.
        _totalQuestionIndex = _questions.Length;
        yield return Wait.Frame;
    }

    IEnumerator LoadPoolAndPresent(int onboardingCount)
    {
        foreach (var batch in LoadPlan.PoolBatches(onboardingCount))
            yield return GetQuestionsByDifficulty(batch.Difficulty, batch.StartIndex, batch.Count);
        FillEmptySlots();
        // Only the main slots decide whether the game can start; reserve slots may still be empty
        // here.
        if (_questions.Any(question => question is null))
            ReportUnavailable("the question database holds too few readable questions");
        else
            DisplayNextQuestion();
    }

    List<Dictionary<string, string?>> DrawBatch(string table, string difficulty, int count)
    {
        var settings = Settings;
        if (settings.GetGameType() == GameType.Progress)
        {
            var map = settings.GetChoosenMap();
            if (settings.MapCategory(map) is { } category)
            {
                var rows = DrawFresh(QuestionQuery.ByCategory(table, difficulty, category, count));
                // A category that cannot fill the whole batch is dropped entirely: its rows are
                // discarded and the batch is drawn afresh from general knowledge, not topped up.
                if (rows.Count >= count) return rows;
            }
            else
            {
                Log.Warning($"Map {map} has no question category");
            }
            var fallback = QuestionQuery.GeneralKnowledge(table, difficulty, count);
            Log.Info("Executing fallback query for general knowledge: " + fallback);
            return DrawFresh(fallback);
        }
        if (settings.GetGamesPlayed() < GamesBeforeAnyCategory)
        {
            settings.IncrementGamesPlayed();
            return DrawFresh(QuestionQuery.GeneralKnowledge(table, difficulty, count));
        }
        return DrawFresh(QuestionQuery.ByDifficulty(table, difficulty, count));
    }

    /// <summary>
    /// The query's rows, none already in this game and, while enough remain, none the player saw
    /// lately; when too few remain the questions seen longest ago come back first.
    /// </summary>
    List<Dictionary<string, string?>> DrawFresh(QuestionQuery query)
    {
        var count = query.Draw!.Count;
        // A rowid identifies a question only within its table, so questions from other tables are
        // left out of the comparison.
        var inGame = Enumerable.Range(0, LoadPlan.Slots).Select(Slot)
            .Where(question => question?.table == query.Table).Select(question => question!.rowid).ToArray();
        var recent = _seen.Recent(query.Table);
        var rows = new List<Dictionary<string, string?>>();
        // Each round halves how many recently seen questions stay barred and asks only for the
        // rows still missing: 10 seen gives rounds with 10, 5, 2, 1 and 0 barred. Questions in the
        // game or drawn in earlier rounds stay barred throughout, so even the last round can
        // return fewer than asked.
        for (var held = recent.Count; ; held /= 2)
        {
            var excluded = inGame.Concat(recent.Take(held)).Concat(rows.Select(RowId)).ToHashSet();
            rows.AddRange(db!.Query(query.Excluding(excluded, count - rows.Count)));
            if (rows.Count >= count || held == 0) return rows;
        }
    }

    static long RowId(Dictionary<string, string?> row) => long.TryParse(row.GetValueOrDefault(QuestionRow.IdColumn), out var rowid) ? rowid : 0;

    // A slot left empty (a short or failed batch) takes a question of any difficulty and category,
    // so a game never shows an empty question; a pool too small for a game without repeats repeats.
    void FillEmptySlots()
    {
        var empty = Enumerable.Range(0, LoadPlan.Slots).Where(slot => Slot(slot) is null).ToArray();
        if (empty.Length == 0) return;
        Log.Warning($"{empty.Length} question slot(s) stayed empty; filling them from the whole pool");
        var table = GetTableNameByLanguage(Settings.Language);
        var rows = DrawFresh(QuestionQuery.Any(table, empty.Length));
        if (rows.Count < empty.Length)
        {
            Log.Warning($"The pool has too few questions for a game without repeats; {empty.Length - rows.Count} slot(s) may repeat one");
            // This query carries no exclusions, which is what lets a small pool still fill the
            // game.
            rows.AddRange(db!.Query(QuestionQuery.Any(table, empty.Length - rows.Count)));
        }
        // Unreadable rows drop out before the pairing, so they use up no slot. Slots run in
        // ascending order, so when rows run short the main slots are served before the reserve.
        foreach (var (slot, question) in empty.Zip(rows.Select(row => QuestionRow.Read(row, table)).OfType<Question>()))
            SetSlot(slot, question);
    }

    void CreateSlots()
    {
        _questions = new Question?[LoadPlan.MainSlots];
        _extraQuestions = new Question?[LoadPlan.ReserveSlots];
    }

    void StoreRows(List<Dictionary<string, string?>> rows, string table, int startIndex, int lastSlot)
    {
        var slot = startIndex;
        foreach (var row in rows)
        {
            if (slot < 0 || slot > lastSlot)
            {
                Log.Error("Question index out of range: " + slot);
                return;
            }
            if (QuestionRow.Read(row, table) is not { } question)
            {
                Log.Error("DataRow is null. Skipping to next row.");
                // The slot does not advance, so gaps gather at the batch's end: four rows from
                // slot 4 with the second unreadable fill 4, 5 and 6 and leave 7 empty.
                continue;
            }
            SetSlot(slot++, question);
        }
    }

    /// <summary>
    /// Maps one numbering onto two arrays: slot 14 is entry 2 of the reserve. Callers must keep the
    /// slot within 0 to 16.
    /// </summary>
    Question? Slot(int slot) => slot < LoadPlan.MainSlots ? _questions[slot] : _extraQuestions[slot - LoadPlan.MainSlots];

    void SetSlot(int slot, Question question)
    {
        if (slot < LoadPlan.MainSlots) _questions[slot] = question;
        else _extraQuestions[slot - LoadPlan.MainSlots] = question;
    }
}
