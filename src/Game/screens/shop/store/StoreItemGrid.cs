namespace Frostline.Game;

/// <summary>One offer of the store or of the human-resources department: the item, its price and its discount.</summary>
public sealed class StoreItemGrid : ItemGrid
{
    private const int PRICE_DIGITS = 6;

    /// <summary>Wide enough for a six-digit price beside its currency.</summary>
    private const float CELL_WIDTH = 188;

    private Button m_IconButton = null!;
    private Button m_BuyButton = null!;
    private Image m_CurrencyIcon = null!;
    private Label m_PriceLabel = null!;
    private TagLabel m_DiscountLabel = null!;
    private string m_CurrencyAddress = "";

    public StoreItemGrid() => operateMode = ItemOperateMode.Store;

    /// <summary>The offer's place in its list, which is what a purchase names.</summary>
    public int index { get; private set; }

    public StoreItemData? storeItemData
    {
        get;
        private set
        {
            field = value;
            data = value?.data;
            node.SetActive(data != null);
            if (value == null || data == null) return;

            // A redraw can hand a sold cell a new offer, whose info panel must sell again.
            operateMode = value.sold ? ItemOperateMode.ShowOnly : ItemOperateMode.Store;
            ShowSold(value.sold);
            if (value.sold) return;

            m_CurrencyIcon.LoadSprite(m_CurrencyAddress = CurrencyIconOf(value.paymentType));
            m_PriceLabel.text = GetPrice().ToUnitString(PRICE_DIGITS);
            m_DiscountLabel.Active(value.discount > 0).text = $"-{value.discount * 10}%!";
            RefreshAffordable();
        }
    }

    /// <summary>Whether the player's purse holds the price: an offer out of reach keeps its price but looks unavailable.</summary>
    public bool isAffordable => storeItemData is not { } offer || offer.sold || GetPrice() <= Balance(offer.paymentType);

    public Button buyButton => m_BuyButton;

    public Label priceLabel => m_PriceLabel;

    public static string CurrencyIconOf(StorePaymentType type) => $"Icon_{type.keyText}";

    public void InitData(int index, StoreItemData data)
    {
        this.index = index;
        storeItemData = data;
    }

    public BigInteger GetPrice() => storeItemData is { } offer ? StoreRules.Price(offer) : 0;

    /// <summary>Greys the buy button of an offer that the purse cannot pay; its tap still says which balance is short.</summary>
    public void RefreshAffordable() => m_BuyButton.node.Require<ControlLook>().looksUnavailable = !isAffordable;

    /// <summary>Pays the offer in its currency and puts it in the warehouse; the info panel's buy button calls it too.</summary>
    public void Buy() => BuyAsync().Forget();

    protected override SceneObject Layout()
    {
        var cell = base.Layout();
        m_IconButton = (Button)cell;
        m_BuyButton = SecondaryButton("", Buy).Small().FullWidth().Named("Buy").WithIcon(m_CurrencyIcon = Picture(null, 34));
        m_PriceLabel = m_BuyButton.label.OneLine();
        return Column(Space.s,
                Stack(cell, m_DiscountLabel = Ribbon("", Theme.danger).Anchor(Anchors.topLeft, -Space.xs, 0)),
                m_BuyButton)
            .AlignItems(Align.Center).Padding(Space.s).Framed("Frame_Card").Width(CELL_WIDTH);
    }

    protected override async Task OnClick()
    {
        if (data == null) return;

        InfoPanelBase? panel = data is EquipmentDataBase
            ? await UIManager.ShowAsync<EquipmentInfoPanel>()
            : await UIManager.ShowAsync<ItemInfoPanel>();
        panel?.SetItemGrid(this).SetStoreInfo(m_PriceLabel.text, m_CurrencyAddress);
    }

    private static BigInteger Balance(StorePaymentType type) => type switch
    {
        StorePaymentType.HumanResourcePoints => DataBridge.GetWarehouseItemCountById(StoreRules.HUMAN_RESOURCE_POINTS_ID),
        StorePaymentType.SnowFoxBadge => GameData.current.snowFoxBadge,
        StorePaymentType.Gold => GameData.current.gold,
        _ => BigInteger.Zero,
    };

    private void ShowSold(bool isSold)
    {
        m_IconButton.interactable = !isSold;
        m_BuyButton.interactable = !isSold;
        m_CurrencyIcon.Active(!isSold);
        m_DiscountLabel.Active(false);
        if (isSold) m_PriceLabel.text = "已售出".Translate();
    }

    private async Task BuyAsync()
    {
        if (storeItemData is not { } offer) return;

        var price = GetPrice();
        switch (offer.paymentType)
        {
            case StorePaymentType.HumanResourcePoints
                when DataBridge.GetWarehouseItemCountById(StoreRules.HUMAN_RESOURCE_POINTS_ID) < price:
                HintMessagePanel.Show("人力资源点".TranslateAppend("余额不足"));
                return;
            case StorePaymentType.SnowFoxBadge when !DataBridge.CheckSnowFoxBadge((int)price):
            case StorePaymentType.Gold when !DataBridge.CheckGold(price):
                return;
        }

        var isMRD = offer.paymentType == StorePaymentType.HumanResourcePoints;
        Request request = isMRD ? new BuyMRDItemRequest(index) : new BuyStoreItemRequest(index);
        var reply = await TcbUtil.CallAsync<string>(request);
        if (!reply.succeed)
        {
            HintMessagePanel.Show("购买失败：" + reply.msg, HintLevel.Error);
            return;
        }

        if (isMRD)
        {
            DataBridge.RemoveItem(StoreRules.HUMAN_RESOURCE_POINTS_ID, (int)price);
            (UIManager.FindPanel<StorePanel>()?.GetPage<MRDPage>())?.Refresh();
        }
        else
        {
            if (offer.paymentType == StorePaymentType.Gold) DataBridge.UseGold(price);
            else if (offer.paymentType == StorePaymentType.SnowFoxBadge) DataBridge.UseSnowFoxBadge((int)price);
            MissionManager.ModifyMission(MissionType.StorePurchases, 1);
        }

        DataBridge.AddItem(offer.data.Clone());
        offer.sold = true;
        ShowSold(true);
        operateMode = ItemOperateMode.ShowOnly;
        HintMessagePanel.Show("购买成功".Translate());

        // What is left in the purse may no longer pay the other offers.
        foreach (var cell in UIManager.FindPanel<StorePanel>()?.node.GetAllInChildren<StoreItemGrid>() ?? []) cell.RefreshAffordable();
        if (isMRD) UIManager.FindPanel<StorePanel>()?.GetPage<MRDPage>()?.PutForwardFirstOffer();
    }
}
