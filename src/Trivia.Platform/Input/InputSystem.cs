using Trivia.Platform.Runtime;
using Trivia.Platform.UI.Layout;
namespace Trivia.Platform.Input;

/// <summary>Routes one frame of the host's input to the app's interface; the app calls it every tick.</summary>
public static class InputSystem
{
    public static void Process(App app, InputFrame input)
    {
        var roots = app.Scenes.Roots;
        // Hit testing sees the same positions the frame will draw.
        foreach (var root in roots) LayoutPass.Run(root);

        Keyboard.Of(app).BeginFrame(input);
        RouterOf(app).Process(roots, input, app.Time.UnscaledDeltaTime);
        foreach (var key in input.KeysPressed) Shortcuts.Press(roots, key);
    }

    static PointerRouter RouterOf(App app) =>
        app.Services.TryGet(out PointerRouter router) ? router : app.Services.Register(new PointerRouter());
}
