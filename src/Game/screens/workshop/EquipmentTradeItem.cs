/*
 * Takes one equipment order from filling its slots through the wait to the reward. InitData binds
 * the order to slots and labels, and RefreshStatus derives the status text, the buttons and the
 * countdown from the order's status. Submit hands in the pieces or collects the reward, depending
 * on that same status, and changes the player's items only after the server has accepted the
 * request. State changes end in the panel's RefreshUI, which sorts the orders and binds them to
 * rows again.
 */
namespace Frostline.Game;

/// <summary>One order: what it asks for slot by slot, its state or countdown, and what it pays.</summary>
public sealed class EquipmentTradeItem : View
{
    private Label m_TitleLabel = null!;
    private Label m_StatusLabel = null!;
    private Label m_DemandDetail = null!;
    private CellSpawner<EquipmentTradeGrid> m_EquipmentTradeGridSpawner = null!;
    private ItemGrid m_RewardItem = null!;
    private Button m_AutoAddButton = null!;
    private Button m_SubmitButton = null!;
    private RedDot m_RedDot = null!;
    /// <summary>
    /// Set while the one-second countdown runs; StopTimer disposes and clears it, so stopping twice
    /// does no harm.
    /// </summary>
    private IDisposable? m_TimerAction;
    /// <summary>
    /// Seconds left, taken from the finish time when RefreshStatus starts the timer and then
    /// lowered locally by OnTimer.
    /// </summary>
    private int m_CurrentRemainTime;

    public EquipmentTradeItemData? data { get; private set; }

    public IReadOnlyList<EquipmentTradeGrid> equipmentTradeGrids => m_EquipmentTradeGridSpawner.cells;

    /// <summary>The order list this row stands in; it redraws the list when the row's state changes.</summary>
    public EquipmentTradePanel? panel { get; set; }

    public Label statusLabel => m_StatusLabel;

    public Button submitButton => m_SubmitButton;

    public Button autoAddButton => m_AutoAddButton;

    public bool isRedDotShown => m_RedDot.isShow;

    public void InitData(EquipmentTradeItemData order)
    {
        data = order;
        m_TitleLabel.text = order.name.Translate();
        m_TitleLabel.color = RarityItem.GetRarityColor(order.rarity);
        m_DemandDetail.text = (order.name + "需求").Translate();
        m_EquipmentTradeGridSpawner.Bind(Enumerable.Range(0, order.demand.count), (grid, slot) =>
        {
            // The slot number indexes both lists; a missing or shorter list gives null, meaning no
            // particular piece is asked for or nothing is placed yet.
            grid.InitData(order.demand, order.demandEquipments?.ElementAtOrDefault(slot));
            grid.isBlocked = order.status != EquipmentTradeStatus.Pending;
            grid.data = order.equipments?.ElementAtOrDefault(slot);
        });
        m_RewardItem.data = order.reward;
        // The slots bound above may have triggered RefreshSubmit while the row was only partly
        // filled; this pass sets the button from the complete row.
        RefreshStatus();
    }

    public void RefreshStatus()
    {
        // Stopped first, so that repeated refreshes never leave two timers running, which would
        // count down twice as fast.
        StopTimer();
        if (data == null) return;

        var now = WallClock.utcNow;
        if (!TradeRules.CompleteIfFinished(data, now) && data.status == EquipmentTradeStatus.InProgress)
        {
            // The cast drops the fraction: with 90.7 seconds left the countdown starts at 90.
            m_CurrentRemainTime = (int)(data.finishTime - now).TotalSeconds;
            m_TimerAction = Observable.Interval(TimeSpan.FromSeconds(1), Time.realTimers).Subscribe(_ => OnTimer());
        }

        var pending = data.status == EquipmentTradeStatus.Pending;
        m_AutoAddButton.node.SetActive(pending);
        m_RedDot.isShow = data.status == EquipmentTradeStatus.Completed;
        (m_StatusLabel.text, m_SubmitButton.text, m_SubmitButton.interactable) = data.status switch
        {
            EquipmentTradeStatus.InProgress => (RemainText(), "已提交".Translate(), false),
            EquipmentTradeStatus.Pending => ("所需时间".Translate() + string.Format("：{0}{1}", data.finishMinutes, "分钟".Translate()),
                "提交".Translate(), true),
            _ => ("交易完成".Translate(), "领取奖励".Translate(), true),
        };
        m_StatusLabel.color = data.status == EquipmentTradeStatus.Completed ? Theme.success : Theme.text;
        RefreshSubmit();
    }

    /// <summary>An order that still lacks pieces says so on its button, whose tap still names what is missing.</summary>
    public void RefreshSubmit()
    {
        // Only a pending order can be short of pieces; for any other status, or without an order,
        // the button gets null as its reason.
        var isShort = data?.status == EquipmentTradeStatus.Pending && equipmentTradeGrids.Any(grid => grid.data == null);
        m_SubmitButton.Unavailable(isShort ? "装备未备齐".Translate() : null);
    }

    public void OnTimer()
    {
        m_CurrentRemainTime--;
        m_StatusLabel.text = RemainText();
        // From 2 seconds, the first tick shows 1 and returns here, and the second reaches 0 and
        // completes the order.
        if (m_CurrentRemainTime > 0 || data == null) return;

        // Set before RefreshStatus, because the truncated count can reach zero just ahead of
        // finishTime; an order still marked in progress could then start a new timer.
        data.status = EquipmentTradeStatus.Completed;
        StopTimer();
        RefreshStatus();
        panel?.RefreshUI();
    }

    /// <summary>Fills every slot with its weakest fitting piece that no other slot holds; a slot without one keeps what it has.</summary>
    public Task AutoAdd() => EquipmentSelector.AutoAddAsync(equipmentTradeGrids);

    public async Task Submit()
    {
        // Captured once, so that the awaited calls go on working with the same order even if the
        // row is bound to another one meanwhile.
        if (data is not { } order) return;

        switch (order.status)
        {
            case EquipmentTradeStatus.Pending:
                await HandIn(order);
                return;
            case EquipmentTradeStatus.Completed:
                await Collect(order);
                return;
            default:
                // An order in progress has nothing to send, so this only redraws the list, which
                // also checks the finish times again.
                panel?.RefreshUI();
                return;
        }
    }

    protected override void OnDestroy() => StopTimer();

    /// <summary>
    /// A disabled row stops ticking; the countdown resumes only through RefreshStatus, which takes
    /// the time left from the clock afresh.
    /// </summary>
    protected override void OnDisable() => StopTimer();

    private async Task HandIn(EquipmentTradeItemData order)
    {
        // A snapshot of the slots: the pieces removed after the reply are the very ones sent,
        // whatever the slots hold by then.
        var pieces = equipmentTradeGrids.Select(grid => grid.data).ToList();
        if (pieces.Any(piece => piece == null))
        {
            HintMessagePanel.Show("所需材料不足".Translate(), HintLevel.Error);
            return;
        }

        var handedIn = pieces.ConvertAll(piece => piece!);
        var reply = await TcbUtil.CallAsync<DateTimeOffset>(
            new TradeSubmitRequest(order.uuid, [.. handedIn.Select(piece => new EquipmentIdentity(piece.id, piece.uuid))]));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
            return;
        }

        // The finish time comes from the server's reply, and the order leaves Pending only here,
        // so after a refused request it can be submitted again with its pieces still owned.
        order.finishTime = reply.data;
        order.status = EquipmentTradeStatus.InProgress;
        order.equipments = [.. handedIn];
        foreach (var piece in handedIn) DataBridge.RemoveItem(piece, 1);
        panel?.RefreshUI();
    }

    private async Task Collect(EquipmentTradeItemData order)
    {
        var reply = await TcbUtil.CallAsync(new TradeFinishRequest(order.uuid));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
            return;
        }

        if (order.reward != null) DataBridge.AddItem(order.reward);
        // Has to come before RefreshUI, which draws a row for each order still in this list.
        GameData.current.equipmentTradeData.datas.Remove(order);
        m_RedDot.isShow = false;
        HintMessagePanel.Show("领取成功".Translate());
        MissionManager.ModifyMission(MissionType.EquipmentOrders, 1);
        panel?.RefreshUI();
    }

    /// <summary>Minutes and seconds only: orders run for an hour at most.</summary>
    private string RemainText()
    {
        // Clamped so that a late tick cannot show a negative time; 125 seconds left come out as 02
        // and 05.
        var left = Math.Max(0, m_CurrentRemainTime);
        return "交易进行中".Translate()
            + string.Format("：{0:00}{1}{2:00}{3}", left / 60 % 60, "分".Translate(), left % 60, "秒".Translate());
    }

    private void StopTimer()
    {
        m_TimerAction?.Dispose();
        m_TimerAction = null;
    }

    protected override SceneObject Layout()
    {
        var slots = Flow(Space.s).Named("Slots");
        m_EquipmentTradeGridSpawner = Cells<EquipmentTradeGrid>(slots);
        return Card(
            Row(Space.m,
                m_TitleLabel = Heading().OneLine().Grow(),
                Pill(Glyph(Glyphs.TimerSand, 28).Tinted(Theme.ice), m_StatusLabel = Caption().Tinted(Theme.text).OneLine()))
                .AlignItems(Align.Center),
            m_DemandDetail = Caption().Lines(2),
            Row(Space.m,
                slots.Grow(),
                Column(Space.xs,
                    Caption("奖励".Translate()).Centered(),
                    m_RewardItem = Make(new ItemGrid { operateMode = ItemOperateMode.ShowOnly, size = 116, showName = false }))
                    .AlignItems(Align.Center))
                .AlignItems(Align.Start),
            Row(Space.m,
                Spacer(),
                m_AutoAddButton = SecondaryButton("一键放入".Translate(), AutoAdd).Small(Theme.TargetSize).Named("AutoAdd"),
                m_SubmitButton = PrimaryButton("提交".Translate(), Submit).Small(Theme.TargetSize).WithRedDot(out m_RedDot).Named("Submit"))
                .AlignItems(Align.Center)
                // Room for the reason tag on the submit button's rim, clear of the reward.
                .Margin(top: Space.m));
    }
}
