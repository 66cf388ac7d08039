using System.Globalization;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Game.Ladder;

/// <summary>
/// One step of the prize ladder. Its node is named by its question index; it holds what the
/// answers before that question have won. The step of the question being played is lit, its
/// texts in a dark ink that reads on the lit step.
/// </summary>
public sealed class StageItem : Behaviour
{
    public required Text currentText { get; init; }
    /// <summary>What this step has won.</summary>
    public required Text prizeText { get; init; }
    public required Image[] stars { get; init; }
    public required Image stageImage { get; init; }
    public required Sprite completedSprite { get; init; }
    public required Sprite currentSprite { get; init; }
    public required Sprite completedStar { get; init; }
    /// <summary>The colour of both texts while the step is lit.</summary>
    public required Color currentInk { get; init; }

    internal Sprite? initialSprite;
    internal Sprite? initialStar;
    internal Color initialTextColor;
    Color _initialPrizeColor;
    public bool IsStarted { get; private set; }

    protected override void Awake()
    {
        initialSprite = stageImage.Sprite;
        initialStar = stars.Length > 0 ? stars[0].Sprite : null;
        initialTextColor = currentText.Color;
        _initialPrizeColor = prizeText.Color;
        IsStarted = true;
        if (!int.TryParse(Node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var k))
        {
            Log.Error("Transform name is not a valid integer: " + Node.Name);
            return;
        }
        var services = GameServices.Of(App.Current)!;
        var rewards = services.Rules.rewards;
        if (k < rewards.Count)
            prizeText.Value = "$" + services.Hub.DivideIntoThousands(rewards[k]);
    }

    public void ChangeToPreviousItem()
    {
        Show(stageImage, completedSprite);
        Ink(initialTextColor, _initialPrizeColor);
    }

    public void ChangeToCurrentItem()
    {
        Show(stageImage, currentSprite);
        Ink(currentInk, currentInk);
    }

    public void ChangeTextCompleted() => currentText.Alpha = 1f;
    public void ChangeStarCompleted(int index) => Show(stars[index], completedStar);

    public void ResetItem()
    {
        if (!IsStarted) return;
        stageImage.Sprite = initialSprite;
        foreach (var star in stars)
        {
            star.Sprite = initialStar;
            star.Alpha = 0.5f;
        }
        Ink(initialTextColor, _initialPrizeColor);
    }

    void Ink(Color number, Color prize)
    {
        currentText.Color = number;
        prizeText.Color = prize;
    }

    static void Show(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Alpha = 1f;
    }
}
