/*
 * Shows one piece of equipment in a popup and offers the actions that suit where it was opened
 * from. RefreshStatus fills the view from m_Data and picks the buttons by m_OperateMode, while
 * OnShow resets the share button. Level-up hands the piece on to another panel and closes this
 * one.
 */
namespace Frostline.Game;

/// <summary>The info panel of a piece of equipment: what it gives, who can wear it, and the level-up from the warehouse.</summary>
public sealed partial class EquipmentInfoPanel : InfoPanelBase
{
    private Label m_RankLabel = null!;
    private EquipmentDetails m_Details = null!;
    private Button m_UpLevelButton = null!;
    private Button m_ReManufactureButton = null!;
    private Button m_ShareButton = null!;
    private LockableUIItem m_ShareButtonLockableItem = null!;

    public EquipmentDetails details => m_Details;

    public Button upLevelButton => m_UpLevelButton;

    public Button reManufactureButton => m_ReManufactureButton;

    public Button shareButton => m_ShareButton;

    /// <summary>
    /// Lasts only until the next show, because OnShow turns the button on again; call it after the
    /// panel has been shown.
    /// </summary>
    public EquipmentInfoPanel SetShareButtonActive(bool active)
    {
        m_ShareButton.node.SetActive(active);
        return this;
    }

    protected override void OnAwake() =>
        m_ShareButtonLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.Chat));

    protected override void OnShow()
    {
        base.OnShow();
        m_ShareButton.node.SetActive(true);
        m_ShareButtonLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Chat);
    }

    protected override void RefreshStatus()
    {
        base.RefreshStatus();
        // Other item data gets only the base class's refresh.
        if (m_Data is not EquipmentDataBase item) return;

        m_DiamondItem.diamondRank = item.diamondRank;
        SetRarity(item.rarity);
        m_RankLabel.text = item.GetRankString();
        m_TypeLabel.text = EquipmentDetails.SubTypeText(item);
        m_Details.Show(item);
        // At most one of the two buttons shows: level-up for a warehouse piece, remake for one
        // just manufactured, and neither in a mode such as ShowOnly.
        m_UpLevelButton.node.SetActive(m_OperateMode == ItemOperateMode.Warehouse);
        m_ReManufactureButton.node.SetActive(m_OperateMode == ItemOperateMode.Manufacture);
    }

    private async Task UpLevel()
    {
        if (m_Data is not EquipmentDataBase item) return;

        if (item.level >= item.maxLevel)
        {
            HintMessagePanel.Show("已达到当前品质的最高等级".Translate());
            return;
        }

        // If the level-up panel does not open, this one stays as it is.
        if (await UIManager.ShowAsync<EquipmentLevelUpPanel>() is not { } levelUp) return;

        // The warehouse list is refreshed when the level-up panel starts to hide, and only if that
        // panel exists.
        levelUp.SetData(item).OnHideStarted(() => UIManager.FindPanel<WarehousePanel>()?.Refresh());
        HideSelf();
    }

    /// <summary>One more piece with the manufacture page's current choices; its result replaces this one here.</summary>
    private void OnReManufacureBtnClick()
    {
        // Does nothing unless the workshop panel exists and its manufacture page can be found,
        // since the choices to repeat live on that page.
        if (UIManager.FindPanel<WorkshopPanel>()?.GetPage(WorkshopPanel.MANUFACTURE_PAGE) is WorkshopPageManufacture page)
        {
            page.Manufacture(1).Forget();
        }
    }

    private void OnShareButtonClick()
    {
        if (m_Data is EquipmentDataBase item) ChatPanel.ShareEquipment(item);
        UIManager.Hide<WarehousePanel>();
        HideSelf();
    }
}
