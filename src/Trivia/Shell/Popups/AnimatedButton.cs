using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Animation;

namespace Trivia.Shell.Popups;

/// <summary>
/// A menu button that plays its press animation and runs its actions a moment later; for half a
/// second after an accepted click further clicks are dropped, so a double tap acts once.
/// Sits beside the <see cref="Button"/> that takes the pointer.
/// </summary>
public sealed class AnimatedButton : Behaviour
{
    /// <summary>The trigger of the press animation.</summary>
    public const string Pressed = "Pressed";
    public const float ActionDelay = 0.1f;
    public const float BlockSeconds = 0.5f;

    double _blockedUntil = double.NegativeInfinity;

    public bool Interactable { get; set; } = true;
    public UiEvent onClick { get; } = new();
    /// <summary>Plays the press animation; found on this node when the button starts.</summary>
    public Animator? animator { get; set; }

    /// <summary>True for half a second after an accepted click. Kept as a moment, so hiding the button mid-way cannot leave it blocked.</summary>
    public bool blockInput => Now < _blockedUntil;

    static double Now => App.Current.Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        var button = GetComponent<Button>() ?? Node.AddComponent(new Button());
        button.OnClick.AddListener(OnPointerClick);
    }

    protected override void Start() => animator ??= GetComponent<Animator>();

    void OnPointerClick()
    {
        if (!Interactable || blockInput) return;
        _blockedUntil = Now + BlockSeconds;
        if (!Node.ActiveInHierarchy) return;
        animator?.SetTrigger(Pressed);
        StartCoroutine(RunActions());
    }

    IEnumerator RunActions()
    {
        yield return Wait.RealSeconds(ActionDelay);
        onClick.Invoke();
    }
}
