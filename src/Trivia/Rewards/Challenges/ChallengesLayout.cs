using System.Numerics;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Shell.Popups;
using Trivia.UI;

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

        var list = frame.Body.Add(new Node("List") { Stretch = Stretch.Both, Margin = new(0, 0, 0, ButtonsHeight + 20) });
        list.AddComponent(new Image { Color = Palette.Dim.WithAlpha(0.35f), CornerRadius = 36 });
        var content = list.Add(new Node("Content") { Stretch = Stretch.Horizontal });
        content.AddComponent(new VerticalLayout { Spacing = 18, Padding = new(0, 18, 0, 18), ChildAlignment = Alignment.UpperCenter });
        content.AddComponent(new ContentSizeFitter());
        list.AddComponent(new ScrollView { Content = content });

        var buttons = frame.Body.Add(new Node("Buttons") { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom, Size = new(868, ButtonsHeight) });
        var close = CapsuleButton.Build(new("CloseButton", CapsuleButton.Secondary)
        {
            Position = new(-222, 0), Size = new(400, 150), Caption = "Close", Key = "common_close", CaptionColor = Palette.BodyText,
        });
        buttons.Add(close.Root);
        // Filled by the popup with the count, so no localized label overwrites it.
        var claim = CapsuleButton.Build(new("ClaimRewardButton", CapsuleButton.Primary)
        {
            Position = new(222, 0), Size = new(420, 150), CaptionColor = Palette.AmberInk,
            Style = new CapsuleButton.CaptionStyle.Label(new(0, -6), new(340, 100), 56, MinSize: 30),
        });
        // A long count takes a second line rather than shrink.
        claim.Caption.Wrap = true;
        claim.Button.Shortcut = Key.Enter;
        buttons.Add(claim.Root);

        frame.Popup.AddComponent(new Popup_Challenges
        {
            claimRewardButton = claim.Button,
            claimRewardButtonText = claim.Caption,
            closeButtons = [frame.Close, close.Button],
            popupTransform = frame.Panel,
            contentTransform = content,
            rowTemplate = ChallengeItemLayout.Build,
        });
        return frame.Popup;
    }
}
