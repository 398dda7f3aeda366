namespace Frostline.Game;

/// <summary>
/// A badge-exchange offer: gold or hero medals for badges. No screen of the mall sets one up and the server keeps no
/// record of an exchange, so the card is only ever shown on its own.
/// </summary>
public sealed class MallExchangeItem : View
{
    private const int COUNT_DIGITS = 6;

    private MallExchangeConfig? m_Config;
    private Image m_Icon = null!;
    private Label m_CountLabel = null!;
    private Label m_PriceLabel = null!;
    private Button m_Button = null!;

    public void SetUp(MallExchangeConfig row)
    {
        m_Config = row;
        m_Icon.sprite = Assets.Sprite(row.iconPath);
        m_CountLabel.text = ((BigInteger)row.count).ToUnitString(COUNT_DIGITS);
        m_PriceLabel.text = row.snowFoxBadge.ToString();
    }

    protected override SceneObject Layout()
    {
        var card = Card(
                Stack(Glow(Theme.gold.WithAlpha(0.35f), 130), m_Icon = Picture(null, 96)).Height(120),
                m_CountLabel = Amount().FontSize(Theme.HeadingSize).Centered().OneLine(),
                m_Button = PrimaryButton("", () => ExchangeAsync().Forget()).Small().FullWidth().WithIcon(Picture("Icon_雪狐徽章", 32))
                    .Named("Exchange"))
            .AlignItems(Align.Center)
            .Named("ExchangeCard");
        m_PriceLabel = m_Button.label;
        return card;
    }

    private async Task ExchangeAsync()
    {
        if (m_Config is not { } row || !DataBridge.CheckSnowFoxBadge(row.snowFoxBadge)) return;

        var currency = row.type == MallExchangeItemType.Gold ? CurrencyType.Gold : CurrencyType.HeroMedal;
        (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(currency, row.count);
        DataBridge.UseSnowFoxBadge(row.snowFoxBadge);
    }
}
