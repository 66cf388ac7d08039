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

        var keyboard = Keyboard.Of(app);
        keyboard.BeginFrame(input);
        var router = RouterOf(app);
        router.Process(roots, input, app.Time.UnscaledDeltaTime);
        Pointer.Of(app).BeginFrame(input, router.PressedAButton);
        ScrollKeys.Press(roots, router.FocusedList, keyboard);
        foreach (var key in input.KeysPressed) Shortcuts.Press(roots, key);
    }

    static PointerRouter RouterOf(App app) =>
        app.Services.TryGet(out PointerRouter router) ? router : app.Services.Register(new PointerRouter());
}
