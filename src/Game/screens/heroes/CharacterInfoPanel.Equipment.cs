namespace Frostline.Game;

public sealed partial class CharacterInfoPanel
{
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
    private Task AutoConfigEquipment() => EquipmentSelector.AutoEquipAsync(m_EquipmentItems.Where(item => item.available).ToList());

    /// <summary>The blocked second slot only mirrors the main weapon, so it is never emptied.</summary>
    private Task OnAutoUnequipBtnClick() =>
        EquipmentSelector.AutoUnequipAsync(m_EquipmentItems.Where(item => item.available).ToList());
}
