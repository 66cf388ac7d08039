using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Game.Controller;

/// <summary>
/// Reporting a bad question: once a question is answered its "Report" button (key R) opens a
/// picker of reasons; a pick stores the report and a toast thanks the player. The game never
/// waits for it: the next question takes the button and a picker left open away.
/// </summary>
public sealed class QuestionReportControl : Behaviour
{
    public const string ThanksKey = "game_report_thanks";
    public const string NotSavedKey = "game_report_not_saved";

    public required Node reportButton { get; init; }
    public required Node picker { get; init; }

    IQuestionBank? _bank;
    int _chosenIndex;

    /// <summary>Offers a report of the question just answered with the pick at <paramref name="chosenIndex"/> (−1: none).</summary>
    public void Offer(IQuestionBank bank, int chosenIndex)
    {
        _bank = bank;
        _chosenIndex = chosenIndex;
        reportButton.SetActive(true);
    }

    public void Withdraw()
    {
        _bank = null;
        reportButton.SetActive(false);
        picker.SetActive(false);
    }

    public void OpenPicker()
    {
        if (_bank is not null) picker.SetActive(true);
    }

    public void ClosePicker() => picker.SetActive(false);

    /// <summary>One report per question: the button goes once the reason is given.</summary>
    public void Pick(string reason)
    {
        if (_bank is not { } bank) return;
        var stored = bank.ReportShownQuestion(reason, _chosenIndex);
        Withdraw();
        var services = GameServices.Of(App.Current)!;
        services.Popups.ShowToast(services.Hub.GetLocalizedValue(stored ? ThanksKey : NotSavedKey), 2f);
    }
}
