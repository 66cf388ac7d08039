/*
 * Builds the node tree of the challenges popup and hands its live parts to the Popup_Challenges
 * component. Build starts from the shared popup frame, fills its body with a scrolling list above
 * a strip of two buttons, then attaches the component last, once each node it refers to exists. No
 * rows are made here.
 */
using System.Numerics;
using Trivia.Platform;
using Trivia.Platform.Input;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Challenges;

/// <summary>"Popup_Challenges": the gold title, the scrolled list of challenge rows, and close and claim side by side at the bottom.</summary>
public static class ChallengesLayout
{
    static readonly Vector2 PanelSize = new(980, 1680);
    const float ButtonsHeight = 190;

    public static Node Build()
    {
        // Both close buttons are wired by the popup.
        var frame = PopupFrame.Build(PopupNames.Challenges, PanelSize, "Challenges", "challenges_title", onClose: PopupFrame.WiredByPopup);

        // The bottom margin is 190 + 20 = 210, so the list ends 20 units above the button strip.
        var list = frame.Body.Add(new Node("List") { Stretch = Stretch.Both, Margin = new(0, 0, 0, ButtonsHeight + 20) });
        list.AddComponent(new Image { Color = PopupStyle.Dim.WithAlpha(0.35f), CornerRadius = 36 });
        var content = list.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        content.AddComponent(new VerticalLayout { Spacing = 18, Padding = new(0, 18, 0, 18), ChildAlignment = Alignment.UpperCenter });
        // Width comes from the list through the horizontal stretch, while the fitter takes the
        // height from the stacked rows, giving the scroll view something taller than itself to
        // move.
        content.AddComponent(new ContentSizeFitter());
        list.AddComponent(new ScrollView { Content = content });

        // Measured from the strip's middle, close covers -422 to -22 and claim 12 to 432, inside
        // the half width of 434.
        var buttons = frame.Body.Add(new Node("Buttons") { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), Size = new(868, ButtonsHeight) });
        var close = ScreenParts.PictureButton("CloseButton", "UI/button_secondary", "common_close", "Close", new(-222, 0), PopupStyle.Body);
        close.Node.Size = new(400, 150);
        buttons.Add(close.Node);
        var claim = buttons.Add(new Node("ClaimRewardButton") { LocalPosition = new(222, 0), Size = new(420, 150) });
        claim.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/button_primary") });
        var claimButton = claim.AddComponent(new Button { Shortcut = Key.Enter });
        // Filled by the popup with the count, so no localized label overwrites it.
        var claimText = claim.Add(ScreenParts.Text("Label", "", new(0, -6), new(340, 100), 56, ShellStyle.Ink, bold: true)).GetComponent<Text>()!;
        claimText.BestFit = true;
        claimText.MinSize = 30;
        claimText.MaxSize = 56;

        // The row builder is passed as a method, not called, so the popup can make a row per
        // challenge.
        frame.Popup.AddComponent(new Popup_Challenges
        {
            claimRewardButton = claimButton,
            claimRewardButtonText = claimText,
            closeButtons = [frame.Close, close],
            popupTransform = frame.Panel,
            contentTransform = content,
            rowTemplate = ChallengeItemLayout.Build,
        });
        return frame.Popup;
    }
}
