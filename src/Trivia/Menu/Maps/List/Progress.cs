using Trivia.Platform.Scene;
using Trivia.Platform.UI.Layout;
using Trivia.Platform.UI.Scroll;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Maps.List;

/// <summary>The map list: one row per map of the roadmap, rebuilt each time the list is shown, scrolled to the chosen map.</summary>
public sealed class Progress : Behaviour
{
    // Row height, row width and the spacing between rows, in reference units.
    public const float RowHeight = 600f;
    public const float RowWidth = 800f;
    public const float RowSpacing = 125f;

    public required Func<ProgressItem> rowTemplate { get; init; }
    public required Node contentTransform { get; init; }

    readonly List<ProgressItem> _rows = [];

    protected override void OnEnable()
    {
        if (PlayerDatabase.Live is null) return;
        ClearContent();
        GameManager.Instance?.AdjustContentSize(contentTransform, RowHeight, RowWidth, RowSpacing, MapBook.Roadmap.categories.Count);
        PopulateRooms();
        ScrollToIndex(PlayerDatabase.Instance.GetChoosenMap());
    }

    public void ClearContent()
    {
        contentTransform.DestroyChildren();
        _rows.Clear();
    }

    public void PopulateRooms()
    {
        for (var i = 0; i < MapBook.Roadmap.categories.Count; i++)
        {
            var row = rowTemplate();
            contentTransform.Add(row.Node).Name = "MapRow_" + i;
            _rows.Add(row);
            row.SetItemData(i);
        }
    }

    /// <summary>Brings the map's row to the top of the list.</summary>
    public void ScrollToIndex(int index)
    {
        if (index < 0 || index >= _rows.Count) return;
        LayoutPass.Run(contentTransform);
        contentTransform.Parent?.GetComponent<ScrollView>()?.ScrollTo(_rows[index].Node);
    }
}
