using System.Reflection;

namespace Frostline.Dev;

/// <summary>Every skill can be played by whoever has it, and has its name, description and icon.</summary>
internal sealed class SkillCheck : IContentCheck
{
    private const string AttackPoint = "AttackPoint";

    /// <summary>Skills that walk up and wait for the blow of an attack animation.</summary>
    private static readonly HashSet<SkillType> s_Strikes =
    [
        SkillType.HeavyStrikeSkill, SkillType.IceBreakSkill, SkillType.ShieldBashSkill, SkillType.DauntlessTripleSkill,
        SkillType.IceCrushSkill, SkillType.AdvancedIceCrushSkill, SkillType.HammerStrikeSkill,
        SkillType.SweepSkill, SkillType.CrossSlashSkill, SkillType.FlashStrikeSkill, SkillType.WhirlwindSlashSkill,
        SkillType.FlyingSwordSkill, SkillType.SwallowFlashSkill,
        SkillType.NeedleSwordSkill, SkillType.BloodDrawSkill, SkillType.SurgicalCutSkill, SkillType.WeakPointMarkSkill,
        SkillType.ElectromagneticHammerSkill, SkillType.InternalDemolitionSkill, SkillType.ElectricHackSkill, SkillType.FlashBombSkill,
    ];

    /// <summary>Skills that aim a weapon, and most of them wait for the shot of a shooting animation.</summary>
    private static readonly HashSet<SkillType> s_Shots =
    [
        SkillType.RapidFireSkill, SkillType.CoveringFireSkill, SkillType.WeakPointShotSkill, SkillType.StormShotSkill,
        SkillType.ConcealedShotSkill, SkillType.SniperShotSkill, SkillType.AdvancedRapidFireSkill, SkillType.FatalShotSkill,
        SkillType.RocketSkill, SkillType.ScatterShotSkill, SkillType.MortarSkill, SkillType.IncendiaryBombSkill,
        SkillType.SanctionSkill, SkillType.TacticalSuppressionSkill, SkillType.AdvancedMortarSkill, SkillType.AdvancedSanctionSkill,
        SkillType.MissileIncomingSkill, SkillType.PurifyingShotSkill,
        SkillType.AirRaidSkill, SkillType.AirSuppressionSkill, SkillType.LockOnShotSkill, SkillType.DeathBombardmentSkill,
        SkillType.StealthRaidSkill, SkillType.FinisherSkill, SkillType.AdvancedFinisherSkill, SkillType.DivineBombardmentSkill,
    ];

    private static readonly int[] s_Rarities = [1, 7, 9];

    /// <summary>Skills that fire the power shot after their own part.</summary>
    private static readonly SkillType[] s_PowerShotChains = [SkillType.RapportSkill, SkillType.PerfectNavigationSkill];

    /// <summary>Skills whose buff value takes a share of a defence away, which cannot go below none.</summary>
    private static readonly SkillType[] s_DefenceCuts =
    [
        SkillType.DauntlessTripleSkill, SkillType.WeakPointMarkSkill, SkillType.EnergyBurstSkill, SkillType.WeakPointShotSkill,
        SkillType.MortarSkill,
    ];

    /// <summary>Skills whose buff value takes a share of the damage dealt away, which must leave some.</summary>
    private static readonly SkillType[] s_DamageCuts =
        [SkillType.FlyingSwordSkill, SkillType.InternalDemolitionSkill, SkillType.SuperDemolitionSkill, SkillType.TacticalSuppressionSkill];

    /// <summary>The guard's shares of a hit, which cannot be more than the whole hit.</summary>
    private static readonly string[] s_GuardShares = ["m_TransferPercentage", "m_WeakenPercentage"];

    /// <summary>Whether a skill can be played by a unit that strikes (true) or shoots (false).</summary>
    public static bool Fits(SkillType skill, bool isStriker) =>
        isStriker ? !s_Shots.Contains(skill) : !s_Strikes.Contains(skill);

    public void Run(CheckReport report)
    {
        foreach (var (hero, at) in report.Rows<CharacterConfig>())
        {
            var attack = new CharacterData(hero).GetPrimaryWeapon()?.attackAnimation ?? AnimationType.Idle;
            RequireFit(at, hero.skill, attack is AnimationType.Attack or AnimationType.DoubleAttack, $"a weapon that plays {attack}");
        }

        foreach (var (monster, at) in report.Rows<MonsterConfig>())
        {
            if (!Assets.List<SkeletonData>("monsters").Contains(monster.resPath)) continue;

            var isStriker = FigureViews.Load(monster.resPath).slots.Exists(slot => slot.point?.name == AttackPoint);
            RequireFit(at, monster.skill, isStriker, isStriker ? "a figure that strikes" : "a figure that shoots");
        }

        CheckNumbers(report);
        foreach (var skill in SkillFactory.allSkills.Where(skill => skill.skillType != SkillType.NormalAttackSkill))
        {
            var at = report.At($"{skill.GetType().Name}");
            var key = skill.skillType.keyText;
            at.Term($"技能-{key}");
            at.Sprite(skill.iconPath);
            at.Try(() =>
            {
                at.Term($"技能说明-{key}", CountPlaceholders(skill));
                foreach (var rarity in s_Rarities)
                {
                    skill.RefreshData(rarity);
                    at.Require(!skill.GetDescription().Contains('{'), "its description keeps a placeholder");
                }
            });
        }
    }

    /// <summary>The cuts at the top level, where they are largest; and the stealth raid says what the raid it flies deals.</summary>
    private static void CheckNumbers(CheckReport report)
    {
        var limits = s_DefenceCuts.Select(skill => (skill, field: "m_BuffValue", limit: 100))
            .Concat(s_DamageCuts.Select(skill => (skill, field: "m_BuffValue", limit: 99)))
            .Concat(s_GuardShares.Select(field => (skill: SkillType.GuardianSkill, field, limit: 100)));
        foreach (var (skill, field, limit) in limits)
        {
            var at = report.At(skill.ToString());
            at.Try(() =>
            {
                var value = Value(skill, 10, field);
                at.Require(value <= limit, $"cuts {value} %, more than {limit}");
            });
        }

        // The chains show the power shot's percent twice, as its physical and its energy share, at every level.
        foreach (var chain in s_PowerShotChains)
        {
            var at = report.At(chain.ToString());
            at.Try(() =>
            {
                foreach (var rarity in s_Rarities)
                {
                    var shown = Value(chain, rarity, "m_PDP");
                    var (pdp, edp) = (Value(SkillType.PowerShotSkill, rarity, "m_PDP"), Value(SkillType.PowerShotSkill, rarity, "m_EDP"));
                    at.Require(
                        shown == pdp && shown == edp,
                        $"shows {shown} % at rarity {rarity}, but the PowerShotSkill it fires deals {pdp} % and {edp} %");
                }
            });
        }

        var (raid, stealth) = (SkillFactory.FindConfig(SkillType.AirRaidSkill), SkillFactory.FindConfig(SkillType.StealthRaidSkill));
        if (raid is null || stealth is null) return;

        report.Table<SkillConfig>().Require(
            stealth.values.Take(1).SequenceEqual(raid.values.Take(1))
            && stealth.addition1.values.SequenceEqual(raid.addition1.values)
            && stealth.addition2.values.SequenceEqual(raid.addition2.values),
            "StealthRaidSkill must show the damage of the AirRaidSkill that it flies");
    }

    /// <summary>A value of a skill as it stands at a rarity.</summary>
    private static int Value(SkillType type, int rarity, string field)
    {
        var skill = SkillFactory.FindSkill(type);
        skill.RefreshData(rarity);
        return (int)skill.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(skill)!;
    }

    private static void RequireFit(Place at, SkillType skill, bool isStriker, string what) =>
        at.Require(Fits(skill, isStriker), $"{skill} cannot be played with {what}");

    /// <summary>As many as the description's format takes: the text is checked against the class, not against a list.</summary>
    private static int CountPlaceholders(SkillBase skill)
    {
        skill.RefreshData(1);
        var text = skill.GetRawDescription();
        return System.Text.CompositeFormat.Parse(text).MinimumArgumentCount;
    }
}
