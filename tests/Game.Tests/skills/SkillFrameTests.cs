/*
 * Checks the parts of a skill around its normal effect. Two tests overwrite a skill's config row
 * through Row, refresh the skill at a rarity, then read its values or its description; they cast
 * nothing. The other two stage real casts through SkillCase, whose Run returns a failure as text
 * instead of throwing, so they gather the texts and assert once at the end.
 */
using static Frostline.Game.Tests.SkillCase.Field;

namespace Frostline.Game.Tests;

/// <summary>How skills read their rows and write their descriptions, and how they end when a cast goes badly.</summary>
public sealed class SkillFrameTests
{
    /// <summary>
    /// Rarity 6 still reads the plain row, 7 and 8 add the first bonuses, and 9 adds the second on
    /// top of the first.
    /// </summary>
    [Fact]
    public void LevelBonusesRaiseTheValuesTheyMarkInTheOrderOfTheRow() => Scenario.Play(_ =>
    {
        // Only marked values use up a bonus, so with the middle 2 unmarked the second bonus goes
        // to 80: 80, then 90, then 105. The first value goes 150, 170, 200.
        var skill = Row(SkillType.IceCrushSkill, [150, 2, 80], [20, 10], [30, 15]);
        (int rarity, int[] values)[] both = [(6, [150, 2, 80]), (7, [170, 2, 90]), (8, [170, 2, 90]), (9, [200, 2, 105])];
        foreach (var (rarity, values) in both)
        {
            skill.RefreshData(rarity);
            Assert.Equal(values, skill.ReadValues(Raise.Both, Raise.None, Raise.Both));
        }

        // Here the two levels raise different values. Level 1 takes 120 to 140 and 30 to 40; level
        // 2 leaves those alone and spends its single bonus on the count, 3 to 4.
        var hammer = Row(SkillType.HammerStrikeSkill, [120, 3, 30, 1], [20, 10], [1]);
        (int rarity, int[] values)[] split = [(1, [120, 3, 30, 1]), (7, [140, 3, 40, 1]), (9, [140, 4, 40, 1])];
        foreach (var (rarity, values) in split)
        {
            hammer.RefreshData(rarity);
            Assert.Equal(values, hammer.ReadValues(Raise.First, Raise.Second, Raise.First, Raise.None));
        }
    });

    /// <summary>
    /// GetDescription takes no rarity, so RefreshData has to run first and decides which numbers
    /// appear.
    /// </summary>
    [Fact]
    public void DescriptionsShowTheLastRefreshedValuesCountsBare() => Scenario.Play(_ =>
    {
        var hammer = Row(SkillType.HammerStrikeSkill, [120, 3, 30, 1], [20, 10], [1]);
        // Rarity 9 gives 120 + 20 = 140%, 3 + 1 = 4 blows and a chance of 30 + 10 = 40%.
        hammer.RefreshData(9);
        var text = hammer.GetDescription();
        Assert.Contains("4次", text);
        Assert.Contains($"{"140%".Colorful(ColorDefine.PHYSICAL_DAMAGE_COLOR)}", text);
        Assert.Contains("有40%的几率", text);

        // A count of allies is a bare number, not a percentage.
        var nursing = Row(SkillType.EfficientNursingSkill, [260, 3], [60], [2]);
        // The count is raised by the second bonus only, 3 + 2 = 5.
        nursing.RefreshData(9);
        Assert.StartsWith($"为{"5".Colorful(ColorDefine.MIX_DAMAGE_COLOR)}名队友", nursing.GetDescription());
        // Going back down to rarity 1 must show the row's own 260% again, so bonuses may not pile
        // up from one refresh to the next.
        nursing.RefreshData(1);
        Assert.Contains("260%".Colorful(ColorDefine.HEAL_COLOR), nursing.GetDescription());
    });

    [Fact]
    public void ACastThatGoesBadlyStillEndsWithEveryoneInPlace() => Scenario.Play(game =>
    {
        // Set by the OnDead handler that the second case's prepare attaches, and read by that
        // case's check after the cast.
        var fell = false;
        SkillCase[] cases =
        [
            new("the medic's own blow felled it, and nobody is left to heal", SkillType.BloodDrawSkill, field =>
            {
                Assert.Equal(0UL, field.caster.hp);
                Assert.Equal(field.caster.locationTransform, field.caster.node.parent);
                Assert.Equal(Vector2.Zero, field.caster.moveableTransform.anchoredPosition);
            })
            {
                row = ([170, 80], [25, 15], [25, 15]),
                prepare = field =>
                {
                    // With the other five at zero, the medic is the only possible patient, and the
                    // reflected blow then takes it too.
                    foreach (var ally in field.blue.Where(unit => unit != field.caster)) Wound(ally, 0);
                    field.Red(1).attribute.damageReflection = 1000;
                },
            },
            new("an attacker felled by reflection falls", SkillType.FocusFireSkill, field =>
            {
                Assert.True(field.Blue(3).isDead);
                Assert.True(fell, "the fallen attacker's death was never played");
                Assert.Empty(field.Blue(3).buffs);
            })
            {
                row = ([90], [15], [15]),
                prepare = field =>
                {
                    // 100 hit points are few enough for the reflected damage to kill this
                    // attacker. The buff added next gives the check something that must be gone
                    // after the death.
                    Wound(field.Blue(3), 100);
                    field.Blue(3).AddBuff(BuffType.PhysicalDamageUpBuff, 3, 10).Forget();
                    field.Blue(3).OnDead += _ => fell = true;
                    field.Red(1).attribute.damageReflection = 1000;
                },
            },
            new("a purifying shot without a bullet still lands", SkillType.PurifyingShotSkill, field =>
                About(2400, Lost(field.Red(Assert.Single(Hurt(field.red))))))
            {
                // casterLine puts an assault hero in the caster's place instead of the skill's
                // owner. The damage stays 240% of 1,000.
                row = ([240, 2], [40], [40]), casterLine = Career.Assault,
            },
        ];

        var failures = cases.Select(skillCase => skillCase.Run(game)).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    });

    /// <summary>
    /// A needle sword row set to Mixed must still deal Physical, and a power shot row set to
    /// Physical must deal Mixed, while ice crush goes on dealing the Energy its row names.
    /// </summary>
    [Fact]
    public void SomeSkillsFixTheirDamageTypeWhateverTheRowSays() => Scenario.Play(game =>
    {
        var types = new List<DamageType>();
        // Each case stages a new battle, so the handler is attached again in prepare, before the
        // cast, to the enemy in slot 1.
        Action<SkillCase.Field> record = field => field.Red(1).OnInjured += (_, damage) => types.Add(damage.damageType);
        (SkillType skill, DamageType row, DamageType dealt)[] table =
        [
            (SkillType.IceCrushSkill, DamageType.Energy, DamageType.Energy),
            (SkillType.AdvancedIceCrushSkill, DamageType.Energy, DamageType.Physical),
            (SkillType.NeedleSwordSkill, DamageType.Mixed, DamageType.Physical),
            (SkillType.BloodDrawSkill, DamageType.Energy, DamageType.Physical),
            (SkillType.PowerShotSkill, DamageType.Physical, DamageType.Mixed),
            (SkillType.SurgicalCutSkill, DamageType.Energy, DamageType.Energy),
        ];

        var failures = new List<string>();
        foreach (var (skill, row, dealt) in table)
        {
            // The list is shared by all the cases, so types left from the previous skill would
            // spoil the next comparison.
            types.Clear();
            // Distinct folds several hits of one type into one entry. A cast that never injures
            // slot 1 leaves the list empty and fails as well.
            var outcome = new SkillCase($"a row of {row} damage", skill, _ => Assert.Equal([dealt], types.Distinct()))
            {
                rowDamageType = row,
                prepare = record,
            }.Run(game);
            if (outcome is not null) failures.Add(outcome);
        }

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    });

    /// <summary>
    /// Overwrites the values in the skill's config before looking the skill up. Bonus keys and
    /// damage type stay as they were.
    /// </summary>
    private static SkillBase Row(SkillType type, int[] values, int[] first, int[] second)
    {
        var config = SkillFactory.FindConfig(type)!;
        (config.values, config.addition1.values, config.addition2.values) = (values, first, second);
        return SkillFactory.FindSkill(type);
    }
}
