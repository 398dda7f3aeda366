/*
 * Sells one tier of badges. Init binds a config row and an index to the card, Refresh redraws
 * whatever depends on the first-purchase state, and a press starts the payment, whose callback
 * runs OnBoughtAsync on success. That state is read from the player's flags each time, so the card
 * needs a redraw after it changes.
 */
namespace Frostline.Game;

/// <summary>One recharge tier: its badges, its price and, until it is used, the doubled first purchase.</summary>
public sealed partial class MallRechargeItem : View
{
    private MallRechargeConfig m_Config = new();
    private MallPageRecharge? m_Page;

    public int index { get; private set; }

    public bool isFirstRecharge => MallRules.IsFirstRecharge(GameData.current.flags, index);

    public Button button => m_Button;

    public void Init(MallRechargeConfig row, int index, MallPageRecharge page)
    {
        (m_Config, this.index, m_Page) = (row, index, page);
        m_CountLabel.text = row.snowFoxBadgeCount.ToString();
        // The gift equals the tier's own count, so a tier of 60 badges promises 60 more.
        m_PresentCountLabel.text = string.Format("赠送x".Translate(), row.snowFoxBadgeCount);
        m_Picture.sprite = Assets.Sprite(row.iconPath);
        Refresh();
    }

    public void Refresh()
    {
        var isFirst = isFirstRecharge;
        m_TitleLabel.text = isFirst ? "首充双倍".Translate() : "HOT";
        m_TitleLabel.color = isFirst ? Theme.danger : Theme.gold;
        m_FirstChargeMarker.SetActive(isFirst);
        m_Button.text = m_Config.CNY.ToCNYString();
    }

    private void OnBtnClick()
    {
        var row = m_Config;
        PayManager.Pay(ProductRules.TierProduct(row), row.CNY, "购买雪狐徽章", (succeeded, message) =>
        {
            if (!succeeded)
            {
                // A failure with an empty message ends silently.
                if (message.Length > 0) HintMessagePanel.Show(message, HintLevel.Error);
                return;
            }

            OnBoughtAsync().Forget();
        });
    }

    private async Task OnBoughtAsync()
    {
        // Takes the flags and index that isFirstRecharge reads, so it runs before the refreshes
        // below; its badge count also decides the tickets.
        var badges = MallRules.MarkTierBought(GameData.current.flags, index);
        (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(CurrencyType.SnowFoxBadge, badges);
        var tickets = MallRules.AdTicketsFor(badges);
        if (tickets > 0) DataBridge.AddItem(MaterialData.AD_TICKET_ID, tickets);
        m_Page?.Refresh();
        Refresh();
    }
}
