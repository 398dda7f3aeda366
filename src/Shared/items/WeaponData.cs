/*
 * Adds to equipment the weapon kind, its drawing data and its attack effects, all copied from the
 * table row by FillFrom, and derives the attack animation from the kind.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A weapon, with how it is drawn and what its attacks show.</summary>
[Configuable]
public sealed class WeaponData : EquipmentDataBase
{
    [JsonIgnore] public string spritePath = "";
    [JsonIgnore] public WeaponType weaponType;
    [JsonIgnore] public string bonePoint = "";
    [JsonIgnore] public AttackEffects? effects;

    [JsonIgnore] public override ItemType type => ItemType.Weapon;
    [JsonIgnore] public override int subtype => (int)weaponType;

    /// <summary>
    /// MechShield, Pistol, MedicineKit, EnergyShield and Gadget have no case and fall through to
    /// Idle.
    /// </summary>
    [JsonIgnore]
    public AnimationType attackAnimation => weaponType switch
    {
        WeaponType.MechSword or WeaponType.MedicalDevice or WeaponType.Communicator or WeaponType.EngineeringTool =>
            AnimationType.Attack,
        WeaponType.EnergySword => AnimationType.DoubleAttack,
        WeaponType.Rifle or WeaponType.HeavyCannon or WeaponType.HeavyGun => AnimationType.Shoot,
        WeaponType.Launcher => AnimationType.DoubleShoot,
        _ => AnimationType.Idle,
    };

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is not WeaponData weapon) return;

        spritePath = weapon.spritePath;
        weaponType = weapon.weaponType;
        bonePoint = weapon.bonePoint;
        // The effects object is the row's own, not a copy, so a change to it shows on the other
        // weapons filled from that row.
        effects = weapon.effects;
    }
}
