namespace Frostline.Game;

/// <summary>
/// The trade center: equipment orders drawn by the server. An order takes fitting pieces from the warehouse, counts
/// down once they are handed in, and then pays its reward. The first show of a day redraws for free.
/// </summary>
public sealed class TradeCenterPanel : UIPanelBase
{
    private Label m_LevelLabel = null!;
    private Button m_RefreshButton = null!;
    private Label m_RefreshCountLabel = null!;
    private CellSpawner<EquipmentTradeItem> m_ItemSpawner = null!;
    private Node m_Empty = null!;
    private float m_Tick;

    public IReadOnlyList<EquipmentTradeItem> rows => m_ItemSpawner.cells;

    public Button refreshButton => m_RefreshButton;

    public static bool CheckRedDot() => GameData.current.equipmentTradeData.datas.Any(order => TradeRules.IsDue(order, WallClock.utcNow));

    public async Task RefreshTradeItems(bool isFree)
    {
        var trade = GameData.current.equipmentTradeData;
        if (!isFree)
        {
            if (trade.refreshCount >= TradeRules.MAX_REFRESH_COUNT)
            {
                HintMessagePanel.Show("今日刷新次数已达上限".Translate());
                return;
            }

            if (trade.refreshCount >= TradeRules.FREE_REFRESH_COUNT && !DataBridge.CheckSnowFoxBadge(TradeRules.REFRESH_BADGE_COST)) return;
        }

        var reply = await TcbUtil.CallAsync<List<EquipmentTradeItemData>>(
            new TradeRefreshRequest(isFree, WorkshopPageManufacture.manufactureLevel));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
            return;
        }

        trade.datas = reply.data;
        if (!isFree)
        {
            if (trade.refreshCount > 0) DataBridge.UseSnowFoxBadge(TradeRules.REFRESH_BADGE_COST);
            trade.refreshCount++;
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        var trade = GameData.current.equipmentTradeData;
        var now = WallClock.utcNow;
        foreach (var order in trade.datas.Where(order => TradeRules.IsDue(order, now))) order.status = EquipmentTradeStatus.Completed;
        trade.datas.Sort();
        m_ItemSpawner.Bind(trade.datas, (row, order) =>
        {
            row.onSubmit = Submit;
            row.InitData(order);
        });
        m_Empty.SetActive(trade.datas.Count == 0);

        var free = trade.refreshCount < TradeRules.FREE_REFRESH_COUNT;
        m_RefreshCountLabel.text = free
            ? "免费次数".Translate() + $"：{TradeRules.FREE_REFRESH_COUNT - trade.refreshCount}"
            : "剩余次数".Translate() + $"：{TradeRules.MAX_REFRESH_COUNT - trade.refreshCount}";
        m_RefreshCountLabel.color = free || trade.refreshCount < TradeRules.MAX_REFRESH_COUNT ? Theme.text : Theme.danger;
        m_RefreshButton.interactable = free || GameData.current.snowFoxBadge >= TradeRules.REFRESH_BADGE_COST;
    }

    protected override void OnAwake() => m_LevelLabel.text = "等级".Translate() + "：1";

    protected override void OnShow()
    {
        base.OnShow();
        var trade = GameData.current.equipmentTradeData;
        if (!trade.dailyRefresh)
        {
            RefreshTradeItems(true).Forget();
            trade.dailyRefresh = true;
        }

        RefreshUI();
    }

    protected override void Update()
    {
        m_Tick += Time.unscaledDeltaTime;
        if (m_Tick < 1) return;

        m_Tick = 0;
        var now = WallClock.utcNow;
        var wasDue = m_ItemSpawner.cells.Count(row => row.data?.status == EquipmentTradeStatus.Completed);
        foreach (var row in m_ItemSpawner.cells) row.RefreshStatus(now);
        if (m_ItemSpawner.cells.Count(row => row.data?.status == EquipmentTradeStatus.Completed) != wasDue) RefreshUI();
    }

    private async Task Submit(EquipmentTradeItem row)
    {
        var order = row.data!;
        switch (order.status)
        {
            case EquipmentTradeStatus.Pending:
                await HandIn(order);
                break;
            case EquipmentTradeStatus.Completed:
                var reply = await TcbUtil.CallAsync(new TradeFinishRequest(order.uuid));
                if (!reply.succeed)
                {
                    HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
                    return;
                }

                DataBridge.AddItem(order.reward);
                GameData.current.equipmentTradeData.datas.Remove(order);
                HintMessagePanel.Show("领取成功".Translate());
                MissionManager.ModifyMission(MissionType.EquipmentOrders, 1);
                break;
        }

        RefreshUI();
    }

    /// <summary>Each slot takes the weakest fitting piece of the warehouse that no other slot took.</summary>
    private static async Task HandIn(EquipmentTradeItemData order)
    {
        var pool = GameData.current.itemDataDict.Values.SelectMany(shelf => shelf).OfType<EquipmentDataBase>()
            .OrderBy(piece => piece.rarity).ThenBy(piece => piece.diamondRank).ThenBy(piece => piece.exp).ToList();
        var chosen = new List<EquipmentDataBase>();
        for (var slot = 0; slot < order.demand.count; slot++)
        {
            var fit = pool.FirstOrDefault(piece => !chosen.Contains(piece) && TradeRules.Fits(order, slot, piece));
            if (fit == null)
            {
                HintMessagePanel.Show("所需材料不足".Translate(), HintLevel.Error);
                return;
            }

            chosen.Add(fit);
        }

        var reply = await TcbUtil.CallAsync<DateTimeOffset>(
            new TradeSubmitRequest(order.uuid, [.. chosen.Select(piece => new EquipmentIdentity(piece.id, piece.uuid))]));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
            return;
        }

        order.finishTime = reply.data;
        order.status = EquipmentTradeStatus.InProgress;
        order.equipments = [.. chosen];
        foreach (var piece in chosen) DataBridge.RemoveItem(piece, 1);
    }

    protected override Node Layout()
    {
        var rows = Column(Space.s).Named("Orders");
        m_ItemSpawner = Cells<EquipmentTradeItem>(rows);
        return FullScreen("贸易中心", HideSelf,
                Card(
                    Row(Space.m,
                        m_LevelLabel = Body().Bold().OneLine(),
                        Spacer(),
                        m_RefreshCountLabel = Caption().OneLine(),
                        m_RefreshButton = SecondaryButton("刷新订单", () => RefreshTradeItems(false)).Small().Named("Refresh"))
                        .AlignItems(Align.Center)),
                Stack(Scroll(rows), m_Empty = EmptyState("暂无订单")).Grow())
            .WithBackdrop("Backdrop_Night");
    }
}
