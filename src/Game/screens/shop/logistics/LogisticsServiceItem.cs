/*
 * Fills the card of one service and carries its purchase through. Assigning config runs SetUp,
 * which ends in RefreshRemainDays; that method also runs alone when the days may have changed, and
 * it reads them from GameData.current each time. Buy hands the payment to PayManager, whose
 * callback continues in OnBoughtAsync to book the days, redraw the card, show the rebate and
 * perhaps open the mail box.
 */
namespace Frostline.Game;

/// <summary>One logistics service: what it costs and grants, how long it still runs, and its purchase.</summary>
public sealed partial class LogisticsServiceItem : View
{
    /// <summary>
    /// SetUp changes only the count. OnBoughtAsync names the same badge for its popup, so the two
    /// must agree.
    /// </summary>
    private readonly Reward m_RebateReward = new() { rewardType = RewardType.SnowFoxBadge };

    public LogisticsServiceConfig? config
    {
        get;
        set
        {
            // SetUp writes to the nodes at once, so the layout must exist by now. Null is stored
            // without clearing the card, and RefreshRemainDays and Buy then do nothing.
            field = value;
            if (value != null) SetUp(value);
        }
    }

    public Button buyButton => m_BuyButton;

    public Label priceLabel => m_PriceLabel;

    public Label remainDaysLabel => m_RemainDaysLabel;

    /// <summary>Opens the mail box on its newest mail, which holds a new service's rewards.</summary>
    public static async Task ViewNewestMailAsync()
    {
        if (await UIManager.ShowAsync<MailPanel>() is { } mail) mail.ViewLatest();
    }

    public void RefreshRemainDays()
    {
        if (config is not { } row) return;

        var days = LogisticsRules.GetRemainDays(GameData.current, row.type);
        // A permanent service is either owned or not, so there are no days to count and the button
        // itself tells the state.
        if (row.isPermanent)
        {
            m_RemainDaysGroup.SetActive(false);
            var isOwned = days == LogisticsRules.PERMANENT;
            m_BuyButton.interactable = !isOwned;
            m_PriceLabel.text = isOwned ? "已购买".Translate() : PriceText(row);
            m_OwnedMark.SetActive(isOwned);
            return;
        }

        m_RemainDaysGroup.SetActive(true);
        m_OwnedMark.SetActive(false);
        // Below one day the service reads as not purchased, in the danger colour. Running days do
        // not disable the button, so more can be bought.
        m_RemainDaysLabel.text = days >= 1 ? days + "天".Translate() : "未购买".Translate();
        m_RemainDaysLabel.color = days >= 1 ? Theme.text : Theme.danger;
    }

    private static string PriceText(LogisticsServiceConfig row) => row.isPermanent
        ? row.price.ToCNYString() + "/" + "永久".Translate()
        : string.Format("{0}/{1}{2}", row.price.ToCNYString(), row.durationDays, "天".Translate());

    /// <summary>What a privilege adds, in its own unit.</summary>
    public static string PrivilegeText(Privilege privilege) => privilege.type.keyText.Translate() + privilege.type switch
    {
        PrivilegeType.IdleTimeCap => string.Format("加x小时".Translate(), privilege.value),
        PrivilegeType.ExplorationCap => string.Format("加x次".Translate(), privilege.value),
        PrivilegeType.TenPullDiscount => $" -{privilege.value}%",
        _ => $" +{privilege.value}%",
    };

    private void SetUp(LogisticsServiceConfig row)
    {
        m_RebateReward.count = row.rebate;
        m_RebateCell.reward = m_RebateReward;
        m_PriceLabel.text = PriceText(row);
        m_TitleLabel.text = row.type.keyText.Translate();
        m_Emblem.sprite = Assets.Sprite($"Logistics_{row.type}");
        m_PermanentHintLabel.node.SetActive(row.isPermanent);
        m_PrivilegeLabel.text = string.Join("\n", (row.privileges ?? []).Select(PrivilegeText));

        var rewards = row.rewards ?? [];
        m_BonusRewards.node.SetActive(rewards.Count > 0);
        m_BonusRewards.SetRewards(rewards);
        // Comes last because an owned permanent service replaces the price written above with the
        // purchased text.
        RefreshRemainDays();
    }

    private void Buy()
    {
        if (config is not { } row) return;

        // The callback keeps this row, so the service that was paid for is booked even if config
        // changes in the meantime.
        PayManager.Pay(row.purchaseId, row.price, row.type.keyText, (succeeded, message) =>
        {
            if (!succeeded)
            {
                if (message.Length > 0) HintMessagePanel.Show(message, HintLevel.Error);
                return;
            }

            OnBoughtAsync(row).Forget();
        });
    }

    private async Task OnBoughtAsync(LogisticsServiceConfig row)
    {
        // Booked before the first await, so the days count whether or not the popup can be shown.
        var isNew = LogisticsRules.AddPurchasedDays(GameData.current, row);
        RefreshRemainDays();
        if (await UIManager.ShowAsync<CurrencyReceivedPanel>() is { } popup)
        {
            popup.SetContent(CurrencyType.SnowFoxBadge, row.rebate);
            // Without this wait the mail box would open while the rebate popup is still up.
            await Wait.Until(() => !popup.isShow);
        }

        if (LogisticsRules.SendsMail(row, isNew)) await ViewNewestMailAsync();
    }
}
