namespace Frostline.Game;

/// <summary>
/// The day's goods: a free piece of equipment for watching a video, and offers for gold or badges. The set is drawn anew
/// on the first visit of a game day and on demand, the first time a day for a video and then for badges.
/// </summary>
public sealed partial class StorePage : UIPageBase
{
    private const string FREE_OFFER_AD = "商店免费领取";
    private const string REFRESH_AD = "商店刷新";

    private readonly List<int> m_EquipmentIds = [];
    private int m_StoreStage = 1;

    public IReadOnlyList<StoreConfig> storeConfigs => StoreRules.storeConfigs;

    public IReadOnlyList<StoreItemGrid> cells => m_Cells.cells;

    public int storeStage => m_StoreStage;

    /// <summary>The equipment ids of the last draw: the free offer's first.</summary>
    public IReadOnlyList<int> equipmentIds => m_EquipmentIds;

    public async Task<bool> GenerateStoreItemDatasAsync()
    {
        m_EquipmentIds.Clear();
        var manufactureLevel = WorkshopPageManufacture.manufactureLevel;
        m_EquipmentIds.Add(ConfigLoader.GetRandomManufactureEquipmentInfo(manufactureLevel, Rng.source).id);
        foreach (var row in storeConfigs)
        {
            if (StoreRules.EntryAt(row, m_StoreStage) is { id: 0 })
            {
                m_EquipmentIds.Add(ConfigLoader.GetRandomManufactureEquipmentInfo(manufactureLevel, Rng.source).id);
            }
        }

        var reply = await TcbUtil.CallAsync<List<StoreItemData>>(
            new RefreshStoreRequest(manufactureLevel, m_StoreStage, [.. m_EquipmentIds], TimeEventProcessor.day));
        if (!reply.succeed || reply.data == null)
        {
            HintMessagePanel.Show("商店刷新失败", HintLevel.Error);
            return false;
        }

        GameData.current.storeItems = reply.data;
        RefreshStoreItems();
        return true;
    }

    public void RefreshStage()
    {
        m_UnlockInfoLabel.text = "商品每日更新".Translate();
        var (stage, next) = StoreRules.Stage(GameData.current.topChapter, GameData.current.topLevel);
        m_StoreStage = stage;
        if (next is var (chapter, level)) m_UnlockInfoLabel.text = "通关X-X可引进更高级的商品".TranslateFormat(chapter, level);
    }

    public void RefreshStoreItems()
    {
        var offers = GameData.current.storeItems;
        var free = offers.ElementAtOrDefault(StoreRules.FREE_OFFER_INDEX);
        var isTaken = free?.sold ?? true;
        m_FreeCell.data = free?.data;
        m_FreeIconButton.interactable = !isTaken;
        m_GetButton.interactable = !isTaken;
        m_GetButton.text = (isTaken ? "已领取" : "免费领取").Translate();
        m_GetGroup.SetActive(!isTaken);
        m_Cells.Bind(offers.Skip(1).Index(), (cell, offer) => cell.InitData(offer.Index + 1, offer.Item));
        m_EmptyState.SetActive(offers.Count <= 1);
    }

    public void RefreshBtn()
    {
        var adWatched = GameData.current.flags.dailyRefreshStoreAdsWatched;
        m_BadgeRefreshGroup.SetActive(adWatched);
        m_AdRefreshGroup.SetActive(!adWatched);
    }

    public void OnAdsItemBtnClick() => OnAdsItemBtnClickAsync().Forget();

    public void GetAdItem() => GetAdItemAsync().Forget();

    public void OnRefreshBtnClick() => OnRefreshBtnClickAsync().Forget();

    protected override void OnInit()
    {
        m_BadgeCostLabel.SetText(StorePanel.SNOW_FOX_BADGE_REFRESH_COST.ToString());
        RefreshStage();
    }

    protected override void OnShow()
    {
        Analytics.Event("Store_Show");
        TimeEventProcessor.BeginDueDays();
        RefreshStoreItems();
        DrawTodaysGoodsOnce();
        RefreshBtn();
    }

    /// <summary>A day that begins while the page is open brings its goods as a first visit would.</summary>
    protected override void OnRefresh()
    {
        foreach (var cell in node.GetAllInChildren<StoreItemGrid>()) cell.RefreshAffordable();
        DrawTodaysGoodsOnce();
        RefreshBtn();
    }

    /// <summary>The day's first draw counts as made whatever its outcome, as the server counts it.</summary>
    private void DrawTodaysGoodsOnce()
    {
        var flags = GameData.current.flags;
        if (flags.dailyAutoRefreshStore) return;

        GenerateStoreItemDatasAsync().Forget();
        flags.dailyAutoRefreshStore = true;
        MainViewPanel.RefreshStoreRedDot();
    }

    private async Task OnAdsItemBtnClickAsync()
    {
        var (ok, error) = await AdSDK.PlayRewardVideoAdAsync(FREE_OFFER_AD);
        if (ok) GetAdItem();
        else HintMessagePanel.Show(error, HintLevel.Error);
    }

    private async Task GetAdItemAsync()
    {
        var offers = GameData.current.storeItems;
        if (offers.Count == 0)
        {
            HintMessagePanel.Show("商品信息错误", HintLevel.Error);
            return;
        }

        var reply = await TcbUtil.CallAsync<string>(new BuyStoreItemRequest(StoreRules.FREE_OFFER_INDEX));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("领取失败：" + reply.msg);
            return;
        }

        var free = offers[StoreRules.FREE_OFFER_INDEX];
        free.sold = true;
        m_FreeIconButton.interactable = false;
        m_GetButton.interactable = false;
        m_GetGroup.SetActive(false);
        m_GetButton.text = "已领取".Translate();
        DataBridge.AddItem(free.data.Clone());
        HintMessagePanel.Show("领取成功".Translate());
        var panel = await UIManager.ShowAsync<EquipmentInfoPanel>();
        panel?.SetData(free.data, ItemOperateMode.ShowOnly);
    }

    private async Task OnRefreshBtnClickAsync()
    {
        // The server takes a day's first draw for its free one, so a day that has just begun makes that draw first.
        TimeEventProcessor.BeginDueDays();
        var flags = GameData.current.flags;
        if (await StorePanel.PayRefreshAsync(flags.dailyRefreshStoreAdsWatched, REFRESH_AD) is not { } cost) return;

        // A video that outlasted the day pays for the new day's watched refresh, which nothing can have used yet.
        TimeEventProcessor.BeginDueDays();
        if (!await GenerateStoreItemDatasAsync()) return;

        flags.dailyRefreshStoreAdsWatched = true;
        if (cost > 0) DataBridge.UseSnowFoxBadge(cost);
        Analytics.Event("Store_Refresh");
        RefreshBtn();
        HintMessagePanel.Show("刷新成功".Translate());
    }
}
