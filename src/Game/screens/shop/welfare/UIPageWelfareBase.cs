namespace Frostline.Game;

/// <summary>A sign-in calendar: seven day cells, a day count and a button that takes the next day's reward.</summary>
public abstract class UIPageWelfareBase : UIPageBase
{
    private const int CURRENT_BACKGROUND = 1;

    protected Button m_GetBtn = null!;
    protected Label m_DayCountLabel = null!;
    protected RedDot m_RedDot = null!;

    /// <summary>The day cells' backgrounds: normal, then the current day.</summary>
    protected readonly string[] bgSps = ["Frame_Card", "Frame_CardGold"];

    protected WelfareItem[] m_Items = [];
    protected List<WelfareSignConfig> m_SignConfigs = [];

    private Node m_DayCells = null!;

    public Button getButton => m_GetBtn;

    public IReadOnlyList<WelfareItem> items => m_Items;

    protected abstract WelfareSignType signType { get; }

    protected abstract string title { get; }

    protected abstract string description { get; }

    /// <summary>The rows of this page's calendar, in table order.</summary>
    protected IReadOnlyList<WelfareSignConfig> rows => [.. m_SignConfigs.Where(row => row.welfareSignType == signType)];

    protected override void OnInit()
    {
        m_Items = [.. m_DayCells.GetAllInChildren<WelfareItem>(includeInactive: true)];
        m_SignConfigs = [.. ConfigLoader.Rows<WelfareSignConfig>()];
        var pageRows = rows;
        for (var i = 0; i < m_Items.Length && i < pageRows.Count; i++) m_Items[i].Init(pageRows[i], i);
        m_GetBtn.OnClick += () => OnGetBtnClickAsync().Forget();
    }

    /// <summary>Lays the cells out as a day cell: the current day on the gold background, the days taken marked got.</summary>
    protected void PaintCell(int i, int current, bool isTaken, bool canTake)
    {
        var item = m_Items[i];
        if (!item.isFinalDay) item.bgImage.sprite = Assets.Sprite(bgSps[i == current ? CURRENT_BACKGROUND : 0]);
        foreach (var reward in item.rewardItems) reward.hasGot = isTaken;
        item.canTakeMark.SetActive(canTake);
    }

    protected abstract Task OnGetBtnClickAsync();

    /// <summary>Sends the claim; on success pays the row and counts it, on failure says why.</summary>
    protected async Task ClaimAsync(WelfareSignConfig row)
    {
        TimeEventProcessor.BeginDueDays();
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new GetSignRewardRequest(signType, TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("领取失败：" + reply.msg, HintLevel.Error);
            return;
        }

        Reward.ApplyLocalRewards(row.rewards, reply.data);
        WelfareRules.MarkSigned(GameData.current, signType);
        Refresh();
        parentPanel?.Refresh();
    }

    protected override SceneObject Layout()
    {
        var cells = Enumerable.Range(0, WelfareRules.SIGN_DAYS)
            .Select(day => Make(new WelfareItem(day == WelfareRules.SIGN_DAYS - 1))).ToArray();
        m_DayCells = Column(Space.m,
                Row(Space.m, cells[..4]).Justified(Justify.Center),
                Row(Space.m, cells[4..]).Justified(Justify.Center))
            .Named("Days").Having(new ToastShelter());
        return Column(Space.l,
                WelfareBanner.Create(title, description, m_DayCountLabel = Body().Bold()),
                m_DayCells,
                Spacer(),
                m_GetBtn = PrimaryButton("领取奖励").Large().Named("Get").WithRedDot(out m_RedDot))
            .Padding(0, 0, 0, Space.l).AlignItems(Align.Center).Grow();
    }
}
