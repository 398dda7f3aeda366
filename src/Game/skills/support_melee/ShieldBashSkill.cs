/*
 * Dashes at the nearest enemy and strikes through Melee.DashStrikeAsync, whose returned damage
 * OnExecute uses to decide the stun. The stun is settled before the user walks back.
 */
namespace Frostline.Game;

/// <summary>A shield bash on the nearest enemy; one that hits and leaves it standing may stun it.</summary>
public sealed class ShieldBashSkill : SkillBase
{
    private const string SHIELD_ATTACK_EFFECT = "ShieldAttackFX";
    private static readonly Impact s_Impact = new(SHIELD_ATTACK_EFFECT, 1, new Shake(0.4f, 10, 10));

    private int m_PDP;
    private int m_StunPercent;
    private int m_StunRound;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_PDP, m_StunPercent, m_StunRound) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var damage = await Melee.DashStrikeAsync(user, target, Attack.Physical(m_PDP, damageType), s_Impact);
        // Read after the strike, so isDead already reflects the blow. The chance is rolled last,
        // and only for a hit on a target still alive.
        if (damage.isHit && !target.isDead && CommonUtils.HitProbability(m_StunPercent))
        {
            await target.AddBuff(BuffType.StunBuff, m_StunRound);
        }

        await Melee.ReturnAsync(user);
    }
}
