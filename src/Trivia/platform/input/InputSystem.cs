namespace Trivia.Platform.Input;

// Stand-in until the input system is merged.
public static class InputSystem
{
    public static void Process(App app, InputFrame input) { }
}
