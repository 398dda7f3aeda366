namespace Frostline.Game;

/// <summary>The hire window: the hire page and the intelligence page, with the treasure box and the odds as sub-panels.</summary>
public sealed class HirePanel : UIPanelBaseWithExtra
{
    public const int MULTI_HIRE_TIMES = HireRules.MULTI_HIRE_TIMES;

    private LockableUIItem m_IntelligenceLockableItem = null!;
    private RedDot m_HireRedDot = null!;
    private TabSwitcher m_Tabs = null!;

    public static bool CheckRedDot() => CheckHireReDot() || CheckIntelligenceReDot();

    public static bool CheckHireReDot()
    {
        if (UnlockManager.CheckIsLocked(UnlockType.Hire)) return false;

        var record = GameData.current;
        return !record.flags.dailyFreeHireUsed || record.GetItemCount(HireRules.HIRE_TICKET_ID) >= MULTI_HIRE_TIMES;
    }

    public static bool CheckIntelligenceReDot() =>
        GameData.current.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID) >= MULTI_HIRE_TIMES;

    protected override void OnAwake()
    {
        m_Tabs.onTabChanged += OnTabChanged;
        m_IntelligenceLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.SpecialBureauNine));
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_IntelligenceLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.SpecialBureauNine);
        OnRefresh();
    }

    protected override void OnRefresh()
    {
        m_IntelligenceLockableItem.showRedDot = CheckIntelligenceReDot();
        m_HireRedDot.isShow = CheckHireReDot();

        // The building's dot on the base stands behind this window and would otherwise still promise the free hire.
        MainViewPanel.RefreshHireRedDot();
    }

    protected override Node Layout()
    {
        Toggle hireTab, intelligenceTab;
        m_Tabs = Tabs(hireTab = Tab("招募"), intelligenceTab = Tab("情报"));
        m_HireRedDot = hireTab.redDot;
        m_IntelligenceLockableItem = intelligenceTab.AsLockable();
        return FullScreen("招募中心".Translate(), HideSelf, m_Tabs, Pages(m_Tabs, Make<HirePage>(), Make<IntelligencePage>()))
            .WithBackdrop("Backdrop_Night")
            .WithSubPanels(Make<HireTreasurePanel>(), Make<ProbabilityDescriptionPanel>(), Make<IntelligenceProbabilityPanel>(),
                Make<RareIntelligenceSelectorPanel>());
    }

    /// <summary>Tabs share one strip side by side, so the chosen one needs no raising; its page refreshes as it shows.</summary>
    private void OnTabChanged(int tabIndex) => OnRefresh();
}
