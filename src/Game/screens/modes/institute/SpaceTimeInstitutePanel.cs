namespace Frostline.Game;

/// <summary>
/// The space-time institute: the research items levelled with purified crystals, the balances they are paid from, and the
/// way to the time portal.
/// </summary>
public sealed partial class SpaceTimeInstitutePanel : UIPanelBaseWithExtra
{
    private const string TIME_PORTAL_PANEL = "TimePortalPanel";

    private SpaceTimeInstituteItem[] m_Items = [];

    public IReadOnlyList<SpaceTimeInstituteItem> items => m_Items;

    public void OnSpaceTimeIncreaseToggleValueChanged(bool isOn)
    {
        foreach (var item in m_Items) item.node.SetActive(isOn != (item.config.type == SpaceTimeIncreaseType.RetroEnhance));
        PutForwardMainItem();
    }

    /// <summary>
    /// Lights one level-up of the tab in amber: the first that the balance pays for, else the first that is open, so that
    /// the list has one main action.
    /// </summary>
    private void PutForwardMainItem()
    {
        var shown = m_Items.Where(item => item.node.activeSelf).ToList();
        var main = shown.FirstOrDefault(item => item.CanLevelUp(paid: true)) ?? shown.FirstOrDefault(item => item.CanLevelUp(paid: false));
        foreach (var item in m_Items) item.button.SetMain(item == main);
    }

    protected override void OnAwake()
    {
        m_SpaceTimeIncreaseToggle.OnValueChanged += OnSpaceTimeIncreaseToggleValueChanged;
        m_GotoPortalBtn.OnClick += () => ShowPanelOnClick.Open(TIME_PORTAL_PANEL);

        var rows = SpaceTimeIncrementManager.spaceTimeIncreaseConfigs;
        m_Items = new SpaceTimeInstituteItem[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == 0) m_Items[i] = m_FirstItem;
            else m_ItemParent.AddChild((m_Items[i] = Make<SpaceTimeInstituteItem>()).node);
            m_Items[i].config = rows[i];
        }

        OnSpaceTimeIncreaseToggleValueChanged(true);
        DataBridge.spaceTimeCrystal.Subscribe(_ =>
        {
            if (isShow) OnRefresh();
        }).AddTo(this);
    }

    protected override void OnShow()
    {
        base.OnShow();
        OnRefresh();
    }

    protected override void OnRefresh()
    {
        var player = GameData.current;
        m_LevelLabel.text = "时空等级".Translate() + player.spaceTimeLevel;
        m_UnpurifiedCrystalLabel.text = $"{player.unpurifiedSpaceTimeCrystal}";
        m_PurifiedCrystalLabel.text = $"{DataBridge.spaceTimeCrystal.Value}";

        var locked = UnlockManager.CheckIsLocked(UnlockType.TimePortal);
        m_PortalUnLockLabel.text = locked ? UnlockManager.GetUnlockDescription(UnlockType.TimePortal) : "";
        m_PortalUnLockLabel.node.SetActive(locked);
        m_GotoPortalBtn.interactable = !locked;
        foreach (var item in m_Items) item.Refresh();
        PutForwardMainItem();
    }

    /// <summary>The level-up of both the list and the popup: the balance is checked here, the rest by the backend.</summary>
    internal static async Task<bool> LevelUp(SpaceTimeIncreaseNameType nameType)
    {
        var price = SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(nameType);
        if (DataBridge.spaceTimeCrystal.Value < price)
        {
            HintMessagePanel.Show("时空水晶".TranslateAppend("余额不足"));
            return false;
        }

        var reply = await TcbUtil.CallAsync(new SpaceTimeIncreaseLevelUpRequest(nameType));
        if (!reply.succeed)
        {
            Log.Error("升级失败：" + reply.msg);
            return false;
        }

        DataBridge.spaceTimeCrystal.Value -= price;
        var levels = GameData.current.spaceTimeIncreaseLevelDict;
        levels[nameType] = levels.GetValueOrDefault(nameType) + 1;
        return true;
    }
}
