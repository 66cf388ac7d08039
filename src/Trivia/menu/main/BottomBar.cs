using Trivia.Platform;

namespace Trivia.Menu.Main;

/// <summary>The bottom navigation: button i shows page i of the paged view and is lit while that page is current.</summary>
public sealed class BottomBar : Behaviour
{
    public required ScrollView pagedView { get; init; }
    public required Color litColor { get; init; }
    public required Color dimColor { get; init; }

    protected override void Awake()
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var page = i;
            Node.GetChild(i).GetComponent<Button>()!.OnClick.AddListener(() => pagedView.GoToPage(page));
        }
        pagedView.PageChanged += Light;
    }

    protected override void Start() => Light(pagedView.CurrentPage);

    protected override void OnDestroy() => pagedView.PageChanged -= Light;

    // Child 0 is the glow behind the current button; child 2 of child 1 its underline.
    void Light(int page)
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var button = Node.GetChild(i);
            var lit = i == page;
            button.GetChild(0).SetActive(lit);
            var content = button.GetChild(1);
            content.GetChild(0).Scale = new(lit ? 1.15f : 1f);
            content.GetChild(1).GetComponent<Text>()!.Color = lit ? litColor : dimColor;
            content.GetChild(2).SetActive(lit);
        }
    }
}
