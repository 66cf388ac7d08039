using Trivia.Platform.Runtime;
namespace Trivia.Platform.Hosting;

/// <summary>What a host's window reports of itself each frame.</summary>
public readonly record struct WindowState(bool Minimised = false, bool Hidden = false, bool Focused = true)
{
    /// <summary>Shown and focused.</summary>
    public WindowState() : this(false, false, true) { }

    /// <summary>A minimised or hidden window pauses the app; its focus goes to the app as reported.</summary>
    public void ApplyTo(App app)
    {
        app.SetPaused(Minimised || Hidden);
        app.SetFocused(Focused);
    }
}
