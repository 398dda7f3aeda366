/*
 * Supplies bombing runs with their missile and their pacing. ShootTarget flies one missile through
 * Shoot and then rolls and applies its damage, so Shoot alone harms nobody. BombAsync flies out,
 * scans the given columns in order and collects the shots in one list to be awaited together.
 */
namespace Frostline.Game;

/// <summary>The bombardments: missiles that burst in the cells, under a critical rate raised for the run.</summary>
public abstract class MissileRunSkill : BombingRunSkill
{
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string ROCKET_MISSILE_FX = "RocketMissileFX";
    private const string DEATH_GOD_EXPLOSION_FX = "DeathGodExplosionFX";

    /// <summary>
    /// Only stored here: ShootTarget does not pass it to its roll, so a subclass has to apply the
    /// raise itself.
    /// </summary>
    protected int m_Cri;

    protected abstract float missileSpeed { get; }

    protected abstract Shake shake { get; }

    protected abstract DamageType attackType { get; }

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_PDP, m_Cri) = (values[0], values[1]);
    }

    public override async Task Shoot(BattleUnit user, Vector2 hitPos)
    {
        var executer = user.battleExecuter;
        var muzzle = user.GetMuzzlePosition();
        executer.SpawnEffect(ROCKET_MUZZLE_FX, muzzle, Ballistics.FLASH_LIFETIME);
        // Without a missile effect the flight is skipped, but the explosion, the shake and the
        // damage still follow.
        if (executer.SpawnEffect(ROCKET_MISSILE_FX, muzzle, Orientation.Along(hitPos - muzzle)) is { } missile)
        {
            await Ballistics.FlyAsync(user, missile, hitPos, missileSpeed);
        }

        executer.SpawnEffect(DEATH_GOD_EXPLOSION_FX, hitPos, 2);
        shake.Play(executer);
    }

    public override async Task ShootTarget(BattleUnit user, BattleUnit target)
    {
        await Shoot(user, target.GetHitPosition());
        var damage = Attack.Physical(m_PDP, attackType).Roll(user, target);
        await target.ApplyDamage(damage);
    }

    /// <summary>The run between the raise and the flight home: the shots, all of them landed, and a breath.</summary>
    protected async Task BombAsync(BattleUnit user, Flight flight, params int[] columns)
    {
        await flight.OutAsync();
        var shots = new List<Task>();
        // Each scan is awaited before the next column, while shots already in the list may still
        // be flying.
        foreach (var column in columns) await ScanColumnAsync(user, column, shots);
        await Task.WhenAll(shots);
        await user.Delay(200);
    }
}
