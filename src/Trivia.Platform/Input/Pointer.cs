using Trivia.Platform.Runtime;
namespace Trivia.Platform.Input;

/// <summary>How the pointer went down on the canvas during the current frame, for behaviours to poll.</summary>
public sealed class Pointer
{
    bool _wasDown;

    /// <summary>The pointer of the running app.</summary>
    public static Pointer Current => Of(App.Current);

    public static Pointer Of(App app) =>
        app.Services.TryGet(out Pointer pointer) ? pointer : app.Services.Register(new Pointer());

    /// <summary>The pointer went down this frame where no button takes it: a press on the background.</summary>
    public bool WentDownOffButtons { get; private set; }

    internal void BeginFrame(InputFrame input, bool pressedAButton)
    {
        WentDownOffButtons = input.PointerDown && !_wasDown && input.Pointer is not null && !pressedAButton;
        _wasDown = input.PointerDown;
    }
}
