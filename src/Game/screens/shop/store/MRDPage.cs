namespace Frostline.Game;

/// <summary>
/// The human-resources department: offers paid with human-resource points, and the dismissal of every one-star member
/// into such points. Its offers are drawn like the store's, on the first visit of a day and on demand.
/// </summary>
public sealed partial class MRDPage : UIPageBase
{
    private const string REFRESH_AD = "人力资源部刷新";

    private List<CharacterData> m_Rarity1Characters = [];

    public IReadOnlyList<StoreItemGrid> cells => m_Cells.cells;

    public async Task<bool> GenerateItemDatasAsync()
    {
        var reply = await TcbUtil.CallAsync<List<StoreItemData>>(new RefreshMRDRequest(TimeEventProcessor.day));
        if (!reply.succeed || reply.data == null)
        {
            HintMessagePanel.Show("人力资源部刷新失败", HintLevel.Error);
            return false;
        }

        GameData.current.MRDItems = reply.data;
        RefreshItems();
        return true;
    }

    public void RefreshItems()
    {
        var offers = GameData.current.MRDItems;
        m_Cells.Bind(offers.Index(), (cell, offer) => cell.InitData(offer.Index, offer.Item));
        m_EmptyState.SetActive(offers.Count == 0);
        PutForwardFirstOffer();
    }

    /// <summary>The first offer that the points can still pay is the page's main action.</summary>
    public void PutForwardFirstOffer() => PutForwardFirstAvailable(cells.Select(cell => cell.buyButton));

    public void RefreshBtn()
    {
        var adWatched = GameData.current.flags.dailyRefreshMRDAdsWatched;
        m_BadgeRefreshGroup.SetActive(adWatched);
        m_AdRefreshGroup.SetActive(!adWatched);
    }

    public void OnRefreshBtnClick() => OnRefreshBtnClickAsync().Forget();

    public void OnDecomposeBtnClick() => OnDecomposeBtnClickAsync().Forget();

    protected override void OnInit() => m_BadgeCostLabel.SetText(StorePanel.SNOW_FOX_BADGE_REFRESH_COST.ToString());

    protected override void OnShow()
    {
        Analytics.Event("MRD_Show");
        TimeEventProcessor.BeginDueDays();
        RefreshItems();
        DrawTodaysOffersOnce();
        RefreshBtn();
    }

    /// <summary>A day that begins while the page is open brings its offers as a first visit would.</summary>
    protected override void OnRefresh()
    {
        m_HrCountLabel.text = DataBridge.GetWarehouseItemCountById(StoreRules.HUMAN_RESOURCE_POINTS_ID).ToString();
        foreach (var cell in cells) cell.RefreshAffordable();
        PutForwardFirstOffer();
        DrawTodaysOffersOnce();
        RefreshBtn();
    }

    private void DrawTodaysOffersOnce()
    {
        var flags = GameData.current.flags;
        if (flags.dailyAutoRefreshMRD) return;

        GenerateItemDatasAsync().Forget();
        flags.dailyAutoRefreshMRD = true;
    }

    private async Task OnRefreshBtnClickAsync()
    {
        // As on the store's page, a day that has just begun makes its free draw before a refresh is paid for.
        TimeEventProcessor.BeginDueDays();
        var flags = GameData.current.flags;
        if (await StorePanel.PayRefreshAsync(flags.dailyRefreshMRDAdsWatched, REFRESH_AD) is not { } cost) return;

        TimeEventProcessor.BeginDueDays();
        if (!await GenerateItemDatasAsync()) return;

        if (cost > 0) DataBridge.UseSnowFoxBadge(cost);
        flags.dailyRefreshMRDAdsWatched = true;
        Analytics.Event("MRD_Refresh");
        RefreshBtn();
        HintMessagePanel.Show("刷新成功".Translate());
    }

    private async Task OnDecomposeBtnClickAsync()
    {
        m_Rarity1Characters = DataBridge.FindCharactersByRarity(1);
        if (m_Rarity1Characters.Count == 0)
        {
            HintMessagePanel.Show("无1星队员可遣散".Translate());
            return;
        }

        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(
            new DecomposeMemberRequest([.. m_Rarity1Characters.Select(member => member.uuid)]));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("遣散失败：" + reply.msg, HintLevel.Error);
            Refresh();
            return;
        }

        foreach (var (index, member) in m_Rarity1Characters.Index())
        {
            // What they wore goes back to the warehouse, as on the server.
            foreach (var position in Enum.GetValues<EquipmentPosition>()) member.Unequip(position);
            DataBridge.RemoveCharacter(member, triggerNotify: index == m_Rarity1Characters.Count - 1);
        }

        if (reply.data is [var points, ..]) DataBridge.AddItem(points);
        (await UIManager.ShowAsync<MultiItemInfoPanel>())?.SetData(reply.data ?? []);
        Refresh();
    }
}
