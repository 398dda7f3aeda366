namespace Frostline.Game;

/// <summary>The nodes of a chapter map: it opens, locks and selects them each time the map comes into view.</summary>
public sealed class ChapterController : Component
{
    private ChapterPoint[] m_ChapterPoints = [];

    public IReadOnlyList<ChapterPoint> chapterPoints => m_ChapterPoints;

    protected override void OnAttach()
    {
        m_ChapterPoints = [.. node.GetAllInChildren<ChapterPoint>(includeInactive: true)];
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var record = GameData.current;
        var count = Math.Clamp(record.currentLevel, 1, GameDefine.TOTAL_LEVEL_PER_CHAPTER);
        ChapterPoint? selected = null;
        for (var i = 0; i < m_ChapterPoints.Length; i++)
        {
            var point = m_ChapterPoints[i];
            point.Init(record.currentChapter, i + 1);
            point.isLocked = i + 1 > count;
            point.isSelected = i + 1 == count;
            if (point.isSelected) selected = point;
        }

        if (selected != null) Centre(selected);
    }

    private void Centre(ChapterPoint point)
    {
        // Looked up each time: the map is made before it is put into its scroll view.
        if (node.GetInParents<ScrollView>() is not { } scroll) return;

        var viewport = scroll.node.rect.width;
        var centre = point.node.anchoredPosition.X;
        scroll.offset = scroll.offset with { X = centre - viewport / 2 };
    }
}
