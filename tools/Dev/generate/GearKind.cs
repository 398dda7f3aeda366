/*
 * Lists the equipment kinds and derives the item type, id and display name of a kind at a given
 * rank. The equipment generator walks this list together with GearRank.all, so adding an entry
 * here adds one piece per rank to its tables, texts and icons.
 */
namespace Frostline.Dev;

/// <summary>One of the 23 equipment kinds, with its stats before the rank's scale.</summary>
internal sealed record GearKind(Enum type, string name, StatLine stats, string description)
{
    /// <summary>
    /// Unnamed stats are read in the order hp, physical damage, energy damage, physical defence,
    /// energy defence. Those five are multiplied by the rank's scale, while cri and speed stay as
    /// written at all ranks.
    /// </summary>
    public static IReadOnlyList<GearKind> all { get; } =
    [
        new(WeaponType.MechSword, "机械剑", new(physicalDamage: 15), "突击兵的厚刃剑，劈冰和劈敌人一样顺手。"),
        new(WeaponType.MechShield, "机械盾", new(hp: 70, physicalDef: 6), "突击兵的合金盾，挡得住利爪，也挡得住风雪。"),
        new(WeaponType.Rifle, "步枪", new(energyDamage: 17), "枪炮手的能量步枪，戴着厚手套也能扣动扳机。"),
        new(WeaponType.Pistol, "手枪", new(energyDamage: 7, cri: 2), "枪炮手贴身携带的副武器。"),
        new(WeaponType.MedicalDevice, "医疗器", new(0, 11, 12), "医疗兵的大号注射器，敌我双方都很怕它。"),
        new(WeaponType.MedicineKit, "药剂箱", new(hp: 40, energyDamage: 6), "医疗兵的恒温药箱，药剂永远不会结冰。"),
        new(WeaponType.EnergySword, "能量剑", new(energyDamage: 11), "装甲兵的光刃，双手各持一把。"),
        new(WeaponType.HeavyCannon, "重炮", new(physicalDamage: 25), "导弹兵的肩扛火炮，开火前请确认身后无人。"),
        new(WeaponType.Communicator, "通讯器", new(0, 11, 13), "传令兵的信号杖，必要时也能用来敲人。"),
        new(WeaponType.EnergyShield, "能量盾", new(hp: 60, energyDef: 6), "传令兵的力场盾，轻得像一片光。"),
        new(WeaponType.EngineeringTool, "工程锤", new(0, 13, 13), "工程兵的万用工具，修不好的就敲一下。"),
        new(WeaponType.Gadget, "小装置", new(20, 5, 5), "工程兵的随身发明，用途每天都不一样。"),
        new(WeaponType.HeavyGun, "重枪", new(0, 21, 21), "仿生人的双模枪械，同时发射实弹与光束。"),
        new(WeaponType.Launcher, "发射器", new(physicalDamage: 11), "飞行兵的轻型发射器，双手各持一具。"),
        new(ArmorType.Coat, "大衣", new(120, 0, 0, 4, 6), "医疗兵、传令兵和工程兵的防寒大衣，口袋很多。"),
        new(ArmorType.CombatSuit, "作战服", new(110, 0, 0, 5, 5), "射击类队员的贴身作战服，轻便保暖。"),
        new(ArmorType.PlateArmor, "板甲", new(150, 0, 0, 7, 5), "突击兵和装甲兵的重甲，内衬自带加热。"),
        new(ArmorType.Headwear, "绒帽", new(60, 0, 0, 3, 5), "医疗兵、传令兵和仿生人的帽子，藏着防护内衬。"),
        new(ArmorType.LightHelmet, "轻盔", new(55, 0, 0, 4, 4), "枪炮手、工程兵和飞行兵的头盔，配有防雾风镜。"),
        new(ArmorType.HeavyHelmet, "重盔", new(75, 0, 0, 6, 4), "突击兵、装甲兵和导弹兵的全罩头盔。"),
        new(OrnamentType.Badge, "勋章", new(60, 4, 4), "授予突击兵、导弹兵和传令兵的荣誉。"),
        new(OrnamentType.Glove, "手套", new(20, 6, 6, cri: 2), "枪炮手、装甲兵和工程兵的助力手套。"),
        new(OrnamentType.Accessory, "吊坠", new(40, 5, 5, speed: 2), "医疗兵、仿生人和飞行兵的护身符。"),
    ];

    /// <summary>
    /// Decided by which enum the value belongs to, not by its number. An enum other than the weapon
    /// and armor ones counts as an ornament.
    /// </summary>
    public ItemType itemType => type switch
    {
        WeaponType => ItemType.Weapon,
        ArmorType => ItemType.Armor,
        _ => ItemType.Ornament,
    };

    /// <summary>
    /// The last two digits hold the rank and the three before them the type number plus one, so a
    /// type numbered 0 at rank 3 ends in 00103. Renumbering an enum changes the ids of its
    /// equipment.
    /// </summary>
    public int Id(GearRank rank) => (int)itemType * 100000 + (Convert.ToInt32(type) + 1) * 100 + rank.number;

    public string Name(GearRank rank) => rank.prefix + name;
}
