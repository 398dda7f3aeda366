/*
 * Runs the choice of a target and its materials as a small state machine over the entries'
 * statuses. A click on an entry is handled by its current status, changes the target or a slot,
 * and then refreshes the display. RefreshBottom works out the statuses again from m_Target and
 * m_SlotEntries, so the next click meets up-to-date ones. m_Target and currentConfig are set and
 * cleared together, and SlotCount is 0 without them.
 */
namespace Frostline.Game;

public sealed partial class CharacterPromotionPanel
{
    public void OnBottomItemClickCallback(int index)
    {
        var entry = m_AllDatas[index];
        switch (entry.status)
        {
            // Normal heroes may be chosen too, which shows the materials they still need.
            case CharacterPromotionItemData.Status.CanPromote or CharacterPromotionItemData.Status.Normal:
                // A hero at a rarity without a row has nothing to be promoted with.
                if (ConfigLoader.GetMemberPromotionConfig(entry.characterData.rarity) is not { } row)
                {
                    HintMessagePanel.Show("已是最高阶".Translate(), HintLevel.Info);
                    return;
                }

                entry.status = CharacterPromotionItemData.Status.AsTarget;
                (m_Target, currentConfig) = (entry, row);
                // Old picks were made for another row, so a new target starts with empty slots.
                Array.Fill(m_SlotEntries, null);
                RefreshTopAndBottom();
                break;
            case CharacterPromotionItemData.Status.CanBeMaterial:
                // The fallback is -1 because 0 is a real slot. Searching from 0 puts a copy of the
                // target's hero in a same-hero slot while one is free.
                var slot = Enumerable.Range(0, SlotCount).FirstOrDefault(k => m_SlotEntries[k] == null && SlotAccepts(k, entry.characterData), -1);
                if (slot < 0) return;

                entry.status = CharacterPromotionItemData.Status.AsMaterial;
                m_SlotEntries[slot] = index;
                RefreshBottom();
                break;
            case CharacterPromotionItemData.Status.AsTarget:
                RemoveTarget();
                RefreshTopAndBottom();
                break;
            case CharacterPromotionItemData.Status.AsMaterial:
                // IndexOf gives -1 when no slot holds the entry, and the callee ignores that.
                OnMaterialItemClickCallback(Array.IndexOf(m_SlotEntries, index));
                break;
            case CharacterPromotionItemData.Status.Block:
                // With no target, Block means top rarity; with one, it means the hero fits no free
                // slot. Once the slots are full, a click does nothing.
                if (m_Target == null) HintMessagePanel.Show("已是最高阶".Translate(), HintLevel.Info);
                else if (m_SlotEntries.Take(SlotCount).Any(slotEntry => slotEntry == null))
                {
                    HintMessagePanel.Show("不能成为进阶材料".Translate(), HintLevel.Info);
                }

                break;
        }
    }

    public void OnMaterialItemClickCallback(int slot)
    {
        if (slot < 0 || slot >= SlotCount || m_SlotEntries[slot] is not { } index) return;

        // The status must leave AsMaterial before RefreshBottom, which skips entries so marked and
        // would keep this one chosen.
        m_AllDatas[index].status = CharacterPromotionItemData.Status.CanBeMaterial;
        m_SlotEntries[slot] = null;
        RefreshBottom();
    }

    /// <summary>
    /// Both kinds of slot ask for exactly needRarity; higher does not count.
    /// </summary>
    private bool SlotAccepts(int slot, CharacterData member)
    {
        if (m_Target is not { characterData: var aim } || currentConfig is not { } row || member.rarity != row.needRarity) return false;

        // With selfCount 1 and normalCount 2, slot 0 takes the same hero id, while slots 1 and 2
        // take the same base career.
        return slot < row.selfCount ? member.id == aim.id : member.careerConfig.baseCareer == aim.careerConfig.baseCareer;
    }

    /// <summary>
    /// Leaves the entries' statuses alone; RefreshBottom resets them once it finds no target.
    /// </summary>
    private void RemoveTarget()
    {
        (m_Target, currentConfig) = (null, null);
        Array.Fill(m_SlotEntries, null);
    }

    private void RefreshTopAndBottom()
    {
        RefreshTop();
        RefreshBottom();
    }

    private void RefreshTop()
    {
        m_TargetItem.Show(m_Target?.characterData);
        m_TargetName.text = m_Target == null ? "选择要进阶的队员".Translate() : $"{m_Target.characterData.GetTitle()} {m_Target.characterData.GetName()}";
        // Cells beyond SlotCount are hidden, so without a target no material cell shows.
        for (var slot = 0; slot < m_MaterialItems.Count; slot++) m_MaterialItems[slot].node.SetActive(slot < SlotCount);
    }

    private void RefreshBottom()
    {
        m_PromoteBtn.node.SetActive(m_Target != null);
        // Without a target SlotCount is 0, so no reason is set, but the line above hides the
        // button.
        m_PromoteBtn.Unavailable(m_SlotEntries.Take(SlotCount).Any(entry => entry == null) ? "材料未选齐".Translate() : null);
        foreach (var entry in m_AllDatas)
        {
            if (m_Target == null)
            {
                entry.status = entry.isMaxRarity ? CharacterPromotionItemData.Status.Block
                    : entry.canPromote ? CharacterPromotionItemData.Status.CanPromote : CharacterPromotionItemData.Status.Normal;
            }
            else if (entry.status is not (CharacterPromotionItemData.Status.AsTarget or CharacterPromotionItemData.Status.AsMaterial))
            {
                // Filling a slot can turn other candidates to Block, and emptying it can bring
                // them back, so each refresh tests the free slots again.
                var fits = Enumerable.Range(0, SlotCount).Any(k => m_SlotEntries[k] == null && SlotAccepts(k, entry.characterData));
                entry.status = fits ? CharacterPromotionItemData.Status.CanBeMaterial : CharacterPromotionItemData.Status.Block;
            }
        }

        if (m_Target is { characterData: var aim })
        {
            // A filled slot shows the chosen hero; an empty one shows what it wants, the target
            // itself below selfCount and a career icon from there on.
            for (var slot = 0; slot < SlotCount; slot++)
            {
                if (m_SlotEntries[slot] is { } index) m_MaterialItems[slot].Show(m_AllDatas[index].characterData);
                else if (slot < currentConfig!.selfCount) m_MaterialItems[slot].ShowWantedSelf(aim, currentConfig.needRarity);
                else m_MaterialItems[slot].ShowWanted(aim.careerConfig.classIconPath, currentConfig.needRarity);
            }
        }

        // Comes after the status loop so that the cells are given the new statuses.
        m_GridView.SetItems(m_AllDatas);
    }
}
