/*
 * Serves as the key of EquipmentDataBase.entryDict, and CustomContractResolver writes such keys as
 * numbers, so Hp goes out as "8". Renumbering a member would turn entries already written into a
 * different bonus when they are read back.
 */
namespace Frostline.Shared;

/// <summary>The random bonuses that a piece of equipment can carry.</summary>
public enum EntryType
{
    [KeyText("物理输出")] PhysicalDamage = 0,
    [KeyText("能量输出")] EnergyDamage = 1,
    [KeyText("物理防御")] PhysicalDef = 2,
    [KeyText("能量防御")] EnergyDef = 3,
    [KeyText("物理输出加成")] PhysicalDamageAddition = 4,
    [KeyText("能量输出加成")] EnergyDamageAddition = 5,
    [KeyText("物理伤害减免")] PhysicalDamageReduce = 6,
    [KeyText("能量伤害减免")] EnergyDamageReduce = 7,
    [KeyText("生命值")] Hp = 8,
    [KeyText("速度")] Speed = 9,
    [KeyText("暴击率")] CriRate = 10,
    [KeyText("闪避率")] DodgeRate = 11,
    [KeyText("伤害反弹")] DamageReflection = 12,
    [KeyText("每回合生命恢复")] HpRecoverPerRound = 13,
    [KeyText("暴击伤害")] CriDamage = 14,
    [KeyText("命中率")] HitRate = 15,
}
