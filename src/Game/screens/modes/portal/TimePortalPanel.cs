/*
 * Fills the time portal popup from the current player data and decides what a tap on travel does.
 * OnAwake takes the level table once; OnShow and later refreshes read the player afresh and look
 * up the next level in that table. Travelling needs at least one unpurified crystal: with one the
 * confirm panel opens, without one a message says where to find them.
 */
namespace Frostline.Game;

/// <summary>The time portal: the space-time level and its experience, the unpurified crystals, and the way to travel.</summary>
public sealed partial class TimePortalPanel : UIPanelBaseWithExtra
{
    private IReadOnlyList<TimePortalConfig> m_TimePortalConfigs = [];

    public override UILayer layer => UILayer.Popup;

    public static TimePortalConfig? GetTimePortalConfig(int level) => TimePortalRules.GetTimePortalConfig(level);

    public Button travelButton => m_TravelBtn;

    protected override void OnAwake() => m_TimePortalConfigs = TimePortalRules.timePortalConfigs;

    protected override void OnShow()
    {
        base.OnShow();
        OnRefresh();
    }

    protected override void OnRefresh()
    {
        var player = GameData.current;
        m_SpaceTimeLevelLabel.text = $"{player.spaceTimeLevel}";
        // The row of the next level holds the experience needed: at level 3 the level 4 row is
        // sought, and 40 of its 100 reads "40/100". No such row means the top level, shown as MAX
        // with a full bar.
        if (m_TimePortalConfigs.FirstOrDefault(row => row.level == player.spaceTimeLevel + 1) is { } next)
        {
            m_ExpLabel.text = $"{player.spaceTimeExp}/{next.exp}";
            m_Slider.Set(player.spaceTimeExp, next.exp);
        }
        else
        {
            m_ExpLabel.text = "MAX";
            m_Slider.Set(1, 1);
        }

        m_CrystalCountLabel.text = $"×{player.unpurifiedSpaceTimeCrystal}";
    }

    private void OnTravelBtnClick()
    {
        if (GameData.current.unpurifiedSpaceTimeCrystal > 0)
        {
            ShowSubPanel<TimePortalConfirmPanel>();
            return;
        }

        MessageBox.Show(
            "无法穿越",
            "需要拥有未净化的时空结晶才可以进行穿越。\n未净化的时空结晶获取途径：每章最终BOSS，第二章开始战斗和探索均有概率掉落。",
            messageBoxType: MessageBoxType.Hint);
    }
}
