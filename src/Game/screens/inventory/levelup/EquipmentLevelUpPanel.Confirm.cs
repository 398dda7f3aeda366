/*
 * Chooses materials automatically and carries out the level-up. Auto-fill walks the entries in
 * list order until the next level is covered; confirming checks level, choice and gold, sends the
 * request, and applies the result to the local data only once it succeeded.
 */
namespace Frostline.Game;

public sealed partial class EquipmentLevelUpPanel
{
    /// <summary>Chooses materials for one more level: shards, then crystals, then the weakest spare pieces.</summary>
    public void OnAutoFillBtnClick()
    {
        if (GetExpNeeded() < 1)
        {
            HintMessagePanel.Show("升级经验已达到最大".Translate());
            return;
        }

        foreach (var entry in m_BottomDatas)
        {
            // The need is worked out anew for each entry, because AutoFill reports its experience
            // to AddExp, which raises m_PreviewExpAdded. The loop stops at the entry that covers
            // what is left.
            if (entry.AutoFill(GetExpNeeded())) break;
        }

        m_EquipmentLevelUpGridView.Refresh();
    }

    private int GetExpNeeded()
    {
        if (target is not { } item) return 0;

        var level = EquipmentLevelRules.ReachedLevel(item, m_PreviewExpAdded);
        // Measured from the level the preview already reaches, so pressing again aims one level
        // higher. If that level's total is 500, with 300 owned and 120 chosen, 80 is missing.
        return level >= item.maxLevel ? 0 : Total(item, level + 1) - item.exp - m_PreviewExpAdded;
    }

    public async Task OnConfirmBtnClick()
    {
        if (target is not { } item) return;

        if (item.level >= item.maxLevel)
        {
            HintMessagePanel.Show("该装备已达到最大等级，无法继续升级");
            return;
        }

        if (m_PreviewExpAdded == 0)
        {
            HintMessagePanel.Show("请选择升级所需材料");
            return;
        }

        // Copied before the request, so that the gold check, the request and the local update use
        // one number.
        var addedExp = m_PreviewExpAdded;
        if (!DataBridge.CheckGold(EquipmentLevelRules.GoldCost(addedExp))) return;

        var spares = m_BottomDatas.Where(entry => entry.isEquipment && entry.isUsed).Select(entry => entry.equipmentData!).ToList();
        var shards = UseCountOf(EquipmentCrystalType.PrimaryEquipmentCrystal);
        var crystals = UseCountOf(EquipmentCrystalType.AdvancedEquipmentCrystal);
        var request = new LevelUpEquipmentRequest(item.uuid, item.type, addedExp, shards, crystals, [.. spares.Select(spare => spare.uuid)]);
        var reply = await TcbUtil.CallAsync<int>(request);
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        var refund = GameData.current.LevelUpEquipment(item, addedExp, shards, crystals, spares);
        if (refund > 0) HintMessagePanel.Show($"{"获得".Translate()} {"装备结晶碎片".Translate()} ×{refund}");
        // The choices are cleared before RefreshTarget rebuilds the list from what is left in the
        // warehouse.
        m_BottomDatas.ForEach(entry => entry.ResetItem());
        m_TargetItem.data = item;
        RefreshTarget();
        HintMessagePanel.Show("强化成功");
        MissionManager.ModifyMission(MissionType.EnhanceEquipment, 1);
    }

    /// <summary>
    /// A crystal the player does not own has no entry, which counts as 0.
    /// </summary>
    private int UseCountOf(EquipmentCrystalType type) =>
        m_BottomDatas.FirstOrDefault(entry => !entry.isEquipment && entry.crystalType == type)?.useCount ?? 0;
}
