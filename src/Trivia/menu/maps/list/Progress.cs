using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.List;

/// <summary>The map list: one row per map of the roadmap, rebuilt each time the list is shown, scrolled to the chosen map.</summary>
public sealed class Progress : Behaviour
{
    // Row height, row width and the spacing between rows, in reference units.
    public const float RowHeight = 600f;
    public const float RowWidth = 800f;
    public const float RowSpacing = 125f;

    /// <summary>Builds one row; its node carries a <see cref="ProgressItem"/>.</summary>
    public required Func<Node> rowTemplate { get; init; }
    public required Node contentTransform { get; init; }

    protected override void OnEnable()
    {
        if (PlayerDatabase.Live is null) return;
        ClearContent();
        GameManager.Instance?.AdjustContentSize(contentTransform, RowHeight, RowWidth, RowSpacing, MapBook.Roadmap.categories.Count);
        PopulateRooms();
        ScrollToIndex(PlayerDatabase.Instance.GetChoosenMap());
    }

    public void ClearContent() => contentTransform.DestroyChildren();

    public void PopulateRooms()
    {
        for (var i = 0; i < MapBook.Roadmap.categories.Count; i++)
        {
            var row = contentTransform.Add(rowTemplate());
            row.Name = "MapRow_" + i;
            row.GetComponent<ProgressItem>()!.SetItemData(i);
        }
    }

    /// <summary>Brings the map's row to the top of the list.</summary>
    public void ScrollToIndex(int index)
    {
        if (index < 0 || index >= contentTransform.ChildCount) return;
        LayoutPass.Run(contentTransform);
        contentTransform.Parent?.GetComponent<ScrollView>()?.ScrollTo(contentTransform.GetChild(index));
    }
}
