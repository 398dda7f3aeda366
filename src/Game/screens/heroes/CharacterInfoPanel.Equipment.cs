namespace Frostline.Game;

public sealed partial class CharacterInfoPanel
{
    private const string AlreadyBest = "已是最佳装备";

    private void OnEquipmentChanged(EquipmentItem item)
    {
        item.RefreshRedDot();
        if (item == m_PrimaryItem)
        {
            RefreshSecondaryMirror();
            m_CharacterAnimator?.RefreshPrimaryEquipment();
            m_ReferenceAnimator?.RefreshPrimaryEquipment();
            m_SecondaryItem.RefreshRedDot();
        }
        else if (item == m_SecondaryItem)
        {
            m_CharacterAnimator?.RefreshSecondaryEquipment();
            m_ReferenceAnimator?.RefreshSecondaryEquipment();
            m_PrimaryItem.RefreshRedDot();
        }

        RefreshAttributeStatus();
    }

    /// <summary>A career without a sidearm shows its main weapon in the blocked second slot.</summary>
    private void RefreshSecondaryMirror()
    {
        if (m_Data != null && !m_SecondaryItem.available) m_SecondaryItem.data = m_PrimaryItem.data;
    }

    /// <summary>Every available slot ends holding the strongest piece that fits it; a slot with nothing to offer keeps its own.</summary>
    private Task AutoConfigEquipment()
    {
        if (!HasBetterEquipment())
        {
            HintMessagePanel.Show(AlreadyBest.Translate());
            return Task.CompletedTask;
        }

        return EquipmentSelector.AutoEquipAsync(m_EquipmentItems.Where(item => item.available).ToList());
    }

    private bool HasBetterEquipment() =>
        m_Data is { } member && m_EquipmentItems.Any(item => item.available && member.HaveBetterEquipment(item.equipmentPosition));

    private void RefreshAutoEquip() => m_AutoEquipButton.Unavailable(HasBetterEquipment() ? null : AlreadyBest.Translate());

    /// <summary>The blocked second slot only mirrors the main weapon, so it is never emptied.</summary>
    private Task OnAutoUnequipBtnClick() =>
        EquipmentSelector.AutoUnequipAsync(m_EquipmentItems.Where(item => item.available).ToList());
}
