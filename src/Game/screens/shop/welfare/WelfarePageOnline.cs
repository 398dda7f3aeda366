namespace Frostline.Game;

/// <summary>The rewards for time spent online today, each taken once.</summary>
public sealed class WelfarePageOnline : UIPageBase
{
    private Label m_OnlineTimeLabel = null!;
    private CellSpawner<WelfareOnlineItem> m_Items = null!;
    private bool m_IsSubscribed;

    /// <summary>The last answer of <see cref="CheckWelfares"/>, which the online ticker compares with.</summary>
    public static bool oldRedDotState { get; private set; }

    public Label onlineTimeLabel => m_OnlineTimeLabel;

    public IReadOnlyList<WelfareOnlineItem> items => m_Items.cells;

    public static bool CheckWelfares() =>
        oldRedDotState = WelfareRules.HasOnlineReward(GameData.current, GameData.current.onlineSeconds);

    /// <summary>Hours, minutes and seconds, with the days and a point in front once there is a whole one.</summary>
    public static string FormatDuration(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        var clock = $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
        return time.Days > 0 ? $"{time.Days}.{clock}" : clock;
    }

    protected override void OnInit() => m_Items.Bind(WelfareRules.onlineRows.Index(), (cell, row) =>
    {
        cell.Init(row.Item, row.Index);
        cell.onAnswered -= OnAnswered;
        cell.onAnswered += OnAnswered;
    });

    protected override void OnShow()
    {
        if (!m_IsSubscribed)
        {
            m_IsSubscribed = true;
            TimeManager.onlineSeconds.Subscribe(OnOnlineTimeChanged).AddTo(this);
        }

        TimeManager.UploadTimers();
    }

    protected override SceneObject Layout() =>
        Column(Space.m,
                WelfareBanner.Create("在线奖励", "今日在线时间越长，可领取的奖励越多。",
                    m_OnlineTimeLabel = Heading().OneLine().Named("OnlineTime")),
                Scroll(m_Items = Cells<WelfareOnlineItem>(Column(Space.s).Padding(Space.xs))).Grow().Named("Rewards"))
            .Grow();

    private void OnOnlineTimeChanged(int seconds)
    {
        m_OnlineTimeLabel.text = "您已在线".Translate() + " " + FormatDuration(seconds);
        foreach (var item in m_Items.cells) item.Refresh(seconds);
        PutForwardFirstAvailable();
    }

    /// <summary>A claim may have taken the last reward that lit the window's tab and the hub's dot.</summary>
    private void OnAnswered()
    {
        PutForwardFirstAvailable();
        parentPanel?.Refresh();
    }

    private void PutForwardFirstAvailable() => Kit.PutForwardFirstAvailable(m_Items.cells.Select(item => item.getButton));
}
