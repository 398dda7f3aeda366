/*
 * Picks its random targets first, then lobs one shell at a fixed point that does not depend on who
 * was picked. After the explosion it goes through the targets in list order: roll, damage, pause,
 * and Ignite for those hit and still alive. The burn draws on m_BuffValue, separately from the
 * m_PDP of the blow.
 */
namespace Frostline.Game;

/// <summary>One shell into the middle of the enemy formation: its targets are struck one after another, and set alight.</summary>
public sealed class IncendiaryBombSkill : SkillBase
{
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string INCENDIARY_MISSILE_FX = "IncendiaryMissileFX";
    private const string FIRE_FIELD_FX = "FireFieldFX";
    private const string FIRE_EXPLOSION_FX = "FireExplosionFX";

    private int m_PDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.Both, Raise.None);
        (m_PDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Physical(m_PDP), SkillValues.Physical(m_BuffValue));

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.RandomEnemies(m_UnitCount);
        if (targets.Count == 0) return;

        var executer = user.battleExecuter;
        var attack = Attack.Physical(m_PDP, damageType);
        await user.Cast();

        // Halfway between the two columns in lane 1: with cells at x 4 and x 6, the shell would
        // land at x 5.
        var explosion = (executer.CellPosition(user.EnemyColumn(RowType.Front), 1) + executer.CellPosition(user.EnemyColumn(RowType.Back), 1)) / 2;
        await user.BeginAim(explosion);
        user.Play(user.attackAnimation);
        var muzzle = user.GetMuzzlePosition();
        executer.SpawnEffect(ROCKET_MUZZLE_FX, muzzle, user.GetMuzzleRotation(), Ballistics.FLASH_LIFETIME);
        if (executer.SpawnEffect(INCENDIARY_MISSILE_FX, muzzle) is { } shell)
        {
            await Ballistics.LobAsync(user, shell, muzzle, explosion, height: 1, duration: 1);
        }

        // Closes the BeginAim above once the shell is down; a return added in between would skip
        // it.
        user.EndAim();
        executer.SpawnEffect(FIRE_EXPLOSION_FX, explosion, 1);
        await user.Delay(200);
        executer.ShakeScreen(0.4f, strength: 10, vibrato: 10);

        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var damage = attack.Roll(user, target);
            // Only the last blow is awaited. With three targets, 0 and 1 run on beside the loop
            // while 2 holds the skill until its damage is done.
            if (i == targets.Count - 1) await target.ApplyDamage(damage);
            else target.ApplyDamage(damage).Forget();

            await user.Delay(200);
            // Asked after the pause, so a target that has died by then is not lit.
            if (damage.isHit && !target.isDead) Ignite(user, target);
        }

        await user.Delay(100);
    }

    /// <summary>A burn already on the target is lit anew: its damage replaced, its rounds started again.</summary>
    private void Ignite(BattleUnit user, BattleUnit target)
    {
        user.battleExecuter.SpawnEffect(FIRE_FIELD_FX, target.GetFootPosition(), 1);
        // A new buff is created only when the target has none; otherwise the same object gets the
        // new damage and is added again.
        var burn = target.FindBuff<IgniteBuff>() ?? (IgniteBuff)BuffFactory.Create(BuffType.IgniteBuff)!;
        // Worked out once, at the moment of lighting, from the user and the target as they are
        // then.
        burn.SetDamageInfo(BattleExecuter.CalculateIndirectDamage(user, target, damageType, m_BuffValue));
        target.AddBuff(burn, m_Round).Forget();
    }
}
