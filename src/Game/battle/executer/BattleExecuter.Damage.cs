/*
 * Works out damage amounts from the attributes of two units; applying them is left to the caller.
 * A direct attack rolls hit, then critical, and runs each damage type through percentage, defence,
 * addition and reduction. Indirect damage uses only percentage and defence, while reflection
 * rescales a result that already exists. DefenceFactor serves both the direct and the indirect
 * path, so changing it shifts both.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>Rolls a direct attack. Single precision and the order of the factors are part of the game's balance.</summary>
    public static DamageInfo CalculateDamage(SkillExtraInfo skillExtraInfo, BattleUnit source, BattleUnit target)
    {
        var (attack, from, to) = (skillExtraInfo, source.attribute, target.attribute);
        // The hit chance starts at 100 and is clamped to 0..100: a total hit bonus of 10 against
        // dodge 30 leaves 80 percent.
        var result = new DamageInfo
        {
            uuid = attack.uuid,
            damageType = attack.damageType,
            isNormalAttack = attack.isNormalAttack,
            damageSource = source,
            isHit = CommonUtils.HitProbability(Math.Clamp(attack.hit + 100 + from.hit - to.dodge, 0, 100)),
        };
        // A miss leaves before the critical roll and sets no amounts, but still carries its uuid,
        // type and source.
        if (!result.isHit) return result;

        result.isCri = CommonUtils.HitProbability(from.cri);
        // criDamage is the whole multiplier in percent, not a bonus on top: 150 means 1.5 times.
        var critical = result.isCri ? from.criDamage * 0.01f : 1;

        var physical = from.physicalDamage.Times(attack.physicalDamagePercentage * 0.01f).Times(attack.ignoreDef
            ? 1
            : DefenceFactor(from.physicalDamage, to.physicalDef, from.physicalPenetration + attack.physicalPenetration));
        var energy = from.energyDamage.Times(attack.energyDamagePercentage * 0.01f).Times(attack.ignoreDef
            ? 1
            : DefenceFactor(from.energyDamage, to.energyDef, from.energyPenetration + attack.energyPenetration));

        // An amount of 1000 with addition 20, reduction 50 and critical 1.5 becomes 1.2 * 1000 *
        // 0.5 * 1.5 = 900.
        result.physicalDamage = Modify(physical, from.physicalDamageAddition, to.physicalDamageReduce, critical);
        result.energyDamage = Modify(energy, from.energyDamageAddition, to.energyDamageReduce, critical);
        return result;
    }

    /// <summary>Damage that cannot miss and ignores additions and reductions; a critical roll only marks it.</summary>
    public static DamageInfo CalculateIndirectDamage(
        BattleUnit source, BattleUnit target, DamageType damageType, int damagePercent)
    {
        var (from, to) = (source.attribute, target.attribute);
        return new DamageInfo
        {
            damageType = damageType,
            isHit = true,
            isCri = CommonUtils.HitProbability(from.cri),
            isIndirect = true,
            damageSource = source,
            physicalDamage = Part(from.physicalDamage, to.physicalDef, from.physicalPenetration),
            energyDamage = Part(from.energyDamage, to.energyDef, from.energyPenetration),
        };

        ulong Part(ulong attack, ulong defence, float penetration) =>
            (ulong)(damagePercent * 0.01f * (DefenceFactor(attack, defence, penetration) * attack.ToSingle()));
    }

    public static DamageInfo CalculateReflectionDamage(DamageInfo damage, float damagePercent)
    {
        // Scales amounts that are already settled, so hit, critical and defence are not worked out
        // again.
        damage.Scale(damagePercent * 0.01f);
        damage.isIndirect = damage.skipDead = damage.isReflection = true;
        return damage;
    }

    /// <summary>
    /// Penetration removes a percentage of the defence and is clamped, so the defence term cannot
    /// turn negative. Attack 300 against defence 200 with penetration 50 gives 300 / (300 + 100) =
    /// 0.75. Zero attack returns 0 early, as 0/0 would give NaN.
    /// </summary>
    private static float DefenceFactor(ulong attack, ulong defence, float penetration) => attack == 0
        ? 0
        : attack.ToSingle() / (attack.ToSingle() + (1 - Math.Clamp(penetration, 0, 100) * 0.01f) * defence.ToSingle());

    // Each factor stops at 0, or a weakened attacker against an immune target would multiply back to a positive amount.
    private static ulong Modify(ulong amount, float addition, float reduction, float critical) =>
        (ulong)(MathF.Max(1 + addition * 0.01f, 0) * amount.ToSingle() * MathF.Max(1 - reduction * 0.01f, 0) * critical);
}
