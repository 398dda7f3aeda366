namespace Frostline.Game;

/// <summary>
/// The nuke: a flare goes up, a mark lights in the middle of the enemy side, and a missile falls on it from high above,
/// striking every enemy at once. The three members differ in damage type, shake, pauses and cost.
/// </summary>
public abstract class NukeSkill : SkillBase
{
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string NUKE_MARK_FX = "NukeMarkFX";
    private const string NUKE_MISSILE_FX = "NukeMissileFX";
    private const string NUKE_EXPLOSION_FX = "NukeExplosionFX";

    /// <summary>The missile starts this high above the enemy front's middle cell, in world units.</summary>
    private const float DROP_HEIGHT = 10;

    private int m_PDP;

    protected abstract DamageType attackType { get; }

    /// <summary>The shake after the explosion.</summary>
    protected abstract Shake shake { get; }

    protected abstract int afterDamageMs { get; }

    protected abstract int finalMs { get; }

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.LivingEnemies();
        if (targets.Count == 0) return;

        var executer = user.battleExecuter;
        var attack = Attack.Physical(m_PDP, attackType);
        await user.Cast();
        using var dark = executer.Darkened();

        var front = executer.CellPosition(user.EnemyColumn(RowType.Front), 1);
        var explosion = (front + executer.CellPosition(user.EnemyColumn(RowType.Back), 1)) / 2;
        var drop = front + new Vector2(0, DROP_HEIGHT);
        user.AimAndShoot(drop + Vector2.UnitY);
        executer.SpawnEffect(ROCKET_MUZZLE_FX, user.GetMuzzlePosition(), user.GetMuzzleRotation(), Ballistics.FLASH_LIFETIME);
        executer.SpawnEffect(NUKE_MARK_FX, explosion, 3.5f);
        await user.Delay(1200);

        if (executer.SpawnEffect(NUKE_MISSILE_FX, drop) is { } nuke)
        {
            await Ballistics.LobAsync(user, nuke, drop, explosion, height: 2, duration: 2);
        }

        executer.SpawnEffect(NUKE_EXPLOSION_FX, explosion, 2.5f);
        await user.Delay(200);
        shake.Play(executer);
        await user.Delay(200);
        await targets.StartAllAwaitLast(target => target.ApplyDamage(attack.Roll(user, target)));
        await user.Delay(afterDamageMs);
        dark.Dispose();
        OnStruck(user);
        await user.Delay(finalMs);
    }

    /// <summary>What the strike costs its user.</summary>
    protected virtual void OnStruck(BattleUnit user)
    {
    }
}
