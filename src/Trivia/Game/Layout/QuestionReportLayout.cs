using System.Numerics;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Questions;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// The report button beside the question number and its picker over the question panel: a title,
/// the five reasons (keys 1–5) and cancel (Escape). Both stand above the result, so the question
/// that ended a game can still be reported.
/// </summary>
static class QuestionReportLayout
{
    static readonly Vector2 ReasonSize = new(290, 96);
    /// <summary>The reasons stand in three columns, across and from row to row this far apart.</summary>
    const int ReasonColumns = 3;
    static readonly Vector2 ReasonGaps = new(20, 16);
    static readonly Key[] ReasonKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    public static QuestionReportControl Build(Node screen, IGameHub hub, Vector2 besideStep, Vector2 questionPanelPosition, Vector2 questionPanelSize)
    {
        var report = CapsuleButton.Build(new("ReportButton", CapsuleButton.Secondary) { Size = new(260, 76), Position = besideStep, Caption = hub.GetLocalizedValue("game_report"), Style = StageLooks.Caption });
        screen.Add(report.Root);
        report.Root.Anchor = Anchors.Top;
        report.Button.Shortcut = Key.R;
        report.Root.SetActive(false);

        var picker = screen.Add(Panel.Build(new("ReportPicker", questionPanelSize) { Position = questionPanelPosition, Look = StageLooks.Board }).Root);
        picker.Add(new Node("Title") { Anchor = Anchors.Top, LocalPosition = new(0, 46), Size = new(questionPanelSize.X - 80, 60) })
              .AddComponent(new Text { Value = hub.GetLocalizedValue("game_report_title"), BestFit = true, MinSize = 28, MaxSize = 44, Bold = true, Color = Palette.Gold });
        var grid = picker.Add(new Node("Reasons") { LocalPosition = new(0, 40), Size = new(ReasonColumns * ReasonSize.X + (ReasonColumns - 1) * ReasonGaps.X, 2 * ReasonSize.Y + ReasonGaps.Y) });
        grid.AddComponent(new GridLayout { CellSize = ReasonSize, Spacing = ReasonGaps, Constraint = GridConstraint.FixedColumnCount, ConstraintCount = ReasonColumns, ChildAlignment = Alignment.MiddleCenter });
        var control = screen.AddComponent(new QuestionReportControl { reportButton = report.Root, picker = picker });
        for (var i = 0; i < QuestionReport.Reasons.Count; i++)
        {
            var reason = QuestionReport.Reasons[i];
            var button = CapsuleButton.Build(new("Reason_" + reason, CapsuleButton.Primary) { Size = ReasonSize, Caption = hub.GetLocalizedValue("game_report_" + reason), Style = StageLooks.Caption });
            grid.Add(button.Root);
            // Clear of the key's badge on the left rim.
            button.Caption.Node.Margin = new(56, 0, 24, 8);
            button.Button.Shortcut = ReasonKeys[i];
            button.Button.OnClick.AddListener(() => control.Pick(reason));
        }
        var cancel = CapsuleButton.Build(new("Cancel", CapsuleButton.Secondary) { Size = ReasonSize, Caption = hub.GetLocalizedValue("common_cancel"), Style = StageLooks.Caption });
        grid.Add(cancel.Root);
        cancel.Button.Shortcut = Key.Escape;
        cancel.Button.OnClick.AddListener(control.ClosePicker);
        report.Button.OnClick.AddListener(control.OpenPicker);
        picker.SetActive(false);
        return control;
    }
}
