namespace Frostline.Game;

/// <summary>Announces a currency that a shop or a gift has paid, and adds it to the wallet.</summary>
public sealed class CurrencyReceivedPanel : UIPanelBase
{
    private Image m_Img = null!;
    private Label m_Count = null!;
    private Label m_NameLabel = null!;

    /// <summary>Shows the amount and pays it: the caller must not add it again.</summary>
    public CurrencyReceivedPanel SetContent(CurrencyType cType, int count)
    {
        m_Count.text = count.ToString();
        m_Count.color = ColorDefine.GetCurrencyColor(cType);
        m_Img.sprite = Assets.Sprite($"Icon_{cType.keyText}");
        m_NameLabel.text = cType.keyText.Translate();
        Pay(cType, count);
        return this;
    }

    protected override Node Layout() =>
        Celebration(BannerTitle("获得货币"), HideSelf,
            Stack(Glow(Theme.gold.WithAlpha(0.5f), 260), m_Img = Picture("Icon_金币", 160)).Size(200),
            Row(Space.s, m_NameLabel = Heading(), m_Count = Heading().FontSize(Theme.TitleSize).Outlined(Color.white)).Justified(Justify.Center),
            PrimaryButton("确认", HideSelf));

    // The panel is the announcement: a toast of the same gain would cover its banner.
    private static void Pay(CurrencyType cType, int count)
    {
        switch (cType)
        {
            case CurrencyType.Gold:
                DataBridge.AddGold(count);
                break;
            case CurrencyType.SnowFoxBadge:
                if (count >= 1) DataBridge.AddSnowFoxBadge(count);
                break;
            case CurrencyType.SpaceTimeEnergy:
                DataBridge.AddSpaceTimeEnergy(count);
                break;
            case CurrencyType.SpaceTimeCrystal:
                DataBridge.AddSpaceTimeCrystal(count);
                break;
            case CurrencyType.HeroMedal:
                GameData.current.heroMedal += count;
                break;
        }
    }
}
