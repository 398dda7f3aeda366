namespace Frostline.Game;

/// <summary>A grenade lobbed at each of several random enemies in turn. The twins differ in aim, arc, pacing and finish.</summary>
public abstract class MortarVolleySkill : SkillBase
{
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string GRENADE_MISSILE_FX = "GrenadeMissileFX";
    private const string ROCKET_EXPLOSION_FX = "RocketExplosionFX";
    private const float FLIGHT_DURATION = 1;

    protected int m_PDP;
    protected int m_UnitCount;

    protected abstract DamageType attackType { get; }

    /// <summary>How high the arc rises above the straight line, in world units.</summary>
    protected abstract float arcHeight { get; }

    protected abstract int spacingMs { get; }

    /// <summary>The muzzle flash follows the weapon's angle, or keeps its template's.</summary>
    protected abstract bool isFlashTurned { get; }

    /// <summary>The screen shakes as the grenade lands, or only after the target has taken it.</summary>
    protected abstract bool isShakeFirst { get; }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    public async Task ShootAction(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        var executer = user.battleExecuter;
        var muzzle = user.GetMuzzlePosition();
        executer.SpawnEffect(ROCKET_MUZZLE_FX, muzzle, isFlashTurned ? user.GetMuzzleRotation() : null, Ballistics.FLASH_LIFETIME);
        var grenade = executer.SpawnEffect(GRENADE_MISSILE_FX, muzzle, Ballistics.Towards(user, target));
        var hitPosition = target.GetHitPosition();
        if (grenade is not null) await Ballistics.LobAsync(user, grenade, muzzle, hitPosition, arcHeight, FLIGHT_DURATION);

        executer.SpawnEffect(ROCKET_EXPLOSION_FX, hitPosition, 0.5f);
        var damage = extraInfo.Roll(user, target);
        if (isShakeFirst)
        {
            executer.ShakeScreen(0.3f, strength: 10, vibrato: 10);
            await target.ApplyDamage(damage);
            return;
        }

        await target.ApplyDamage(damage);
        executer.ShakeScreen(0.2f, strength: 10, vibrato: 10);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.RandomEnemies(m_UnitCount);
        if (targets.Count == 0) return;

        var attack = Attack.Physical(m_PDP, attackType);
        await user.Cast();
        await Ballistics.VolleyAsync(user, targets, target => AimAsync(user, target), target => ShootAction(user, target, attack), spacingMs);
        await OnVolleyEnded(user);
    }

    protected abstract Task AimAsync(BattleUnit user, BattleUnit target);

    protected abstract Task OnVolleyEnded(BattleUnit user);
}
