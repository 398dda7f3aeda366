namespace Frostline.Game;

/// <summary>A reel of reward kinds that loops for ever. Its scroller's position counts cells; each whole number is a stop.</summary>
public sealed class DailyWelfareScrollView : View
{
    private readonly List<DailyWelfareItem> m_Cells = [];
    private Node m_Viewport = null!;
    private IReadOnlyList<DailyWelfareType> m_Items = [];

    public DailyWelfareScroller scroller { get; } = new();

    /// <summary>The cell nearest the centre.</summary>
    public int currentIndex => m_Items.Count == 0 ? 0 : (int)WelfareRules.ReelStop(Math.Round(scroller.position));

    public void UpdateData(IReadOnlyList<DailyWelfareType> items)
    {
        m_Items = items;
        foreach (var cell in m_Cells) cell.node.Destroy();
        m_Cells.Clear();
        foreach (var type in items)
        {
            var cell = Kit.Make<DailyWelfareItem>().At(0, 0);
            m_Viewport.AddChild(cell.node);
            cell.UpdateContent(type);
            m_Cells.Add(cell);
        }

        scroller.totalCount = items.Count;
        Place(scroller.position);
    }

    protected override SceneObject Layout()
    {
        scroller.onPositionChanged += Place;
        return Stack(
                Stretched("Frame_Well").Fill(),
                Stretched("Frame_Select").Size(DailyWelfareItem.WIDTH + 24, DailyWelfareItem.HEIGHT + 24).At(0, 0).Named("Pointer"),
                m_Viewport = new Node("Cells").Fill().Having(new Mask()))
            .Height(DailyWelfareItem.HEIGHT + 56).Named("Reel");
    }

    /// <summary>Each cell stands at its index less the position, taken around the loop to the nearer side.</summary>
    private void Place(float position)
    {
        var count = m_Cells.Count;
        for (var i = 0; i < count; i++)
        {
            var offset = (i - position) % count;
            if (offset < -count / 2f) offset += count;
            if (offset >= count / 2f) offset -= count;
            m_Cells[i].UpdatePosition(offset);
        }
    }
}

/// <summary>The reel's position, in cells, which reports each change to its view.</summary>
public sealed class DailyWelfareScroller
{
    public event Action<float>? onPositionChanged;

    public int totalCount { get; set; }

    public float position
    {
        get;
        set
        {
            field = value;
            onPositionChanged?.Invoke(value);
        }
    }

    public void JumpTo(int index) => position = index;
}
