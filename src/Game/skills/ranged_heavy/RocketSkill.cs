/*
 * Draws up to m_UnitCount enemies and hands them to Ballistics.VolleyAsync with two callbacks, one
 * to aim and one to fire. ShootAction carries a single rocket from muzzle flash to damage, and all
 * rockets share one attack built from m_PDP before the cast.
 */
namespace Frostline.Game;

/// <summary>A rocket at each of several random enemies, launched one after another.</summary>
public sealed class RocketSkill : SkillBase
{
    public const float ROCKET_SPEED = 12;
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string ROCKET_MISSILE_FX = "RocketMissileFX";
    private const string ROCKET_EXPLOSION_FX = "RocketExplosionFX";

    private int m_PDP;
    private int m_UnitCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_PDP, m_UnitCount) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    public static async Task ShootAction(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        var executer = user.battleExecuter;
        var muzzle = user.GetMuzzlePosition();
        executer.SpawnEffect(ROCKET_MUZZLE_FX, muzzle, user.GetMuzzleRotation(), Ballistics.FLASH_LIFETIME);
        // Read once before the flight, so the rocket and its explosion use the same point even if
        // the target moves meanwhile.
        var hitPosition = target.GetHitPosition();
        // If no rocket effect is spawned, the explosion and the damage come at once, without a
        // flight.
        if (executer.SpawnEffect(ROCKET_MISSILE_FX, muzzle, Ballistics.Towards(user, target)) is { } rocket)
        {
            await Ballistics.FlyAsync(user, rocket, hitPosition, ROCKET_SPEED);
        }

        executer.SpawnEffect(ROCKET_EXPLOSION_FX, hitPosition, 0.5f);
        // Rolled on impact, before the 300 ms delay, so changes during that delay do not alter the
        // roll.
        var damage = extraInfo.Roll(user, target);
        executer.ShakeScreen(0.3f, strength: 10, vibrato: 10);
        await target.DelayApplyDamage(300, damage);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.RandomEnemies(m_UnitCount);
        if (targets.Count == 0) return;

        var attack = Attack.Physical(m_PDP, damageType);
        await user.Cast();
        await Ballistics.VolleyAsync(user, targets, target => user.BeginAim(target), target => ShootAction(user, target, attack), 200);
        await user.Delay(100);
    }
}
