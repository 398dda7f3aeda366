/*
 * Draws one row of the area ladder and starts its battle. The list calls UpdateContent with a
 * record, whose number is compared with the current zone's progress to make the row passed, in
 * progress or locked. The gift button opens the reward popup for the record last drawn, and the
 * fight button opens the team panel set up for the zone. Rows are recycled, so each update must
 * set again whatever depends on the record.
 */
namespace Frostline.Game;

/// <summary>One area of the ladder: passed, in progress with its best wave, or locked behind the one before.</summary>
public sealed class ColdAreaCell : View
{
    public const float HEIGHT = 176;

    private const float ACTION_WIDTH = 228;

    private readonly List<Career> m_FilterCareers = [];
    private ProgressBar m_Slider = null!;
    private Label m_SliderLabel = null!;
    private Label m_AreaNameLabel = null!;
    private Label m_NumberLabel = null!;
    private Node m_Card = null!;
    private Node m_GreyGO = null!;
    private Node m_UnlockInfoGO = null!;
    private Node m_PassedMark = null!;
    private Button m_AreaInfoBtn = null!;
    private Button m_FightBtn = null!;
    /// <summary>
    /// Null until the first UpdateContent, and replaced when the list reuses the row for another
    /// area.
    /// </summary>
    private ColdAreaCellData? m_Data;

    public ColdAreaCellData? data => m_Data;

    public Button fightButton => m_FightBtn;

    /// <summary>
    /// Read back from the tag's active state, so it tells what the last UpdateContent found.
    /// </summary>
    public bool isPassed => m_GreyGO.activeSelf;

    public bool isLocked => m_UnlockInfoGO.activeSelf;

    /// <summary>The wave count reached and the area's waves, as the slider shows them.</summary>
    public (int value, int max) progress { get; private set; }

    public void UpdateContent(ColdAreaCellData record)
    {
        m_Data = record;

        // Read only: a zone not yet entered is at its start, and writing that down here would part the record from the
        // server's, which has no entry until the first area is won.
        var at = EdgeZonePanel.currentZoneType.progress;
        var (area, wave) = (at[0], at[1]);
        m_AreaNameLabel.text = string.Format("{0} {1}", "区域".Translate(), record.number);
        m_NumberLabel.text = record.number.ToString();
        m_GreyGO.SetActive(record.number < area);
        m_UnlockInfoGO.SetActive(record.number > area);
        // With area 3 in progress, row 2 has its button hidden, row 3 can be fought, and row 4
        // shows a disabled button.
        m_FightBtn.interactable = record.number == area;
        m_FightBtn.node.SetActive(record.number >= area);
        m_PassedMark.SetActive(record.number < area);
        m_Card.Highlighted(record.number == area);

        // The stored wave is the next to fight, so one less is done: at area 3, wave 4, with 10
        // waves in each area, row 2 shows 10/10, row 3 shows 3/10 and row 4 shows 0/10.
        var value = record.number < area ? record.waveCount : record.number == area ? Math.Max(0, wave - 1) : 0;
        progress = (value, record.waveCount);
        // An area without waves gives an empty bar instead of 0/0, which is NaN for floats.
        m_Slider.value = record.waveCount > 0 ? (float)value / record.waveCount : 0;
        m_SliderLabel.text = "最佳进度".Translate() + string.Format("：{0}/{1}", value, record.waveCount);
    }

    public void OnAreaInfoBtnClick()
    {
        if (m_Data is { } record) UIManager.FindPanel<EdgeZonePanel>()?.ShowSubPanel<AreaInfomationPanel>().SetData(record);
    }

    public async Task OnFightBtnClick()
    {
        m_FilterCareers.Clear();
        // Taken before the await, so the battle keeps this zone even if currentZoneType changes
        // meanwhile.
        var zone = EdgeZonePanel.currentZoneType;
        m_FilterCareers.AddRange(zone.admittedCareers);
        // An empty list means everybody is admitted, so the filter is null. The lambda reads the
        // list when it runs, not a copy of it.
        Func<CharacterData, bool>? filter = m_FilterCareers.Count > 0 ? member => m_FilterCareers.Contains(member.config.career) : null;

        if (UIManager.FindPanel<EdgeZonePanel>() is not { } edgeZone) return;
        if (await UIManager.ShowAsync<BattleTeamPanel>() is { } team)
        {
            team.ConfigBattleExecuter(zone.battleFieldType, edgeZone.node.parent!, null).SetFilter(filter);
        }
    }

    protected override SceneObject Layout() =>
        (m_Card = ListRow(
                Stack(
                        Picture("Mark_Disc", 104).Tinted(Theme.ice.WithAlpha(0.35f)),
                        Glyph(Glyphs.WeatherSnowy, 92).Tinted(Theme.ice.WithAlpha(0.25f)),
                        m_NumberLabel = Title().Centered().OneLine())
                    .Size(112),
                Column(Space.xs,
                        m_AreaNameLabel = Heading().OneLine(),
                        m_Slider = Progress(Theme.ice, withLabel: false).Height(20),
                        m_SliderLabel = Caption().OneLine())
                    .Grow(),
                m_AreaInfoBtn = IconButton(Glyphs.Gift, OnAreaInfoBtnClick).Named("AreaInfo"),
                Stack(
                        m_FightBtn = PrimaryButton("挑战".Translate(), () => OnFightBtnClick().Forget()).Named("Fight"),
                        m_PassedMark = Picture("Mark_Check", 72).Named("PassedMark").node)
                    .Width(ACTION_WIDTH)))
            .Children(
                m_GreyGO = Tag("已通过".Translate(), Theme.success).Anchor(Anchors.topRight, -Space.m, -Space.s).node.Named("Passed"),
                m_UnlockInfoGO = LockOverlay(Caption("通过上一区域后解锁".Translate()).Tinted(Theme.text)).Named("Locked"))
            .Height(HEIGHT);
}
