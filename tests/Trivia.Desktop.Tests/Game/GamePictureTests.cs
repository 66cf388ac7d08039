using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Game;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Questions;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>A standard game in the real app, drawn by the real renderer: a question, the ladder between two, and fifty-fifty.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class GamePictureTests(OffscreenRenderer offscreen) : IDisposable
{
    readonly HeadlessHost _host = RealGame.Boot();

    [WindowFact]
    public void A_question_shows_its_text_four_answers_the_timer_and_the_jokers()
    {
        var shot = Save("game-question");

        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours");
        var texts = _host.TextsOnScreen();
        Assert.Contains("1 / 12 · $100", texts);
        Assert.All(Answers(), answer => Assert.Contains(answer, texts));
    }

    [WindowFact]
    public void The_ladder_panel_shows_the_prizes_between_two_questions()
    {
        _host.Click(Answer(Bank.correctAnswerIndex));
        Advance(() => PopupIsShown(StagePanel.PopupName), 6f);
        // Past the stars of the step climbed and the lighting of the next one.
        _host.Advance(2f);

        var shot = Save("game-ladder");

        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours");
        Assert.Contains("$1,000,000", _host.TextsOnScreen());
    }

    [WindowFact]
    public void Fifty_fifty_leaves_the_correct_answer_and_one_other()
    {
        _host.Click($"{Screens.GameScene}/JokersPanel/JokerPrefab");
        _host.Advance(1.2f);

        Save("game-fifty-fifty");

        var shown = Enumerable.Range(0, 4).Where(i => _host.Find(Answer(i) + "/" + BaseUIManager.LabelName)!.ActiveInHierarchy).ToList();
        Assert.Contains(Bank.correctAnswerIndex, shown);
        Assert.Equal(2, shown.Count);
        Assert.Contains(Answers()[Bank.correctAnswerIndex], _host.TextsOnScreen());
    }

    QuestionManager Bank => _host.Find(Screens.GameScene)!.GetComponent<QuestionManager>()!;

    string[] Answers() => [.. Enumerable.Range(0, 4).Select(i => _host.Find(Answer(i) + "/" + BaseUIManager.LabelName)!.GetComponent<Text>()!.Value)];

    static string Answer(int i) => $"{Screens.GameScene}/ButtonsPanel/Answer{i}";

    bool PopupIsShown(string name) => Shell.Popups.PopupManager.Instance?.GetPopup(name) is { ActiveSelf: true };

    Screenshot Save(string name)
    {
        var path = Screenshot.PathFor(name);
        Assert.True(offscreen.Save(_host.Draw(), 540, 960, path), "The picture was not saved");
        return Screenshot.Read(path);
    }

    void Advance(Func<bool> condition, float seconds)
    {
        for (var frames = (int)(seconds * 60); frames > 0 && !condition(); frames--) _host.Frame();
        Assert.True(condition(), "The screen did not get there in time");
    }

    public void Dispose() => _host.Dispose();
}
