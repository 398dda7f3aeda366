using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A career: its line, the equipment it may wear and its attributes at level 1.</summary>
[Configuable]
public sealed class CareerConfig
{
    public Career career;
    public int stage;
    public Career preCareer = NO_CAREER;
    public Career baseCareer;
    public DamageType damageType;
    public WeaponType primaryWeaponFilter = NO_WEAPON;
    public WeaponType secondaryWeaponFilter = NO_WEAPON;
    public ArmorType armorFilter;
    public ArmorType helmetFilter;
    public OrnamentType ornamentFilter;
    public UnitAttribute baseAttribute = new();

    public const Career NO_CAREER = (Career)(-1);
    public const WeaponType NO_WEAPON = (WeaponType)(-1);

    [JsonIgnore] public string iconPath => $"Icon_Career_Class_{career.keyText}";
    [JsonIgnore] public string classIconPath => $"Icon_Career_Class_{baseCareer.keyText}";

    [JsonIgnore]
    public IReadOnlyList<Career> nextCareers =>
        field ??= CharacterFactory.careerConfigs.Where(row => row.preCareer == career).Select(row => row.career).ToArray();

    /// <summary>What a hero holds while the slot is empty: it has a look but adds no attribute.</summary>
    [JsonIgnore] public WeaponData? defaultPrimaryWeaponData => field ??= CreateDefaultWeapon(primaryWeaponFilter);

    [JsonIgnore] public WeaponData? defaultSecondaryWeaponData => field ??= CreateDefaultWeapon(secondaryWeaponFilter);

    /// <summary>Whether the item is of the kind that this career wears in the slot.</summary>
    public bool CanEquip(EquipmentPosition position, ItemDataBase item) => (position, item) switch
    {
        (EquipmentPosition.PrimaryWeapon, WeaponData weapon) => weapon.weaponType == primaryWeaponFilter,
        (EquipmentPosition.SecondaryWeapon, WeaponData weapon) => weapon.weaponType == secondaryWeaponFilter,
        (EquipmentPosition.Helmet, ArmorData armor) => armor.armorType == helmetFilter,
        (EquipmentPosition.Armor, ArmorData armor) => armor.armorType == armorFilter,
        (EquipmentPosition.Ornament, OrnamentData ornament) => ornament.ornamentType == ornamentFilter,
        _ => false,
    };

    private static WeaponData? CreateDefaultWeapon(WeaponType filter)
    {
        if (filter == NO_WEAPON) return null;

        var row = ConfigLoader.weaponConfigs.FirstOrDefault(weapon => weapon.weaponType == filter && weapon.rank == 1);
        var copy = (WeaponData?)row?.Clone();
        copy?.baseAttribute = new UnitAttribute();
        return copy;
    }
}
