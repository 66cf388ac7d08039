/*
 * Builds the report button and the reason picker under the screen node, both inactive at first,
 * and ties them to one QuestionReportControl that the caller receives. Pressing the report button
 * or R calls the control's OpenPicker, a reason's button calls Pick with that reason, and cancel
 * calls ClosePicker. Captions are looked up through the hub, so a reason added to
 * QuestionReport.Reasons also needs a text under "game_report_" plus its name.
 */
using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Input;
using Trivia.Questions;

namespace Trivia.Game;

/// <summary>
/// The report button beside the question number and its picker over the question panel: a title,
/// the five reasons (keys 1–5) and cancel (Escape). Both stand above the result, so the question
/// that ended a game can still be reported.
/// </summary>
static class QuestionReportLayout
{
    static readonly Vector2 ReasonSize = new(290, 96);
    /// <summary>
    /// Matched to QuestionReport.Reasons by index, so this needs at least as many keys as there are
    /// reasons; one reason too many throws while the screen is being built.
    /// </summary>
    static readonly Key[] ReasonKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    public static QuestionReportControl Build(Node screen, IGameHub hub, Vector2 besideStep, Vector2 questionPanelPosition, Vector2 questionPanelSize)
    {
        var report = GameTheme.CapsuleButton(screen, "ReportButton", "button_secondary", hub.GetLocalizedValue("game_report"), new(260, 76));
        report.Root.Anchor = new(0.5f, 0);
        report.Root.LocalPosition = besideStep;
        report.Button.Shortcut = Key.R;
        report.Root.SetActive(false);

        var picker = screen.Add(new Node("ReportPicker") { LocalPosition = questionPanelPosition, Size = questionPanelSize });
        picker.AddComponent(GameTheme.Panel(56));
        picker.Add(new Node("Title") { Anchor = new(0.5f, 0), LocalPosition = new(0, 46), Size = new(questionPanelSize.X - 80, 60) })
              .AddComponent(new Text { Value = hub.GetLocalizedValue("game_report_title"), BestFit = true, MinSize = 28, MaxSize = 44, Bold = true, Color = GameTheme.Gold });
        // Sized for three columns and two rows, five reasons and cancel: 3 * 290 + 2 * 20 = 910
        // wide and 2 * 96 + 16 = 208 tall. The gaps repeat the Spacing below.
        var grid = picker.Add(new Node("Reasons") { LocalPosition = new(0, 40), Size = new(3 * ReasonSize.X + 2 * 20, 2 * ReasonSize.Y + 16) });
        grid.AddComponent(new GridLayout { CellSize = ReasonSize, Spacing = new(20, 16), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 3, ChildAlignment = Alignment.MiddleCenter });
        // Created before the buttons because their listeners call it.
        var control = screen.AddComponent(new QuestionReportControl { reportButton = report.Root, picker = picker });
        for (var i = 0; i < QuestionReport.Reasons.Count; i++)
        {
            // Declared inside the loop so that each listener captures its own reason.
            var reason = QuestionReport.Reasons[i];
            var button = GameTheme.CapsuleButton(grid, "Reason_" + reason, "button_primary", hub.GetLocalizedValue("game_report_" + reason), ReasonSize);
            // Clear of the key's badge on the left rim.
            button.Caption.Node.Margin = new(56, 0, 24, 8);
            button.Button.Shortcut = ReasonKeys[i];
            button.Button.OnClick.AddListener(() => control.Pick(reason));
        }
        var cancel = GameTheme.CapsuleButton(grid, "Cancel", "button_secondary", hub.GetLocalizedValue("common_cancel"), ReasonSize);
        cancel.Button.Shortcut = Key.Escape;
        cancel.Button.OnClick.AddListener(control.ClosePicker);
        report.Button.OnClick.AddListener(control.OpenPicker);
        picker.SetActive(false);
        return control;
    }
}
