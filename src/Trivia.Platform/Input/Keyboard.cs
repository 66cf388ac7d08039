using Trivia.Platform.Runtime;
namespace Trivia.Platform.Input;

/// <summary>The keys pressed and the text typed during the current frame, for behaviours to poll.</summary>
public sealed class Keyboard
{
    readonly HashSet<Key> _pressed = [];

    /// <summary>The keyboard of the running app.</summary>
    public static Keyboard Current => Of(App.Current);

    public static Keyboard Of(App app) =>
        app.Services.TryGet(out Keyboard keyboard) ? keyboard : app.Services.Register(new Keyboard());

    public string TypedText { get; private set; } = "";

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Takes the key for this frame: behaviours polling later do not see it pressed.</summary>
    public void Consume(Key key) => _pressed.Remove(key);

    internal void BeginFrame(InputFrame input)
    {
        _pressed.Clear();
        foreach (var key in input.KeysPressed) _pressed.Add(key);
        TypedText = input.TypedText;
    }
}
