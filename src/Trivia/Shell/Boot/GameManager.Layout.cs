using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Popups;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    public const float FadeSeconds = 1f;

    /// <summary>
    /// The screen the layout utilities scale for. The canvas is always laid out at the reference size
    /// and the window letterboxes it, so by default nothing is rescaled.
    /// </summary>
    public Vector2 ScreenSize { get; set; } = Screen.ReferenceSize;

    float WidthFactor => ScreenSize.X / Screen.ReferenceWidth;
    float HeightFactor => ScreenSize.Y / Screen.ReferenceHeight;

    /// <summary>Scales the node by screen width ÷ 1080, kept within the settings' lowest and highest scale.</summary>
    public void CorrectResolutionScale(Node rect)
    {
        var limits = settingsConfig.resolutionScales;
        var scale = MathF.Min(MathF.Max(WidthFactor, limits[0]), limits[1]);
        rect.Scale = new Vector2(scale);
    }

    public void CorrectResolutionGrid(GridLayout grid, float baseCellWidth, float baseCellHeight, float baseSpacingX, float baseSpacingY)
    {
        grid.CellSize = new Vector2(WidthFactor * baseCellWidth, HeightFactor * baseCellHeight);
        grid.Spacing = new Vector2(WidthFactor * baseSpacingX, HeightFactor * baseSpacingY);
    }

    /// <summary>A vertical list of <paramref name="xRowCount"/> rows: the content's height and its grid's cells follow the screen width.</summary>
    public void AdjustContentSize(Node content, float xItemHeight, float xBaseItemWidth, float baseSpacingHeight, int xRowCount)
    {
        content.Size = content.Size with { Y = xRowCount * xItemHeight * 1.25f };
        if (content.GetComponent<GridLayout>() is not { } grid) return;
        grid.CellSize = new Vector2(WidthFactor * xBaseItemWidth, xItemHeight);
        grid.Spacing = new Vector2(0, WidthFactor * baseSpacingHeight);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = xRowCount;
    }

    /// <summary>A horizontal list of <paramref name="xRowCount"/> columns; cells and spacing stay as laid out.</summary>
    public void AdjustContentSizeLeftScrollSpecial(Node content, float xItemHeight, float xBaseItemWidth, float baseSpacingWidth, int xRowCount)
    {
        content.Size = content.Size with { X = xRowCount * xBaseItemWidth * 1.25f };
        if (content.GetComponent<GridLayout>() is not { } grid) return;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = xRowCount;
    }

    /// <summary>Scales each button and lets it close the named popup.</summary>
    public void SetCloseButtons(IEnumerable<Button> buttons, string popupName)
    {
        foreach (var button in buttons) SetCloseButtonScale(button, popupName);
    }

    public void SetCloseButtons(IEnumerable<Button> buttons)
    {
        foreach (var button in buttons) CorrectResolutionScale(button.Node);
    }

    public void SetCloseButton(Button button, string popupName) =>
        button.OnClick.AddListener(() => PopupManager.Instance?.ClosePopup(popupName));

    public void SetCloseButtonScale(Button button, string popupName)
    {
        CorrectResolutionScale(button.Node);
        SetCloseButton(button, popupName);
    }

    /// <summary>
    /// A title that shows itself for a moment: its picture fades in, stays and fades out, then the
    /// node hides; its first child's text (replaced by <paramref name="newText"/> unless empty) fades with it.
    /// </summary>
    public void FadeImageAndChild(Node titleObject, string newText)
    {
        var title = titleObject.ChildCount > 0 ? titleObject.GetChild(0).GetComponent<Text>() : null;
        if (title is not null && !string.IsNullOrEmpty(newText)) title.Value = newText;
        titleObject.SetActive(true);
        if (titleObject.GetComponent<Image>() is { } image)
        {
            image.Alpha = 0f;
            image.FadeTo(1f, FadeSeconds).OnComplete(() =>
                image.FadeTo(0f, FadeSeconds).SetDelay(FadeSeconds).OnComplete(() => titleObject.SetActive(false)));
        }
        if (title is not null)
        {
            title.Alpha = 0f;
            title.FadeTo(1f, FadeSeconds).OnComplete(() => title.FadeTo(0f, FadeSeconds).SetDelay(FadeSeconds));
        }
    }
}
