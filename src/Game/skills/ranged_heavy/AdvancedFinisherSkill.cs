/*
 * Fires one physical shot at the enemy that Marksman picks as weakest, with numbers that
 * RefreshValues must have read beforehand. OnExecute first settles the strength and the lead-in,
 * then awaits the shot and the hit before it shakes the screen.
 */
namespace Frostline.Game;

/// <summary>The finisher's shot from the cell, with a slow heavy round; a finishing blow needs no cast, only a breath.</summary>
public sealed class AdvancedFinisherSkill : SkillBase
{
    private const float BULLET_SPEED = 10;

    private int m_PDP;
    private int m_HpLessThan;
    private int m_DamageRate;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_PDP, m_HpLessThan, m_DamageRate) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (Marksman.WeakestEnemy(user) is not { } target) return;

        var pdp = m_PDP;
        if (Marksman.IsFinishable(target, m_HpLessThan))
        {
            Marksman.AnnounceFinish(user, target, user.GetHeadPosition());
            await user.Delay(500);
            // The rate is a whole multiplier, not a percentage: 150 at a rate of 2 gives 300. Only
            // the local copy grows, so the next cast starts from m_PDP again.
            pdp = m_PDP * m_DamageRate;
        }
        else
        {
            await user.Cast();
        }

        var damage = await Marksman.AimedShotAsync(user, target, Attack.Physical(pdp, DamageType.Physical), BULLET_SPEED);
        await target.ApplyDamage(damage);
        user.battleExecuter.ShakeScreen(0.3f, strength: 10, vibrato: 10);
    }
}
