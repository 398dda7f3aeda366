namespace Frostline.Game;

/// <summary>The garage: the crawler's systems on one page, a part-modification page that is not open yet.</summary>
public sealed partial class GaragePanel : UIPanelBaseWithExtra
{
    public SystemUpgradePage systemUpgradePage => GetPage<SystemUpgradePage>()!;

    public LockableUIItem partModificationTab => m_PartModificationLockableItem;

    protected override void OnAwake()
    {
        m_PartModificationLockableItem.isLocked = true;
        m_PartModificationLockableItem.SetLockedInfo("暂未开放".Translate());
    }
}
