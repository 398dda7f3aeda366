/*
 * Names the kinds of bonus that tell SpecialEventAmplificationConfig rows apart. A member carries
 * no amount itself; the strength of the bonus lies in the row's attribute block.
 */
namespace Frostline.Shared;

/// <summary>The team bonuses found on a special event's map.</summary>
public enum AmplificationType
{
    [KeyText("生命加成")] HealthBonus = 0,
    [KeyText("物理输出加成")] PhysicalOutputBonus = 1,
    [KeyText("能量输出加成")] EnergyOutputBonus = 2,
    [KeyText("持续恢复加成")] RegenerationBonus = 3,
    [KeyText("闪避加成")] DodgeBonus = 4,
    [KeyText("暴击率加成")] CritRateBonus = 5,
    [KeyText("暴击伤害加成")] CritDamageBonus = 6,
    [KeyText("全面加成")] AllRoundBonus = 7,
    [KeyText("能量抗性加成")] EnergyResistanceBonus = 8,
    [KeyText("物理抗性加成")] PhysicalResistanceBonus = 9,
    [KeyText("极限物理加成")] ExtremePhysicalBonus = 10,
    [KeyText("极限能量加成")] ExtremeEnergyBonus = 11,
}
