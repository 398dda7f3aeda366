/*
 * Turns the state of both teams after a cast into one line of text that a test can compare with
 * its expectation. The outer Describe walks Blue, then Red, and drops units with nothing to
 * report; the inner one lists lost hit points, then buffs, then devices, in the order the unit
 * holds them. The order is part of the result.
 */
namespace Frostline.Game.Tests;

/// <summary>What a cast left on the field, one unit a part: "R0 -3000 HitRateDown 2×20; B0 Concealment ∞×0".</summary>
internal static class Outcome
{
    public static string Describe(BattleRig rig, IReadOnlyDictionary<BattleUnit, ulong> hpBefore)
    {
        // Each unit of both teams needs an entry in hpBefore, or the lookup throws.
        var units = rig.executer.blueTeam.Concat(rig.executer.redTeam);
        return string.Join("; ", units.Select(unit => Describe(unit, hpBefore[unit])).Where(part => part.Length > 0));
    }

    private static string Describe(BattleUnit unit, ulong hpBefore)
    {
        var parts = new List<string>();
        // Hit points are unsigned, so the comparison comes before the subtraction; a healed unit
        // reports no change.
        if (hpBefore > unit.hp) parts.Add($"-{hpBefore - unit.hp}");
        parts.AddRange(unit.buffs.Select(static buff =>
            $"{buff.buffType.ToString().Replace("Buff", "")} {(buff.leftRound == BuffBase.PERMANENT ? "∞" : buff.leftRound)}×{buff.value}"));
        // The engineers' own standing turret is their career's, not a skill's.
        parts.AddRange(unit.battleEntities.Where(static entity => entity is not BE_SimpleAttackDevice).Select(static entity => entity switch
        {
            BE_LittleMeiOne drone => $"{nameof(BE_LittleMeiOne)} {drone.roundRemain}×{drone.pdp} stun {drone.prop}%×{drone.buffRound}",
            ShootingEntity turret => $"{turret.GetType().Name} {turret.roundRemain}×{turret.pdp}",
            BE_HealingDevice healer => $"{nameof(BE_HealingDevice)} {healer.roundRemain}×{healer.healPercent}",
            _ => entity.GetType().Name,
        }));
        return parts.Count == 0 ? "" : $"{(unit.unitForce == UnitForce.Blue ? "B" : "R")}{unit.index} {string.Join(" ", parts)}";
    }
}
