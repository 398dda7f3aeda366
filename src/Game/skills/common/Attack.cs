namespace Frostline.Game;

/// <summary>The records of a skill's attack, and the rolls against each target.</summary>
public static class Attack
{
    public static SkillExtraInfo Physical(int pdp, DamageType damageType = DamageType.Physical) =>
        SkillExtraInfo.Create(pdp, 0, damageType);

    public static SkillExtraInfo Energy(int edp, DamageType damageType = DamageType.Energy) =>
        SkillExtraInfo.Create(0, edp, damageType);

    public static SkillExtraInfo Mixed(int pdp, int edp) => SkillExtraInfo.Create(pdp, edp, DamageType.Mixed);

    /// <summary>Hit, critical and amounts are fixed now, from both units' present state.</summary>
    public static DamageInfo Roll(this SkillExtraInfo attack, BattleUnit user, BattleUnit target, bool skipDead = false)
    {
        var damage = BattleExecuter.CalculateDamage(attack, user, target);
        damage.skipDead = skipDead;
        return damage;
    }

    /// <summary>Rolls and applies a hit on every target at once, and waits for the last one's only.</summary>
    /// <param name="onRolled">Sees each roll before it lands.</param>
    public static Task HitAllAwaitLast(
        this SkillExtraInfo attack, BattleUnit user, IReadOnlyList<BattleUnit> targets, bool skipDead = false,
        Action<DamageInfo>? onRolled = null) =>
        targets.StartAllAwaitLast(target =>
        {
            var damage = attack.Roll(user, target, skipDead);
            onRolled?.Invoke(damage);
            return target.ApplyDamage(damage);
        });
}
