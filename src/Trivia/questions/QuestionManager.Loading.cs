/*
 * Fills the question slots of a new game from the database, then presents the first question.
 * GetQuestions and GetFirstAndNormalQuestions both start from empty slots and hand over to
 * LoadPoolAndPresent, the latter after storing onboarding questions in the lowest slots. The pool
 * is drawn batch by batch, leftover gaps are filled, and the game then starts or is reported
 * unavailable. Slots share one running number across _questions and _extraQuestions, and null
 * marks a slot that is still empty. db must be set before loading begins.
 */
using System.Collections;
using Trivia.Platform;

namespace Trivia.Questions;

public sealed partial class QuestionManager
{
    const int ProgressGameType = 1;
    // Below this many games, standard games draw general knowledge only.
    const int GamesBeforeAnyCategory = 10;

    /// <summary>Loads a game without onboarding questions, then presents its first question.</summary>
    IEnumerator GetQuestions()
    {
        // Runs during the call itself, because this method returns an enumerator without being an
        // iterator; the pool queries wait until that enumerator is advanced.
        CreateSlots();
        return LoadPoolAndPresent(0);
    }

    /// <summary>Loads a game that opens with this installation's next onboarding questions, then presents its first question.</summary>
    IEnumerator GetFirstAndNormalQuestions()
    {
        CreateSlots();
        var onboarding = LoadPlan.OnboardingCount(Settings.TutorialQuestionsCount, _firstQuestionIndex);
        if (onboarding > 0) GetFirstQuestions(onboarding);
        return LoadPoolAndPresent(onboarding);
    }

    /// <summary>Stores the next <paramref name="count"/> onboarding questions into slots 0 to count − 1.</summary>
    void GetFirstQuestions(int count)
    {
        var rows = db!.Query(QuestionQuery.FirstQuestions(GetFirstQuestionsTableName(), count, _firstQuestionIndex));
        if (rows.Count == 0)
        {
            Log.Error("No first questions found. Check database connection and query.");
            return;
        }
        // The limit is the last main slot, so onboarding questions cannot spill into the reserve.
        StoreRows(rows, 0, LoadPlan.MainSlots - 1);
    }

    /// <summary>Draws one batch into consecutive slots from <paramref name="startIndex"/>.</summary>
    IEnumerator GetQuestionsByDifficulty(string difficulty, int startIndex, int questionCount)
    {
        var rows = DrawBatch(difficulty, questionCount);
        if (rows.Count == 0)
        {
            Log.Error("Query result is null or empty. Check database connection and query.");
            yield break;
        }
        StoreRows(rows, startIndex, LoadPlan.Slots - 1);
        _totalQuestionIndex = _questions.Length;
        // Lets a frame pass after each stored batch, so the batch queries do not all run within
        // one frame.
        yield return Wait.Frame;
    }

    IEnumerator LoadPoolAndPresent(int onboardingCount)
    {
        foreach (var batch in LoadPlan.PoolBatches(onboardingCount))
            yield return GetQuestionsByDifficulty(batch.Difficulty, batch.StartIndex, batch.Count);
        FillEmptySlots();
        // Only the main slots decide whether the game can start; a reserve slot may still be null
        // here.
        if (_questions.Any(question => question is null))
            ReportUnavailable("the question database holds too few readable questions");
        else
            DisplayNextQuestion();
    }

    List<Dictionary<string, string?>> DrawBatch(string difficulty, int count)
    {
        var settings = Settings;
        var table = GetTableNameByLanguage(settings.Language);
        if (settings.GetGameType() == ProgressGameType)
        {
            var map = settings.GetChoosenMap();
            if (settings.MapCategory(map) is { } category)
            {
                var rows = db!.Query(QuestionQuery.ByCategory(table, difficulty, category, count));
                // A short category result is dropped whole, not topped up: with 5 wanted and 3
                // found, those 3 are discarded and the fallback asks for 5 general knowledge rows.
                if (rows.Count >= count) return rows;
            }
            else
            {
                Log.Warning($"Map {map} has no question category");
            }
            var fallback = QuestionQuery.GeneralKnowledge(table, difficulty, count);
            Log.Info("Executing fallback query for general knowledge: " + fallback);
            return db!.Query(fallback);
        }
        if (settings.GetGamesPlayed() < GamesBeforeAnyCategory)
        {
            settings.IncrementGamesPlayed();
            return db!.Query(QuestionQuery.GeneralKnowledge(table, difficulty, count));
        }
        return db!.Query(QuestionQuery.ByDifficulty(table, difficulty, count));
    }

    // A slot left empty (a short or failed batch) takes a question of any difficulty and category,
    // so a game never shows an empty question.
    void FillEmptySlots()
    {
        var empty = Enumerable.Range(0, LoadPlan.Slots).Where(slot => Slot(slot) is null).ToArray();
        if (empty.Length == 0) return;
        Log.Warning($"{empty.Length} question slot(s) stayed empty; filling them from the whole pool");
        var rows = db!.Query(QuestionQuery.Any(GetTableNameByLanguage(Settings.Language), empty.Length));
        // OfType drops unreadable rows and Zip stops at the shorter side: with slots 3 and 7 empty
        // and one readable row, slot 3 is filled and slot 7 stays null. The numbers ascend, so
        // main slots are served before reserve slots.
        foreach (var (slot, question) in empty.Zip(rows.Select(QuestionRow.Read).OfType<Question>()))
            SetSlot(slot, question);
    }

    void CreateSlots()
    {
        _questions = new Question?[LoadPlan.MainSlots];
        _extraQuestions = new Question?[LoadPlan.ReserveSlots];
    }

    void StoreRows(List<Dictionary<string, string?>> rows, int startIndex, int lastSlot)
    {
        var slot = startIndex;
        foreach (var row in rows)
        {
            if (slot < 0 || slot > lastSlot)
            {
                Log.Error("Question index out of range: " + slot);
                return;
            }
            if (QuestionRow.Read(row) is not { } question)
            {
                Log.Error("DataRow is null. Skipping to next row.");
                // The slot number stays put, so a skipped row leaves no gap: readable, unreadable,
                // readable from slot 4 fills slots 4 and 5.
                continue;
            }
            SetSlot(slot++, question);
        }
    }

    /// <summary>
    /// Numbers from LoadPlan.MainSlots upward map to _extraQuestions, beginning at its index 0.
    /// </summary>
    Question? Slot(int slot) => slot < LoadPlan.MainSlots ? _questions[slot] : _extraQuestions[slot - LoadPlan.MainSlots];

    void SetSlot(int slot, Question question)
    {
        if (slot < LoadPlan.MainSlots) _questions[slot] = question;
        else _extraQuestions[slot - LoadPlan.MainSlots] = question;
    }
}
