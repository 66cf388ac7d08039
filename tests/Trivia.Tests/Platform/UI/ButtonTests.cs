/*
 * Checks a button by the draw commands its node produces and by the listeners its click calls.
 * `AnswerButton` builds the shared setup: a picture, the button, and a child label. Tests change
 * the button's state and collect the commands again, since the tint and the key hint show only
 * there.
 */
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Tests.Platform.Rendering;


namespace Trivia.Tests.Platform.UI;

public class ButtonTests
{
    static (Node Node, Button Button) AnswerButton()
    {
        // Shown as a screen root: a button takes input only while shown.
        var node = new Node("Answer") { Size = new(500, 135), IsSceneRoot = true };
        node.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.8f) });
        var button = node.AddComponent<Button>();
        node.Add(new Node("Label") { Size = new(400, 100) }).AddComponent(new Text { Value = "Paris" });
        return (node, button);
    }

    [Fact]
    public void The_picture_takes_the_tint_of_the_button_state()
    {
        var (node, button) = AnswerButton();
        // Taken before any state change, as the base that each tint multiplies; the first command
        // is the picture's.
        var normal = Drawing.Commands(node)[0].Color;

        button.IsPressed = true;
        Assert.Equal(normal * button.PressedTint, Drawing.Commands(node)[0].Color);
        // Released first, so that only the disabled tint can apply.
        button.IsPressed = false;
        button.Interactable = false;
        Assert.Equal(normal * button.DisabledTint, Drawing.Commands(node)[0].Color);
    }

    [Fact]
    public void A_shortcut_key_is_shown_over_the_button_children_while_it_takes_input()
    {
        var (node, button) = AnswerButton();
        button.Shortcut = Key.D2;

        var commands = Drawing.Commands(node);
        Assert.Equal(["Paris", "2"], commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Asset));
        // The last command is drawn on top, so the hint must follow the label of the child node.
        Assert.Equal("2", commands[^1].Asset);

        button.Interactable = false;
        Assert.DoesNotContain(Drawing.Commands(node), c => c.Asset == "2");
        // Switched back on, so that only `ShowKeyHint` can be what hides the hint next.
        button.Interactable = true;
        button.ShowKeyHint = false;
        Assert.DoesNotContain(Drawing.Commands(node), c => c.Asset == "2");
    }

    [Fact]
    public void Listeners_can_be_removed_one_by_one_or_all_at_once()
    {
        var (_, button) = AnswerButton();
        var calls = new List<string>();
        // Kept in a variable because removal needs an equal delegate; the second listener has no
        // such handle and leaves only with `RemoveAllListeners`.
        Action first = () => calls.Add("first");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => calls.Add("second"));

        button.Click();
        button.OnClick.RemoveListener(first);
        button.Click();
        button.OnClick.RemoveAllListeners();
        button.Click();

        // The first click calls both, the second only the one left, the third none.
        Assert.Equal(["first", "second", "second"], calls);
    }
}
