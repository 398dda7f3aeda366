/*
 * Builds the page that the daily and weekly missions share; a subclass supplies only the race.
 * OnInit makes one chest and one item for each config row, and a row's position becomes the index
 * by which the record and the server requests refer to it. OnRefresh reads the player's record,
 * moves the bar through a reactive property, gives each chest its state and redraws the missions.
 * After a claim, chests and items have the page refreshed, so what is drawn follows from the
 * record.
 */
namespace Frostline.Game;

/// <summary>A race of missions: the bar of activity chests above, the missions below.</summary>
public abstract class ActivityMissionPage : UIPageBase
{
    /// <summary>Room at both ends of the bar, so that the chests at its ends stay inside the card.</summary>
    private const float TrackInset = 56;

    private readonly ReactiveProperty<int> m_CurrentActivity = new();
    private Label m_TotalActivityLabel = null!;
    private ProgressBar m_Slider = null!;
    private Node m_ChestRoot = null!;
    private Node m_MissionList = null!;
    private ActivityMissionRewardItem[] m_RewardItems = [];
    private ActivityMissionItem[] m_MissionItems = [];
    /// <summary>
    /// The activity that fills the bar, taken from the last chest row, so the rows must come in
    /// ascending order. It is 0 when there are no chests.
    /// </summary>
    private int m_MaxActivity;

    public abstract MissionRaceType raceType { get; }

    /// <summary>
    /// Looked up on first use, when the page has to be under its panel already. A null result is
    /// not kept, so the next read looks again.
    /// </summary>
    public ActivityMissionPanel? panel => field ??= node.GetInParents<ActivityMissionPanel>();

    public IReadOnlyList<ActivityMissionRewardItem> rewardItems => m_RewardItems;

    public IReadOnlyList<ActivityMissionItem> missionItems => m_MissionItems;

    protected override SceneObject Layout() =>
        Column(Space.m,
                Card(
                    Row(Space.s,
                            Glyph(Glyphs.TrendingUp, 36).Tinted(Theme.gold),
                            Body("活跃度".Translate()).Bold().Shadowed(),
                            m_TotalActivityLabel = Amount("0").FontSize(Theme.HeadingSize),
                            Spacer(),
                            Caption("完成任务积累活跃度，开启宝箱".Translate()).OneLine())
                        .AlignItems(Align.Center),
                    Stack(
                            (m_Slider = Progress(Theme.gold, withLabel: false)).DockTop(52, TrackInset),
                            m_ChestRoot = new Node("Chests").Fill(TrackInset, 0, TrackInset, 0))
                        .Height(138)),
                Scroll(m_MissionList = Column(Space.s).Padding(0, 0, 0, Space.m).Named("Missions")).Grow())
            .Grow();

    protected override void OnInit()
    {
        var chests = MissionRules.GetChests(raceType);
        m_MaxActivity = chests.Count > 0 ? chests[^1].activity : 0;
        // Needs m_MaxActivity to be set, because AddChest places each chest by it.
        m_RewardItems = [.. chests.Select((row, index) => AddChest(row, index, index == chests.Count - 1))];
        m_CurrentActivity.Subscribe(total =>
        {
            // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give
            // 0.
            m_Slider.value = m_MaxActivity > 0 ? (float)total / m_MaxActivity : 0;
            m_TotalActivityLabel.text = total.ToString();
        }).AddTo(this);

        m_MissionItems = [.. MissionRules.GetActivityMissions(raceType).Select((row, index) =>
        {
            var item = Make<ActivityMissionItem>();
            (item.index, item.parentPage) = (index, this);
            // Set after index and parentPage, because this setter refreshes the item at once and
            // reads its progress by index.
            item.config = row;
            m_MissionList.AddChild(item);
            return item;
        })];
    }

    protected override void OnRefresh()
    {
        // While the race is locked, the page keeps what it last drew.
        if (UnlockManager.CheckIsLocked(ActivityMissionPanel.GetUnlockType(raceType))) return;

        panel?.RefreshRedDot();
        var player = GameData.current;
        var total = MissionRules.GetTotalActivityPoint(player, raceType);
        m_CurrentActivity.Value = total;
        var received = MissionRules.ReceivedChests(player, raceType);
        foreach (var chest in m_RewardItems)
        {
            // The total is tested first. At 60 activity a chest for 80 is CantGet, and one for 40
            // is Got if it was received and CanGet if not.
            chest.itemState = total < chest.config.activity ? ActivityMissionRewardItem.ItemState.CantGet
                : received.Contains(chest.index) ? ActivityMissionRewardItem.ItemState.Got
                : ActivityMissionRewardItem.ItemState.CanGet;
        }

        foreach (var item in m_MissionItems) item.RefreshItem();
        // Comes after the items are refreshed, since RefreshItem decides which claim buttons are
        // active.
        PutForwardFirstAvailable(m_MissionItems.Select(item => item.claimButton));
    }

    private ActivityMissionRewardItem AddChest(ActivityMissionRewardConfig row, int index, bool isLast)
    {
        var chest = Make<ActivityMissionRewardItem>();
        (chest.index, chest.isLastConfig, chest.page) = (index, isLast, this);
        chest.config = row;
        // The same fraction as the bar's fill, over a root with the same side insets, so the fill
        // reaches a chest's centre just when its activity is met.
        var along = m_MaxActivity > 0 ? (float)row.activity / m_MaxActivity : 0;
        m_ChestRoot.AddChild(chest.Anchor(new Vector2(along, 0.5f)).Pivot(Anchors.center));
        return chest;
    }
}
