namespace Frostline.Game;

/// <summary>The live balances of gold, badges, energy and crystals.</summary>
public sealed class CurrencyBar : View
{
    private Label m_GoldLabel = null!;
    private Label m_BadgeLabel = null!;
    private Label m_EnergyLabel = null!;
    private Label m_CrystalLabel = null!;

    protected override Node Layout() =>
        Row(Space.m,
                Purse(CurrencyType.Gold, m_GoldLabel = Figure()),
                Purse(CurrencyType.SnowFoxBadge, m_BadgeLabel = Figure(), AddButton()).Grow(1.15f),
                Purse(CurrencyType.SpaceTimeEnergy, m_EnergyLabel = Figure()),
                Purse(CurrencyType.SpaceTimeCrystal, m_CrystalLabel = Figure()))
            .Padding(Space.m, 0).Height(Theme.CurrencyStripHeight).Framed("Frame_Strip");

    protected override void Awake()
    {
        DataBridge.gold.Subscribe(value => Write(m_GoldLabel, value)).AddTo(this);
        DataBridge.snowFoxBadge.Subscribe(value => Write(m_BadgeLabel, value)).AddTo(this);
        DataBridge.spaceTimeEnergy.Subscribe(value => Write(m_EnergyLabel, value)).AddTo(this);
        DataBridge.spaceTimeCrystal.Subscribe(value => Write(m_CrystalLabel, value)).AddTo(this);
    }

    private static void Write(Label label, BigInteger amount) => label.text = amount.ToUnitString();

    private static Label Figure() => Body().FontSize(22).Bold().Centered().OneLine().Grow();

    /// <summary>Badges are bought on the mall's recharge page.</summary>
    private static Button AddButton() =>
        Picture("Mark_Add", 36).Named("AddSnowFoxBadge")
            .Tappable(() => MallPanel.ShowOnPageAsync(MallPanel.PageType.Recharge));

    private static Node Purse(CurrencyType currency, Label amount, Button? add = null) =>
        Row(0, Picture($"Icon_{currency.keyText}", 46).Margin(left: -Space.s), amount, add)
            .Padding(0, 0, add == null ? Space.s : 2, 0)
            .Height(40).Grow().Framed("Frame_Pill").Named(currency.keyText).Tappable().Having(new CurrencyItem(currency)).node;
}
