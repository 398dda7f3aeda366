/*
 * Lets the player bring a dead car back. OnShow freezes the car and reads the tool count; Rebirth
 * is free, while Repair uses up one tool or, with none left, offers a pack for badges. Server
 * calls come first, and local items, badges and the car change only after a successful reply.
 */
namespace Frostline.Game;

/// <summary>The crawler is wrecked: repair it where it stands with a repair tool, or start over from the map's start.</summary>
public sealed partial class CarDeadPanel : UISubPanelBase
{
    public const int BUY_COUNT = DrivingRules.REPAIR_PACK_COUNT;

    /// <summary>
    /// A copy taken in OnShow; a purchase adds to it directly, so the panel can repair without
    /// being reopened.
    /// </summary>
    private int m_RepairToolCount;
    private Car? m_Car;

    public int repairToolCount => m_RepairToolCount;

    public static int repairPackPrice => DrivingRules.RepairPackPrice();

    public void Rebirth()
    {
        m_Car?.Rebirth();
        Hide();
        if (m_Car != null) m_Car.isMoveable = true;
    }

    public async Task Repair()
    {
        if (m_RepairToolCount < 1)
        {
            HintMessagePanel.Show("修车工具不足".Translate(), HintLevel.Error);
            OfferRepairPack();
            return;
        }

        var reply = await TcbUtil.CallAsync(new RemoveItemRequest(MaterialData.CAR_REPAIR_TOOL_ID));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg ?? "", HintLevel.Error);
            return;
        }

        DataBridge.RemoveItem(MaterialData.CAR_REPAIR_TOOL_ID, 1);
        // Revives the car before the freeze is lifted below. Its shield wait is not awaited, so
        // the panel closes at once.
        m_Car?.Repair().Forget();
        Hide();
        if (m_Car != null) m_Car.isMoveable = true;
    }

    protected override void OnInit() => m_Car = DrivingGameManager.car;

    protected override void OnShow()
    {
        // The car may not have existed yet at OnInit, so it is looked up again.
        m_Car ??= DrivingGameManager.car;
        if (m_Car != null) m_Car.isMoveable = false;
        m_RepairToolCount = DataBridge.GetWarehouseItemCountById(MaterialData.CAR_REPAIR_TOOL_ID);
        RefreshToolLabel();
    }

    private void RefreshToolLabel()
    {
        // Shows the cost against the stock, such as 1/3, or a plain 0 in the danger colour.
        m_RepairToolLabel.text = m_RepairToolCount < 1 ? $"{m_RepairToolCount}" : $"1/{m_RepairToolCount}";
        m_RepairToolLabel.color = m_RepairToolCount < 1 ? Theme.danger : Theme.text;
    }

    private void OfferRepairPack()
    {
        // Read once, so the price shown is also the one checked and deducted.
        var price = repairPackPrice;
        MessageBox.Show("修车工具补充包".Translate(),
                string.Format("修车工具补充包购买提示".Translate(), price.ToString().Colorful(Color.Hex("#FF6BFF")), BUY_COUNT.ToString().Colorful(Theme.gold)))
            .SetType(MessageBoxType.Confirm)
            .OnConfirm(() => BuyRepairPack(price).Forget());
    }

    private async Task BuyRepairPack(int price)
    {
        // Stops before any request when the badge check fails.
        if (!DataBridge.CheckSnowFoxBadge(price)) return;

        var reply = await TcbUtil.CallAsync(new BuyRepairToolsRequest());
        if (!reply.succeed)
        {
            Log.Error(reply.msg ?? "");
            return;
        }

        DataBridge.UseSnowFoxBadge(price);
        DataBridge.AddItem(MaterialData.CAR_REPAIR_TOOL_ID, BUY_COUNT);
        m_RepairToolCount += BUY_COUNT;
        RefreshToolLabel();
        Analytics.Event("RepairTools");
    }
}
