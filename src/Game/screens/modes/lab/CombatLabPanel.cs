namespace Frostline.Game;

/// <summary>The combat lab: the lab's own level, which raises every hero, and the career additions behind it.</summary>
public sealed partial class CombatLabPanel : UIPanelBaseWithExtra
{
    public LockableUIItem careerAdditionItem => m_CareerAdditionItem;

    /// <summary>Whether the hero record holds combat data not taken yet; the hub's red dot asks the same.</summary>
    public static bool CheckCombatDataReceivable() =>
        !UnlockManager.CheckIsLocked(UnlockType.CombatLab) && CombatLabRules.Receivable(GameData.current.flags).Count > 0;

    protected override void OnAwake() =>
        m_CareerAdditionItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.CareerAddition));

    protected override void OnShow()
    {
        base.OnShow();
        if (CheckCombatDataReceivable()) ShowSubPanel<ReceiveCombatDataPanel>();
        m_CareerAdditionItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.CareerAddition);
    }
}
