/*
 * Keeps the visible order list in step with GameData.current.equipmentTradeData. OnShow starts the
 * daily free redraw if it is still due and then calls RefreshUI, which completes finished orders,
 * sorts them, binds the rows and places the state titles. RefreshTradeItems fetches a new list
 * from the server, charges for a manual redraw where needed and ends in RefreshUI as well. Order
 * rows call RefreshUI through their panel property when their state changes.
 */
namespace Frostline.Game;

/// <summary>
/// The trade center's equipment orders, grouped under a title for each state. The first show of a day redraws for
/// free; after that one manual redraw a day is free and nine more cost badges.
/// </summary>
public sealed partial class EquipmentTradePanel : UISubPanelBase
{
    /// <summary>
    /// The one list behind selectedEquipments, cleared and refilled at each read, so a caller that
    /// keeps the result sees it change with the next read.
    /// </summary>
    private readonly List<EquipmentDataBase> m_SelectedEquipments = [];
    private EquipmentTradeData m_EquipmentTradeData = null!;

    public IReadOnlyList<EquipmentTradeItem> rows => m_EquipmentTradeItems.Where(row => row.node.activeSelf).ToList();

    public Button refreshButton => m_RefreshButton;

    public Label refreshCountLabel => m_RefreshCountLabel;

    public Node completedTitle => m_CompletedTitle;

    public Node pendingTitle => m_PendingTitle;

    public Node inProgressTitle => m_InProgressTitle;

    /// <summary>Every piece placed in a slot of any order, gathered anew; the chooser leaves these out for other slots.</summary>
    public List<EquipmentDataBase> selectedEquipments
    {
        get
        {
            m_SelectedEquipments.Clear();
            m_SelectedEquipments.AddRange(rows.SelectMany(row => row.equipmentTradeGrids).Select(grid => grid.data).OfType<EquipmentDataBase>());
            return m_SelectedEquipments;
        }
    }

    private IReadOnlyList<EquipmentTradeItem> m_EquipmentTradeItems => m_ItemSpawner.cells;

    public static bool CheckRedDot() => GameData.current.equipmentTradeData.datas.Any(order => TradeRules.IsDue(order, WallClock.utcNow));

    /// <summary>Sets a refresh button, its count and its badge icon by today's redraws; the hint popup shares it.</summary>
    public static void UpdateRefreshButtonStatus(Button button, Label countLabel, Node badgeIcon)
    {
        var trade = GameData.current.equipmentTradeData;
        if (trade.refreshCount < TradeRules.FREE_REFRESH_COUNT)
        {
            button.interactable = true;
            countLabel.text = "免费次数".Translate() + $"：{TradeRules.FREE_REFRESH_COUNT - trade.refreshCount}";
            badgeIcon.SetActive(false);
            return;
        }

        button.interactable = GameData.current.snowFoxBadge >= TradeRules.REFRESH_BADGE_COST;
        // The maximum includes the free redraws: with a maximum of 10 and 3 used, 7 are left.
        countLabel.text = "剩余次数".Translate() + $"：{TradeRules.MAX_REFRESH_COUNT - trade.refreshCount}";
        countLabel.color = trade.refreshCount < TradeRules.MAX_REFRESH_COUNT ? Color.white : Theme.danger;
        badgeIcon.SetActive(true);
    }

    public async Task RefreshTradeItems(bool isFree)
    {
        // Comes before the trade data is read and the day is sent, so that both reflect whatever
        // this call changes.
        TimeEventProcessor.BeginDueDays();
        var trade = GameData.current.equipmentTradeData;
        if (!isFree)
        {
            if (trade.refreshCount > TradeRules.MAX_REFRESH_COUNT - 1)
            {
                HintMessagePanel.Show("今日刷新次数已达上限".Translate());
                return;
            }

            // Only checks that the badges are there; they are spent after the server has answered
            // with success.
            if (trade.refreshCount >= TradeRules.FREE_REFRESH_COUNT && !DataBridge.CheckSnowFoxBadge(TradeRules.REFRESH_BADGE_COST)) return;
        }

        HideTitles();
        // Leaves the list empty during the call, unless a RefreshUI in between binds the current
        // orders again, as it does in OnShow.
        m_ItemSpawner.Bind(Array.Empty<EquipmentTradeItemData>(), (_, _) => { });
        var reply = await TcbUtil.CallAsync<List<EquipmentTradeItemData>>(
            new TradeRefreshRequest(isFree, WorkshopPageManufacture.manufactureLevel, TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg?.Translate(), HintLevel.Error);
            return;
        }

        trade.datas = reply.data;
        if (!isFree)
        {
            // Judged by the count before it goes up: at 0 the redraw is free, from 1 on it costs
            // badges. Incrementing first would charge for the free one.
            if (trade.refreshCount > 0) DataBridge.UseSnowFoxBadge(TradeRules.REFRESH_BADGE_COST);
            trade.refreshCount++;
        }

        RefreshUI();
    }

    public override void Refresh() => RefreshUI();

    public void RefreshUI()
    {
        HideTitles();
        UpdateRefreshButtonStatus(m_RefreshButton, m_RefreshCountLabel, m_RefreshBadgeIcon);
        var trade = m_EquipmentTradeData = GameData.current.equipmentTradeData;
        TradeRules.CompleteFinished(trade, WallClock.utcNow);

        // PlaceTitles needs orders of one status to stand together, so the sort follows the
        // completion step, which can change a status, and precedes the binding.
        trade.datas.Sort();
        m_ItemSpawner.Bind(trade.datas, (row, order) =>
        {
            row.panel = this;
            row.InitData(order);
        });
        m_Empty.SetActive(trade.datas.Count == 0);
        PlaceTitles();
        PutForwardFirstAvailable(rows.OrderBy(row => row.node.siblingIndex).Select(row => row.submitButton));
        (UIManager.FindPanel<TradeCenterPanel>())?.RefreshRedDot();
    }

    protected override void OnShow()
    {
        m_EquipmentTradeData = GameData.current.equipmentTradeData;
        if (!m_EquipmentTradeData.dailyRefresh)
        {
            // Not awaited, so RefreshUI below draws the orders already held, and new ones replace
            // them once a successful reply arrives.
            RefreshTradeItems(true).Forget();
            m_EquipmentTradeData.dailyRefresh = true;
        }

        RefreshUI();
    }

    /// <summary>Each state's title stands right above the first row of that state.</summary>
    private void PlaceTitles()
    {
        var order = new List<Node>();
        var titled = new HashSet<EquipmentTradeStatus>();
        foreach (var row in m_EquipmentTradeItems)
        {
            // Add returns false for a status already met, so a title goes in once. Two completed
            // orders followed by a pending one give title, row, row, title, row at indexes 0 to 4.
            if (row.data is { } data && titled.Add(data.status))
            {
                var title = TitleOf(data.status);
                title.SetActive(true);
                order.Add(title);
            }

            order.Add(row.node);
        }

        for (var i = 0; i < order.Count; i++) order[i].siblingIndex = i;
    }

    /// <summary>
    /// A status other than in progress or pending falls under the title for claimable orders.
    /// </summary>
    private Node TitleOf(EquipmentTradeStatus status) => status switch
    {
        EquipmentTradeStatus.InProgress => m_InProgressTitle,
        EquipmentTradeStatus.Pending => m_PendingTitle,
        _ => m_CompletedTitle,
    };

    private void HideTitles()
    {
        m_CompletedTitle.SetActive(false);
        m_PendingTitle.SetActive(false);
        m_InProgressTitle.SetActive(false);
    }
}
