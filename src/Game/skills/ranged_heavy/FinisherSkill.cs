/*
 * Climbs, dives to the head of the weakest enemy, fires through Marksman.AimedShotAsync, sweeps
 * past and flies home. The finishing check comes before the shot, because the attack handed over
 * must already hold the multiplied value.
 */
namespace Frostline.Game;

/// <summary>Dives at the weakest enemy, shoots it point-blank (far harder when it is nearly done for) and sweeps on.</summary>
public sealed class FinisherSkill : SkillBase
{
    private const float BULLET_SPEED = 25;
    private const string TRAIL_FX = "TrailFX";

    /// <summary>How far past its cell the flyer sweeps after the shot, in world units.</summary>
    private const float PASS_DISTANCE = 6;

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

        using var flight = Flight.Prepare(user);
        var dive = target.GetHeadPosition();
        // Counted from the lift point, not from the dive: Blue sweeps to 6 right of it, others to
        // 6 left, back at its height.
        var pass = flight.lift + new Vector2(user.unitForce == UnitForce.Blue ? PASS_DISTANCE : -PASS_DISTANCE, 0);
        await flight.MoveAsync(flight.lift, 0.4f, Ease.OutQuad);
        // Laid after the climb and dropped after the sweep, so the climb and the way home leave no
        // trail.
        flight.LayTrail(TRAIL_FX);
        await flight.MoveAsync(dive, 0.3f, Ease.OutQuad);

        var pdp = m_PDP;
        // With a threshold of 30 and 1000 maximum hit points, 300 qualifies (30000 <= 30000) and
        // 301 does not.
        if (Marksman.IsFinishable(target, m_HpLessThan))
        {
            Marksman.AnnounceFinish(user, target, target.GetHeadPosition());
            pdp = m_PDP * m_DamageRate;
        }

        var damage = await Marksman.AimedShotAsync(user, target, Attack.Physical(pdp, damageType), BULLET_SPEED);
        // Not awaited, so the sweep begins while the damage is still being dealt.
        target.ApplyDamage(damage).Forget();
        user.battleExecuter.ShakeScreen(0.3f, strength: 10, vibrato: 10);
        await flight.MoveAsync(pass, 0.3f, Ease.Linear);
        flight.DropTrail();
        await flight.HomeAsync(Ease.OutQuad, Ease.OutQuad, backDuration: 0.5f);
        await user.Delay(100);
    }
}
