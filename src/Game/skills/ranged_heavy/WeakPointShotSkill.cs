/*
 * Fires one aimed bullet and, if the shot goes through, bursts it and deals the damage after a
 * short pause. The roll is made once and drives both the damage and the later debuff, so the two
 * agree on whether it hit.
 */
namespace Frostline.Game;

/// <summary>An aimed shot that bursts on the nearest enemy; a hit lowers its energy defence.</summary>
public sealed class WeakPointShotSkill : SkillBase
{
    private const float BULLET_SPEED = 15;
    private const string BULLET_FX = "BulletFX02";
    private const string WEAK_EXPLOSION_FX = "WeakExplosionFX";

    private int m_EDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both, Raise.None);

        // A weakening is never a strengthening, whichever sign the row gives it.
        (m_EDP, m_BuffValue, m_Round) = (values[0], Math.Abs(values[1]), values[2]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Energy(m_EDP), SkillValues.Energy(m_BuffValue));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        // Fixed before the shot, so the bullet and the burst share one point.
        var aim = target.GetHitPosition();
        // A false result ends the skill after a short pause, with no burst, damage or debuff.
        if (!await Ballistics.AimedShotAsync(user, target, BULLET_FX, BULLET_SPEED, aim))
        {
            await user.Delay(100);
            return;
        }

        user.battleExecuter.SpawnEffect(WEAK_EXPLOSION_FX, aim, 1);
        // Rolled before the 200 ms pause, so changes during it do not affect the result.
        var damage = attack.Roll(user, target);
        await user.Delay(200);
        user.battleExecuter.ShakeScreen(0.2f, strength: 5, vibrato: 15);
        await target.ApplyDamage(damage);
        await user.Delay(200);
        // Comes after the damage, so this blow does not profit from the defence it lowers.
        if (damage.isHit) target.AddBuff(BuffType.EnergyDefenceDownBuff, m_Round, m_BuffValue).Forget();
        await user.Delay(100);
    }
}
