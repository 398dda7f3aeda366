namespace Frostline.Game;

/// <summary>
/// The edge zone: the entrances of the cold area and the three trainings, and the ladder of areas of the zone entered,
/// which slides in over them.
/// </summary>
public sealed partial class EdgeZonePanel : UIPanelBaseWithExtra
{
    /// <summary>Areas shown past the one in progress.</summary>
    public const int LOCKED_AREAS_SHOWN = 5;

    private const float SLIDE_DISTANCE = Stage.Width;
    private const float SLIDE_SECONDS = 0.25f;

    private readonly List<EdgeZoneItem> m_EdgeZoneItems = [];
    private List<ColdAreaCellData> m_TotalDatas = [];
    private List<ColdAreaCellData> m_CurrentDisplayDatas = [];

    /// <summary>The zone entered last, which the cells, the rewards and the battle belong to.</summary>
    public static EdgeZoneType currentZoneType { get; set; }

    public bool isInZone { get; private set; }

    public IReadOnlyList<EdgeZoneItem> edgeZoneItems => m_EdgeZoneItems;

    public IReadOnlyList<ColdAreaCellData> currentDisplayDatas => m_CurrentDisplayDatas;

    public ColdAreaScrollView listScrollView => m_ListScrollView;

    /// <summary>
    /// How many areas the list shows: those passed, the one in progress and a few locked ones. With every area passed the
    /// ladder starts again from the first, for show.
    /// </summary>
    public static (int shown, int inProgress) GetShownAreas(int areaInProgress, int areaCount)
    {
        var current = areaInProgress > areaCount ? 1 : Math.Max(1, areaInProgress);
        return (Math.Min(current + LOCKED_AREAS_SHOWN, areaCount), current);
    }

    public void EnterZone(EdgeZoneType zone)
    {
        currentZoneType = zone;
        isInZone = true;
        RefreshZoneList();
        m_TitleLabel.text = zone.titleKey.Translate();
        Slide(to: -SLIDE_DISTANCE, from: 0);
    }

    public void Back()
    {
        isInZone = false;
        Slide(to: 0, from: m_MainScrollViewRectTransform.anchoredPosition.X);
        m_TitleLabel.text = "边缘地带".Translate();
    }

    public void RefreshZoneList()
    {
        var (shown, inProgress) = GetShownAreas(currentZoneType.progress[0], m_TotalDatas.Count);
        m_CurrentDisplayDatas = m_TotalDatas.Take(shown).ToList();
        m_ListScrollView.UpdateDatas(m_CurrentDisplayDatas);
        m_ListScrollView.JumpToCell(inProgress - 1);
    }

    protected override void OnAwake()
    {
        m_TotalDatas = Enumerable.Range(1, ConfigLoader.GetColdAreaCount())
            .Select(number => new ColdAreaCellData(number, ConfigLoader.GetColdAreaWaveCount(number)))
            .ToList();
        m_EdgeZoneItemSpawner.Spawn(Enum.GetValues<EdgeZoneType>().Length, m_EdgeZoneItems);
        foreach (var (item, zone) in m_EdgeZoneItems.Zip(Enum.GetValues<EdgeZoneType>())) item.zoneType = zone;

        m_MainScrollViewRectTransform.anchoredPosition = Vector2.Zero;
        m_ListScrollViewRectTransform.anchoredPosition = new Vector2(SLIDE_DISTANCE, m_ListScrollViewRectTransform.anchoredPosition.Y);
        m_TitleLabel.text = "边缘地带".Translate();
    }

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var item in m_EdgeZoneItems) item.CheckUnlock();
    }

    /// <summary>The way back leaves the zone first, and the screen after.</summary>
    private void OnBackButtonClick()
    {
        if (isInZone) Back();
        else HideSelf();
    }

    private void Slide(float to, float from)
    {
        m_MainScrollViewRectTransform.KillTweens();
        m_ListScrollViewRectTransform.KillTweens();
        m_MainScrollViewRectTransform.anchoredPosition = new Vector2(from, 0);
        m_MainScrollViewRectTransform.TweenAnchoredX(to, SLIDE_SECONDS);
        m_ListScrollViewRectTransform.TweenAnchoredX(to + SLIDE_DISTANCE, SLIDE_SECONDS);
    }
}
