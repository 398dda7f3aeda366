/*
 * Runs the daily reel: a click spins it, the resting cell decides the kind of reward, and the
 * server is asked to accept the claim before anything is paid. Idle income is calculated into one
 * collection, and the part that was won is moved into a second one, which is uploaded at the end.
 * Badges and intel are paid directly through DataBridge instead. The record's dailyWelfareReceived
 * flag decides whether the button and dot are on.
 */
namespace Frostline.Game;

/// <summary>The daily welfare: once a game day the reel spins, and the cell where it stops is the day's reward.</summary>
public sealed class WelfarePageDaily : UIPageBase
{
    private const float CELLS_PER_SECOND = 10;
    private const int MIN_TURN = 20;
    private const int MAX_TURN = 39;
    private const int GAIN_DIGITS = 6;

    /// <summary>
    /// Holds the full result of the idle calculation, with kinds that were not won; Pay picks from
    /// it.
    /// </summary>
    private readonly BattleRewardCollection m_CalculateCollection = new();
    /// <summary>
    /// Holds only what was won and is the collection that gets uploaded; it is cleared on each spin
    /// so that an earlier prize is not sent again.
    /// </summary>
    private readonly BattleRewardCollection m_UploadCollection = new();
    private DailyWelfareType[] m_DailyWelfareTypes = [];
    /// <summary>
    /// The cell where the reel rests when the page is shown: the badge until a spin replaces it
    /// with its own result.
    /// </summary>
    private DailyWelfareType m_LastWelfareType = DailyWelfareType.SnowFoxBadge;
    private Button m_GetButton = null!;
    private RedDot m_RedDot = null!;
    private DailyWelfareScrollView m_ScrollView = null!;

    public Button getButton => m_GetButton;

    public DailyWelfareType lastWelfareType => m_LastWelfareType;

    /// <summary>The turn of the next spin, when a test must know where the reel stops.</summary>
    public int? nextTurn { get; set; }

    protected override void OnInit()
    {
        m_DailyWelfareTypes = Enum.GetValues<DailyWelfareType>();
        m_ScrollView.UpdateData(m_DailyWelfareTypes);
    }

    /// <summary>
    /// Uses the enum's number as a cell position, which relies on the kinds being numbered from
    /// zero without gaps, in the order that OnInit gives them to the reel.
    /// </summary>
    protected override void OnShow() => m_ScrollView.scroller.JumpTo((int)m_LastWelfareType);

    protected override void OnRefresh()
    {
        var isReceived = GameData.current.flags.dailyWelfareReceived;
        m_GetButton.interactable = !isReceived;
        m_RedDot.isShow = !isReceived;
        m_GetButton.text = (isReceived ? "已领取" : "领取奖励").Translate();
    }

    protected override SceneObject Layout() =>
        Column(Space.l,
                WelfareBanner.Create("每日福利", "每天可转动一次奖励轮盘，停在哪一格，今天就领取哪一份奖励。"),
                Gap(Space.l),
                m_ScrollView = Make<DailyWelfareScrollView>(),
                Caption("一小时的挂机收益按当前挂机关卡计算").Centered(),
                Column(Space.m,
                        SectionHeader("奖池一览"),
                        Row(Space.s, Enum.GetValues<DailyWelfareType>().Select(Prize)).Justified(Justify.SpaceBetween))
                    .Padding(Space.m).Framed("Frame_Well").AlignSelf(Align.Stretch),
                Spacer(),
                m_GetButton = PrimaryButton("领取奖励", OnGetBtnClickAsync).Large().Named("Get").WithRedDot(out m_RedDot))
            .Padding(0, 0, 0, Space.l).Grow();

    private static Node Prize(DailyWelfareType type) =>
        Column(Space.xs,
                Picture(DailyWelfareItem.IconOf(type), 72),
                Caption(type.keyText.Translate()).Tinted(Theme.text).Centered().OneLine())
            .AlignItems(Align.Center).Width(112).Named(type.keyText);

    private async Task OnGetBtnClickAsync()
    {
        var record = GameData.current;
        if (record.flags.dailyWelfareReceived) return;

        // Shut before the first await, since the received flag is set only after the server's
        // reply and a second click during the spin would start another claim.
        m_GetButton.interactable = false;
        var scroller = m_ScrollView.scroller;
        var turn = nextTurn ?? Rng.Range(MIN_TURN, MAX_TURN + 1);
        // A preset turn serves a single spin; the next one is random again unless it is set anew.
        nextTurn = null;
        var start = scroller.position;
        // The duration grows with the distance at 10 cells per second on average: a turn of 20
        // takes 2 seconds and one of 39 takes 3.9.
        await Tweens.Value(this, start, start + turn, turn / CELLS_PER_SECOND, value => scroller.position = value)
            .Eased(Ease.OutCubic);

        // The kind is read from where the reel rests, not from the planned turn, so the reward
        // matches the cell on screen.
        var type = m_LastWelfareType = WelfareRules.ReelStop(scroller.position);
        m_UploadCollection.Clear();
        // Only the kinds paid from idle income need the calculation; the others have fixed
        // amounts.
        if (WelfareRules.IsIdleKind(type))
        {
            m_CalculateCollection.Clear();
            // The calls share one collection, so the income of all the passes gathers there for
            // Pay to read.
            for (var i = 0; i < WelfareRules.IDLE_CALCULATIONS; i++)
            {
                BattleRewardManager.CalculateRewards(record.currentChapter, record.currentLevel, BattleRewardScene.IdleBattle,
                    m_CalculateCollection);
            }

            // Only the count moves over now; the amounts follow in Pay, once the server has
            // accepted the claim.
            m_UploadCollection.calculateCount = m_CalculateCollection.calculateCount;
        }

        // A spin begun before midnight may stop after it: the day that the server will count it in begins first.
        TimeEventProcessor.BeginDueDays();
        // Sends the day along with the kind, read after BeginDueDays so that a spin across
        // midnight carries the new day.
        var reply = await TcbUtil.CallAsync<string>(new ReceiveDailyWelfareRequest(type, TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("每日福利领取失败：" + reply.msg);
            return;
        }

        // The server has paid, so the record follows even when the player has left the page during the spin.
        Pay(type);
        // Set after Pay and before the refreshes below, which read this flag to turn off the
        // button and the tab's dot.
        record.flags.dailyWelfareReceived = true;
        // The player may have closed the page during the awaits; then only the drawing is skipped,
        // while the payment above and the upload below still run.
        if (this.IsAlive())
        {
            m_RedDot.isShow = false;
            Refresh();
            parentPanel?.Refresh();
        }

        // The count is copied over only for idle kinds, so a value below one means there is no
        // calculated income to upload.
        if (m_UploadCollection.calculateCount < 1) return;

        var (succeeded, message) = await m_UploadCollection.ApplyAsync(triggerEvent: false);
        if (succeeded) return;

        Log.Error($"每日福利奖励上传失败：{message}");
        HintMessagePanel.Show(message, HintLevel.Error);
    }

    /// <summary>
    /// Automatic upload is off because the click handler uploads this same collection itself.
    /// </summary>
    private async Task ShowMaterialsAsync() =>
        (await UIManager.ShowAsync<BattleRewardDisplayPanel>())?.SetRewardCollection(m_UploadCollection, autoUpload: false);

    /// <summary>
    /// Hands out the prize locally. Idle kinds go into the upload collection, which the caller then
    /// applies; fixed prizes go straight to DataBridge. Call it only after the server has accepted
    /// the claim and, for idle kinds, after the calculation has been filled.
    /// </summary>
    private void Pay(DailyWelfareType type)
    {
        switch (type)
        {
            // The calculation may also hold gold, books or empty entries, so only materials with a
            // count above zero are kept.
            case DailyWelfareType.EquipmentMaterial:
                // Copies, since the next claim refills the calculation's own entries.
                m_UploadCollection.rewards = [.. m_CalculateCollection.rewards
                    .Where(reward => reward.rewardType == BattleRewardType.EquipmentMaterial && reward.count > 0)
                    .Select(reward => new BattleReward
                    {
                        rewardType = reward.rewardType, itemId = reward.itemId, rarity = reward.rarity, count = reward.count,
                    })];
                // Not awaited, so the upload goes on while the panel is open.
                if (this.IsAlive()) ShowMaterialsAsync().Forget();
                break;
            case DailyWelfareType.Gold:
                var gold = m_CalculateCollection.Find(BattleRewardType.Gold).count;
                m_UploadCollection.Find(BattleRewardType.Gold).Add(gold);
                HintMessagePanel.Show(string.Concat("获得".Translate(), " ", "金币".Translate(), " ×",
                    ((BigInteger)gold).ToUnitString(GAIN_DIGITS)));
                break;
            case DailyWelfareType.TrainingBook:
                var books = m_CalculateCollection.Find(BattleRewardType.TrainingBook).count;
                m_UploadCollection.Find(BattleRewardType.TrainingBook).Add(books);
                HintMessagePanel.Show(string.Concat("获得".Translate(), " ", "训练书".Translate(), " ×",
                    ((BigInteger)books).ToUnitString(GAIN_DIGITS)));
                break;
            case DailyWelfareType.SnowFoxBadge:
                DataBridge.AddSnowFoxBadge(WelfareRules.DAILY_BADGES, showExtra: true);
                break;
            case DailyWelfareType.CharacterIntel:
                DataBridge.AddItem(WelfareRules.CHARACTER_INTEL_ID, WelfareRules.CHARACTER_INTEL_COUNT);
                // An item without a config gives an empty name, and the message still appears with
                // its count.
                var name = ConfigLoader.FindItemConfig(WelfareRules.CHARACTER_INTEL_ID)?.GetName() ?? "";
                HintMessagePanel.Show($"{"获得".Translate()} {name} ×{WelfareRules.CHARACTER_INTEL_COUNT}");
                break;
        }
    }
}
