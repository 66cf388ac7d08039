using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
namespace Trivia.Platform.UI;

/// <summary>Opacity and input switches for a whole subtree.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    float _alpha = 1f;

    /// <summary>Multiplies the opacity of everything below, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and sliders below take no input.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, the pointer passes through everything below to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
