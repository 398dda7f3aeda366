/*
 * Sets WeaponData.subtype by a plain cast and selects the case in WeaponData.attackAnimation, so a
 * kind added here plays Idle until it is given a case there.
 */
namespace Frostline.Shared;

/// <summary>The kinds of weapon.</summary>
public enum WeaponType
{
    [KeyText("机械剑")] MechSword = 0,
    [KeyText("机械盾")] MechShield = 1,
    [KeyText("步枪")] Rifle = 2,
    [KeyText("手枪")] Pistol = 3,
    [KeyText("医疗器械")] MedicalDevice = 4,
    [KeyText("医药箱")] MedicineKit = 5,
    [KeyText("能量剑")] EnergySword = 6,
    [KeyText("重炮")] HeavyCannon = 7,
    [KeyText("通讯器")] Communicator = 8,
    [KeyText("能量盾")] EnergyShield = 9,
    [KeyText("工程工具")] EngineeringTool = 10,
    [KeyText("战术装置")] Gadget = 11,
    [KeyText("重型枪械")] HeavyGun = 12,
    [KeyText("发射器")] Launcher = 13,
}
