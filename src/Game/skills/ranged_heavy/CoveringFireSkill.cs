/*
 * Fires one aimed shot at the nearest enemy and rolls the damage only once AimedShotAsync has
 * returned true. That single roll decides the rest: the smoke at the aim point and, after the
 * damage, the debuff for m_Round both need a hit.
 */
namespace Frostline.Game;

/// <summary>An aimed shot at the nearest enemy; a hit leaves it in smoke, aiming worse.</summary>
public sealed class CoveringFireSkill : SkillBase
{
    private const float BULLET_SPEED = 15;
    private const string BULLET_FX = "BulletFX03";
    private const string SMOKE_FX = "SmokeFX";

    private int m_EDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_EDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        var aim = target.GetHitPosition();
        // On false the skill ends here, with no roll, smoke, damage or debuff.
        if (!await Ballistics.AimedShotAsync(user, target, BULLET_FX, BULLET_SPEED, aim)) return;

        var damage = attack.Roll(user, target);
        if (damage.isHit) user.battleExecuter.SpawnEffect(SMOKE_FX, aim, 1);
        await user.Delay(200);
        user.battleExecuter.ShakeScreen(0.2f, strength: 5, vibrato: 15);
        // Passed on for a miss as well; only the smoke and the debuff are held back.
        await target.ApplyDamage(damage);
        if (damage.isHit) await target.AddBuff(BuffType.HitRateDownBuff, m_Round, m_BuffValue);
    }
}
