using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Menu.Main;

/// <summary>The bottom navigation: button i shows page i of the paged view and is lit while that page is current.</summary>
public sealed class BottomBar : Behaviour
{
    /// <summary>A button of the bar: the glow behind it while current, its picture, name and underline.</summary>
    public sealed record Item(Node Root, Button Button, Node Glow, Node Picture, Text Name, Node Underline);

    public required ScrollView pagedView { get; init; }
    /// <summary>In page order.</summary>
    public required IReadOnlyList<Item> buttons { get; init; }
    public required Color litColor { get; init; }
    public required Color dimColor { get; init; }

    protected override void Awake()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var page = i;
            buttons[i].Button.OnClick.AddListener(() => pagedView.GoToPage(page));
        }
        pagedView.PageChanged += Light;
    }

    protected override void Start() => Light(pagedView.CurrentPage);

    protected override void OnDestroy() => pagedView.PageChanged -= Light;

    void Light(int page)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var lit = i == page;
            button.Glow.SetActive(lit);
            button.Picture.Scale = new(lit ? 1.15f : 1f);
            button.Name.Color = lit ? litColor : dimColor;
            button.Underline.SetActive(lit);
        }
    }
}
