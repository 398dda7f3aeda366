namespace Frostline.Game;

/// <summary>
/// The crawler on its turntable and its four systems. Each level of a system raises some attribute of every hero; the
/// parts are paid here and the backend keeps the levels.
/// </summary>
public sealed partial class SystemUpgradePage : UIPageBase
{
    private const float SELECT_SECONDS = 0.25f;
    private const float TURN_SECONDS = 10;

    /// <summary>Another player's levels, while a rival's heroes are being worked out; never shown on the page.</summary>
    public static IReadOnlyDictionary<SystemUpgradePart, int>? overrideSystemUpgradeDict { get; set; }

    private SystemUpgradePartItem? m_CurrentSelectedItem;
    private Label m_CurrentSelectedAttrLabel = null!;
    private Dictionary<SystemUpgradePart, int> m_SystemUpgradeDict = [];
    private int m_CostCount;
    private int m_LeftCount;

    public SystemUpgradePartItem currentItem => m_CurrentSelectedItem!;

    public IReadOnlyList<SystemUpgradePartItem> partItems => m_PartItems;

    public IReadOnlyList<UpgradeStarItem> starItems => m_UpgradeStarItems;

    public Button upgradeButton => m_UpgradeButton;

    public Label itemCountLabel => m_ItemCountLabel;

    public Label hintLabel => m_HintLabel;

    public Node hintDisplay => m_HintDisplay;

    public int costCount => m_CostCount;

    public static string GetAttributeName(SystemUpgradePart part) => part switch
    {
        SystemUpgradePart.PowerSystem => "物理/能量输出".Translate(),
        SystemUpgradePart.SuspensionSystem => "物理防御".Translate(),
        SystemUpgradePart.AuxiliarySystem => "能量防御".Translate(),
        _ => "生命值".Translate(),
    };

    public static Glyphs GetGlyph(SystemUpgradePart part) => part switch
    {
        SystemUpgradePart.PowerSystem => Glyphs.Engine,
        SystemUpgradePart.SuspensionSystem => Glyphs.Tire,
        SystemUpgradePart.AuxiliarySystem => Glyphs.SatelliteUplink,
        _ => Glyphs.Car,
    };

    /// <summary>The percentage of the player's own level of a system.</summary>
    public float GetAttributeValue(SystemUpgradePart part) => GarageRules.GetPercent(m_SystemUpgradeDict.GetValueOrDefault(part));

    public void RefreshData()
    {
        // Shown before it is set up, there is nothing to show yet.
        if (m_CurrentSelectedItem == null) return;

        var part = m_CurrentSelectedItem.part;
        var level = m_SystemUpgradeDict.GetValueOrDefault(part);
        if (GarageRules.IsFull(level))
        {
            m_UpgradeLabel.text = "已满级".Translate();
            m_UpgradeButton.interactable = false;
            m_ItemCountLabel.text = "-/-";
            m_ItemCountLabel.color = Color.white;
        }
        else
        {
            m_UpgradeLabel.text = "升级".Translate();
            m_UpgradeButton.interactable = true;
            m_CostCount = GarageRules.GetUpgradeCost(level);
            m_LeftCount = GameData.current.GetItemCount(MaterialData.MODIFICATION_PART);
            m_ItemCountLabel.text = string.Format("{0}/{1}", m_CostCount, m_LeftCount);
            m_ItemCountLabel.color = m_LeftCount < m_CostCount ? Theme.danger : Color.white;
        }

        // The tap of a short upgrade still explains itself, so the button only looks unavailable.
        var isShort = !GarageRules.IsFull(level) && m_LeftCount < m_CostCount;
        m_UpgradeButton.Unavailable(isShort ? "零件不足".Translate() : null);

        m_PartGlyph.sprite = GlyphSprites.Get(GetGlyph(part));
        m_NameLabel.text = part.ToString().Translate();
        m_LevelLabel.text = "等级".Translate() + string.Format("：{0}", level);
        m_LevelSlider.KillTweens();
        m_LevelSlider.TweenValue(level, SELECT_SECONDS);
        m_SliderLevelLabel.text = string.Format("{0}/{1}", level, GameDefine.GARAGE_SYSTEM_UPGRADE_MAX_LEVEL);
        foreach (var system in Enum.GetValues<SystemUpgradePart>())
        {
            m_AttrLabels[(int)system].text = GetAttributeName(system) + string.Format(" +{0:N1}%", GetAttributeValue(system));
        }

        foreach (var item in m_PartItems) item.RefreshLevel();
    }

    /// <summary>Started from the button without being awaited.</summary>
    public async Task Upgrade()
    {
        if (m_LeftCount < m_CostCount)
        {
            HintMessagePanel.Show("物品数量不足".Translate(), HintLevel.Info);
            return;
        }

        var part = m_CurrentSelectedItem!.part;
        var cost = m_CostCount;
        var reply = await TcbUtil.CallAsync(new SystemUpgradeRequest(part));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Info);
            return;
        }

        m_SystemUpgradeDict[part] = m_SystemUpgradeDict.GetValueOrDefault(part) + 1;
        GameData.current.RemoveItem(MaterialData.MODIFICATION_PART, cost, true);
        RefreshData();
    }

    protected override void OnInit()
    {
        m_LevelSlider.maxValue = GameDefine.GARAGE_SYSTEM_UPGRADE_MAX_LEVEL;
        m_LevelSlider.SetValueWithoutNotify(0);
        m_LevelSlider.interactable = false;
        // The bar only shows the level, so it has no knob that would seem to drag and would sit over the milestones' stars.
        m_LevelSlider.handle?.SetActive(false);
        m_CarRoot.node.TweenRotation(-360, TURN_SECONDS).From(0).Eased(Ease.Linear).Looped();
        foreach (var item in m_PartItems) item.onSelected += OnPartItemSelected;
        m_UpgradeButton.OnClick += () => Upgrade().Forget();
        m_SystemUpgradeDict = GameData.current.garageData.systemUpgradeDict;
        foreach (var star in m_UpgradeStarItems)
        {
            star.onEnter += OnEnterStar;
            star.onExit += OnExitStar;
        }

        m_HintDisplay.SetActive(false);
        m_CurrentSelectedItem = m_PartItems[0];
        m_PartItems[0].toggle.isOn = true;
        OnPartItemSelected(m_PartItems[0]);
    }

    protected override void OnRefresh() => RefreshData();

    private void OnPartItemSelected(SystemUpgradePartItem item)
    {
        m_CurrentSelectedItem = item;
        m_CurrentSelectedAttrLabel = m_AttrLabels[(int)item.part];
        m_SelectedBG.TweenAnchoredPosition(m_CurrentSelectedAttrLabel.node.parent!.anchoredPosition, SELECT_SECONDS);
        RefreshData();
    }

    private void OnEnterStar(UpgradeStarItem star)
    {
        m_HintDisplay.anchoredPosition = new Vector2(star.node.anchoredPosition.X, m_HintDisplay.anchoredPosition.Y);
        m_HintLabel.text = string.Format("{0} {1}\n{2}+1%", "等级".Translate(), star.node.siblingIndex * GarageRules.LEVELS_PER_MILESTONE,
            GetAttributeName(m_CurrentSelectedItem!.part));
        m_HintDisplay.SetActive(true);

        // The stars at the ends of the bar would carry the hint past the page's edges.
        m_HintDisplay.RebuildLayout();
        m_HintDisplay.KeepWithin(node);
    }

    private void OnExitStar(UpgradeStarItem star) => m_HintDisplay.SetActive(false);
}
