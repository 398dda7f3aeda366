/*
 * Spends materials on lab and career levels and pays out combat data. Each method first checks
 * that its feature is unlocked, then leaves the sums and changes to CombatLabRules or
 * CareerAdditionRules and turns their results into replies.
 */
namespace Frostline.Server;

/// <summary>The combat lab: its level, the combat data that the hero record earns, and the career additions.</summary>
public sealed class LabCommands : Commands
{
    private const string MaxLevel = "已满级";
    private const string NotEnough = "所需材料不足";

    public Reply LevelUp(CombatLabLevelUpRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.CombatLab)) return Refuse("功能未解锁");
        if (CombatLabRules.IsMaxLevel(player.combatLabLevel)) return Refuse(MaxLevel);
        if (!CombatLabRules.TryLevelUp(player)) return Refuse(NotEnough);

        return Ok("");
    }

    public Reply ReceiveCombatData(ReceiveCombatDataRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.CombatLab)) return Refuse("功能未解锁");

        // This one result gives both the amount paid and the keys marked as received, so the two
        // cannot drift apart.
        var receivable = CombatLabRules.Receivable(flags);
        var total = receivable.Values.Sum();
        if (total < 1) return Refuse("暂无可领取的战斗数据");

        player.AddItem(MaterialData.COMBAT_DATA_ID, total);
        CombatLabRules.MarkReceived(flags, receivable.Keys);
        return Ok("", $"领取成功，获得战斗数据×{total}");
    }

    public Reply CareerAdditionLevelUp(CareerAdditionLevelUpRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.CareerAddition)) return Refuse("功能未解锁");
        if (!GameDefine.BASE_CAREERS.Contains(request.career)) return Refuse(BadArgument);
        // A missing next step means the top level, tested apart from TryLevelUp so that its
        // failure can be reported as a lack of materials.
        if (CareerAdditionRules.NextStep(CareerAdditionRules.GetLevel(player, request.career)) == null) return Refuse(MaxLevel);
        if (!CareerAdditionRules.TryLevelUp(player, request.career)) return Refuse(NotEnough);

        return Ok("");
    }
}
