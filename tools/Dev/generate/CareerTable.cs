/*
 * Builds the CareerConfig table by expanding each entry of s_Lines into seven consecutive careers.
 * Generate pairs a line with the offsets 0 to 6, and Row turns the offset into a stage, a
 * predecessor and scaled stats. This relies on the Career enum numbering a line's careers in a
 * row: the base, then the three first steps, then the three second steps in the same branch order.
 */
using static Frostline.Shared.ArmorType;
using static Frostline.Shared.OrnamentType;
using static Frostline.Shared.WeaponType;

namespace Frostline.Dev;

/// <summary>The 63 careers: nine lines, each a base career and three branches of two steps.</summary>
internal sealed class CareerTable : IContentGenerator
{
    /// <summary>
    /// One base career plus two steps for each of the three branches; it must change together with
    /// Branches and the formula in Row.
    /// </summary>
    private const int CareersPerLine = 7;
    private const int Branches = 3;
    /// <summary>
    /// Added per step, not compounded: the factors are 1, 1.1 and 1.2.
    /// </summary>
    private const double GrowthPerStage = 0.1;
    private const WeaponType NoWeapon = (WeaponType)(-1);
    private const Career NoCareer = (Career)(-1);

    // Medics, messengers and engineers have skills of both damage kinds, so they carry both attack values.
    private static readonly Line[] s_Lines =
    [
        new(Career.Assault, DamageType.Physical, MechSword, MechShield, HeavyHelmet, PlateArmor, Badge,
            new StatLine(1350, 88, 0, 58, 46, speed: 90, cri: 5, criDamage: 150)),
        new(Career.Gunner, DamageType.Energy, Rifle, Pistol, LightHelmet, CombatSuit, Glove,
            new StatLine(880, 0, 116, 34, 36, speed: 104, cri: 15, criDamage: 160)),
        new(Career.Medic, DamageType.Energy, MedicalDevice, MedicineKit, Headwear, Coat, Accessory,
            new StatLine(960, 78, 82, 34, 44, speed: 98, cri: 5, criDamage: 150)),
        new(Career.Armored, DamageType.Energy, EnergySword, EnergySword, HeavyHelmet, PlateArmor, Glove,
            new StatLine(1120, 0, 102, 46, 42, speed: 106, cri: 10, criDamage: 150, dodge: 5)),
        new(Career.Missileer, DamageType.Physical, HeavyCannon, NoWeapon, HeavyHelmet, CombatSuit, Badge,
            new StatLine(940, 120, 0, 40, 32, speed: 84, cri: 8, criDamage: 150)),
        new(Career.Messenger, DamageType.Energy, Communicator, EnergyShield, Headwear, Coat, Badge,
            new StatLine(1040, 80, 86, 40, 46, speed: 116, cri: 5, criDamage: 150)),
        new(Career.Engineer, DamageType.Energy, EngineeringTool, Gadget, LightHelmet, Coat, Glove,
            new StatLine(1080, 90, 90, 44, 40, speed: 94, cri: 5, criDamage: 150)),
        new(Career.Android, DamageType.Mixed, HeavyGun, NoWeapon, Headwear, CombatSuit, Accessory,
            new StatLine(1000, 100, 100, 42, 42, speed: 100, cri: 8, criDamage: 150)),
        new(Career.Aviator, DamageType.Physical, Launcher, Launcher, LightHelmet, CombatSuit, Accessory,
            new StatLine(860, 108, 0, 32, 34, speed: 112, cri: 10, criDamage: 150, dodge: 10)),
    ];

    public IEnumerable<GeneratedFile> Generate()
    {
        var rows = s_Lines.SelectMany(line => Enumerable.Range(0, CareersPerLine).Select(offset => Row(line, offset)));
        // With zeros kept, a stat such as the assault line's energy damage of 0 still gets its
        // column.
        return [GeneratedFile.Table("CareerConfig", rows, keepZeros: true)];
    }

    private static object Row(Line line, int offset)
    {
        // Integer division that rounds up: offset 0 gives 0 steps, 1 to 3 give 1, and 4 to 6 give
        // 2. A predecessor lies one row of branches back, so offset 5 follows offset 2, while
        // offsets 1 to 3 are clamped to the base career. Times cuts fractions off, so 88 physical
        // damage becomes 96 at one step and 105 at two.
        var steps = (offset + Branches - 1) / Branches;
        return new
        {
            career = line.career + offset,
            stage = steps + 1,
            preCareer = offset == 0 ? NoCareer : line.career + Math.Max(0, offset - Branches),
            baseCareer = line.career,
            line.damageType,
            primaryWeaponFilter = line.primary,
            secondaryWeaponFilter = line.secondary,
            armorFilter = line.armor,
            helmetFilter = line.helmet,
            ornamentFilter = line.ornament,
            baseAttribute = line.stats.Times(1 + GrowthPerStage * steps),
        };
    }

    /// <summary>
    /// Helmet and armor share a type, so swapping them in s_Lines would still compile; the helmet
    /// comes first here although Row writes the armor filter first.
    /// </summary>
    private sealed record Line(
        Career career,
        DamageType damageType,
        WeaponType primary,
        WeaponType secondary,
        ArmorType helmet,
        ArmorType armor,
        OrnamentType ornament,
        StatLine stats);
}
