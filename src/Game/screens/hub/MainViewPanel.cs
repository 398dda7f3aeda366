namespace Frostline.Game;

/// <summary>The hub: the base and the field, the top bar, the feature buttons and the five bottom tabs.</summary>
public sealed partial class MainViewPanel : UIPanelBase
{
    private static MainViewPanel? s_Instance;

    private readonly List<MainViewItem> m_MainViewItems = [];
    private ProtobufWebSocketClient? m_Client;

    public override UILayer layer => UILayer.Fixed;

    public override AnimationType animationType => AnimationType.None;

    protected override string? audioOnShow => null;

    protected override string? audioOnHide => null;

    /// <summary>The live hub, if there is one.</summary>
    public static MainViewPanel? instance => s_Instance;

    public static void SwitchToPage(MainViewPageType pageType) => s_Instance?.SelectPage(pageType);

    /// <summary>
    /// The open chat covers the side columns but for its cut corner and the strip above it, where their buttons and badges
    /// would peek out: they are not drawn while it is open. They stay in place, so that the guide still finds them.
    /// </summary>
    public static void CoverSideColumns(bool isCovered)
    {
        if (s_Instance is not { } hub) return;

        foreach (var column in hub.m_SideColumns) column.layer = isCovered ? DrawLayer.Invisible : DrawLayer.UI;
    }

    /// <summary>Selects the tab that hosts the panel, or opens the panel over the base.</summary>
    public static void SwitchToPage(string? attachedPanelName)
    {
        if (s_Instance == null || string.IsNullOrEmpty(attachedPanelName)) return;

        var pageType = attachedPanelName switch
        {
            MemberPanelName => MainViewPageType.Member,
            BattlePanelName => MainViewPageType.Battle,
            MissionPanelName => MainViewPageType.Mission,
            _ => MainViewPageType.Base,
        };
        if (pageType == MainViewPageType.Base) ShowPanelOnClick.Open(attachedPanelName);
        s_Instance.SelectPage(pageType);
    }

    /// <summary>The guide freezes the tabs with this.</summary>
    public static void SetMenuSwitchable(bool switchable) => s_Instance?.m_SwitchableBlockObject.SetActive(!switchable);

    public static void SetMapScrollable(bool scrollable)
    {
        if (s_Instance != null) s_Instance.m_MainMap.scrollRect.enabled = scrollable;
    }

    public static void ScrollToBuilding(string buildingName, bool useTween, float tweenDuration) =>
        s_Instance?.m_MainMap.ScrollToBuilding(buildingName, useTween, tweenDuration);

    /// <summary>Draws the guide's markers above the screens that have opened over the hub since.</summary>
    public static void RefreshGuideLayer() => s_Instance?.m_GuideTransform.BringToFront();

    public void CheckUnlock()
    {
        m_QuestsLUIItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.TargetMission);
        m_ManualLUIItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.CommanderManual);
        m_ResearchLUIItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Institute);
        foreach (var item in m_MainViewItems) item.isLocked = !HostsPanel(item.targetPageType);
        m_MainMap.CheckUnlock();
        m_FieldMap.CheckUnlock();
        RefreshRedDot();
    }

    /// <summary>The first-recharge button stays until its gift has been taken.</summary>
    public void FirstRechargeGiftReceivedCheck()
    {
        var flags = GameData.current.flags;
        m_FirstRechargeUIItem.node.SetActive(!flags.firstRechargeGiftReceived);
        m_FirstRechargeUIItem.showRedDot = flags.firstRecharge && !flags.firstRechargeGiftReceived;
    }

    /// <summary>Takes the guide's markers away, for screens that open over the hub.</summary>
    public void HideGuides()
    {
        foreach (var child in m_GuideTransform.children) child.SetActive(false);
    }

    protected override void OnAwake()
    {
        s_Instance = this;
        foreach (var item in m_MainViewItemContainer.GetAllInChildren<MainViewItem>(includeInactive: true))
        {
            m_MainViewItems.Add(item);
            item.toggle!.group = m_TabGroup;
            item.onStateChanged += (changed, isOn) => OnItemStateChanged(changed, isOn).Forget();
        }

        m_MainMissonPartController.Hide();
        MissionManager.OnMissionStateChanged += OnMissionSateChanged;
        AchievementManager.OnStatChanged += OnStatChanged;
        LinkBaseRedDots();

        m_QuestsLUIItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.TargetMission));
        m_ManualLUIItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.CommanderManual));
        m_ResearchLUIItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.Institute));
        foreach (var item in m_MainViewItems) item.SetLockedInfo("暂未开放".Translate());

        m_Client = ProtobufWebSocketClient.main;
        m_Client.OnProtobufMessageReceived += OnProtobufMessageReceived;
        PayManager.OnPayEnded += OnPayEnded;

        // Only made ready here: the hub may be built ahead, while the login screen still stands, and a chat shown then
        // would go with the login screen's panels.
        UIManager.PreloadPanelAsync<ChatPanel>().Forget();
    }

    protected override void Start()
    {
        DataBridge.itemDataNotifier.Subscribe(_ => OnWarehouseChanged()).AddTo(this);
        DataBridge.battleTeamNotifier.Subscribe(_ => RefreshMemberRedDot()).AddTo(this);
        m_MainViewItems.Find(item => item.targetPageType == MainViewPageType.Base)?.toggle?.isOn = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        UIManager.ShowAsync<ChatPanel>(blockEvent: false).Forget();
        CheckUnlock();
        FirstRechargeGiftReceivedCheck();
        OnMissionSateChanged(MissionRaceType.Main);
        LiftGuideLayerAsync().Forget();
    }

    protected override void OnEnable() => m_GuideTransform.SetActive(true);

    protected override void OnDisable() => m_GuideTransform.SetActive(false);

    protected override void Update()
    {
        if (!ApplicationManager.GetCancelButtonDown() || UIManager.Hide<MessageBox>() != null) return;
        if (BackKey.CloseFrontmost(IsPartOfHub)) return;

        // The windows that a tab keeps inside itself (the campaign's quick exploration and a battle's result, a mission's
        // reward) close as their own button would, before the key leaves the tab.
        if (UIManager.showingPanels.Where(IsShownPage).SelectMany(WindowsInside).Any(BackKey.CloseFrontmostChild)) return;

        // Then what the hub itself has opened: the chat pulled up, a tab other than the base.
        if (ChatPanel.instance is { expandStatus: not ChatPanel.ExpandStatus.None } chat)
        {
            chat.expandStatus = ChatPanel.ExpandStatus.None;
            return;
        }

        if (m_MainViewItems.Find(item => item.targetPageType == MainViewPageType.Base) is { toggle.isOn: false })
        {
            SelectPage(MainViewPageType.Base);
            return;
        }

        MessageBox.Show("返回主界面".Translate(), "返回主界面提示".Translate(), () => SceneLoader.LoadScene(Scene.Home));
    }

    private static bool IsShownPage(UIPanelBase panel) => panel.isShow && s_PagePanels.ContainsValue(panel.GetType().Name);

    /// <summary>The outer windows first: they are drawn over the ones that the tab's content holds.</summary>
    private static IEnumerable<Node> WindowsInside(UIPanelBase page) =>
        page.node.GetAllInChildren<UISubPanelController>().Select(windows => windows.node).OrderBy(node => node.path.Count('/'));

    private bool IsPartOfHub(UIPanelBase panel) =>
        panel == this || panel is ChatPanel || s_PagePanels.ContainsValue(panel.GetType().Name);

    protected override void OnDestroy()
    {
        PayManager.OnPayEnded -= OnPayEnded;
        if (m_Client != null) m_Client.OnProtobufMessageReceived -= OnProtobufMessageReceived;
        MissionManager.OnMissionStateChanged -= OnMissionSateChanged;
        AchievementManager.OnStatChanged -= OnStatChanged;
        if (s_Instance == this) s_Instance = null;
        if (!m_GuideTransform.isDestroyed) m_GuideTransform.Destroy();
    }

    /// <summary>The guide's markers point at the screens that open over the hub too, so they live with those screens.</summary>
    private async Task LiftGuideLayerAsync()
    {
        await Wait.NextFrame(destroyToken);
        if (UIManager.GetLayerRectTransform(UILayer.Normal) is { } normal) m_GuideTransform.SetParent(normal, keepWorldPose: true);
    }

    private void SelectPage(MainViewPageType pageType)
    {
        if (m_MainViewItems.Find(item => item.targetPageType == pageType) is not { toggle: { } toggle } item) return;

        // A tab whose screen is still to come explains itself instead of opening nothing.
        if (item.isLocked) HintMessagePanel.Show("暂未开放".Translate());
        else toggle.isOn = true;
    }

    private async Task OnItemStateChanged(MainViewItem item, bool isOn)
    {
        switch (item.targetPageType)
        {
            case MainViewPageType.Base:
                foreach (var baseOnly in m_BaseOnlyObjects) baseOnly.SetActive(isOn);
                m_MainMap.node.SetActive(isOn);
                break;
            case MainViewPageType.Field:
                m_FieldMap.node.SetActive(isOn);
                break;
            default:
                await ShowOrHideAsync(s_PagePanels[item.targetPageType], isOn);
                break;
        }

        if (ChatPanel.instance is { } chat) chat.expandStatus = ChatPanel.ExpandStatus.None;
    }

    private static async Task ShowOrHideAsync(string panelName, bool isOn)
    {
        if (!ShowPanelOnClick.Exists(panelName)) return;

        if (isOn) await UIManager.ShowAsync(panelName);
        else UIManager.Hide(panelName);
    }

    private static bool HostsPanel(MainViewPageType pageType) =>
        !s_PagePanels.TryGetValue(pageType, out var panelName) || ShowPanelOnClick.Exists(panelName);

    private void OnMissionSateChanged(MissionRaceType raceType)
    {
        if (raceType == MissionRaceType.Main)
        {
            if (MissionManager.GetCurrentMainMissionConfig() is not { } mission)
            {
                m_MainMissonPartController.Hide();
                return;
            }

            m_MainMissonPartController.Show();
            m_MainMissonPartController.SetState(MissionManager.CheckMissionFinished(MissionRaceType.Main))
                .SetMissionContent(MissionManager.GetMissionDescription(mission));
        }
        else
        {
            RefreshQuestRedDot();
        }
    }

    private void OnStatChanged()
    {
        if (UIManager.FindPanel(MissionPanelName) is ActivityMissionPanel { isShow: true } missions)
            missions.GetPage<ActivityMissionPageTarget>()?.Refresh();
        else RefreshQuestRedDot();
    }
}
