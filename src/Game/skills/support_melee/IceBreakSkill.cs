/*
 * Casts, steps up to the nearest enemy, strikes it and sends an ice effect through it towards the
 * unit behind. The wave is only a picture: fixed delays time the hits, and HitThrough rolls each
 * unit separately. The unit behind is looked up before the cast, so the first hit cannot change
 * who is struck second.
 */
namespace Frostline.Game;

/// <summary>A blow that drives an ice wave through the nearest enemy into the one standing behind it.</summary>
public sealed class IceBreakSkill : SkillBase
{
    private const string ICE_BREAK_FX = "IceBreakFX";
    private const string ICE_BREAK_HIT_FX = "IceBreakHitFX";
    private const float ICE_POINT_AHEAD = 0.5f;
    private const float WAVE_REACH = 3;
    private const float WAVE_DURATION = 1;
    private static readonly Shake s_Shake = new(0.3f, 10, 10);

    private int m_PDP;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Physical(m_PDP, damageType);
        var useFx = user.effects.use;
        var behind = target.UnitBehind();
        var executer = user.battleExecuter;
        await user.Cast();

        // The ice starts half a unit ahead of the target and ends 3 units behind it: for a target
        // at x = 5 with a forward of (-1, 0), it runs from 4.5 to 8.
        var icePoint = target.moveableTransform.position + ICE_POINT_AHEAD * target.forward;
        await user.MoveTo(icePoint + user.GetAttackOffset());
        await Melee.SwingAsync(user);
        executer.SpawnEffect(useFx, user.GetAttackPosition(), 0.5f);

        // No lifetime is given here, so the effect is kept in a variable and handed to Despawn at
        // the end.
        var wave = executer.SpawnEffect(ICE_BREAK_FX, icePoint);
        var waveEnd = target.moveableTransform.position - WAVE_REACH * target.forward;
        _ = wave?.TweenPosition(waveEnd, WAVE_DURATION).AtTimeScale(executer.timeScale);

        HitThrough(user, target, attack);
        s_Shake.Play(executer);
        // With a unit behind, its hit follows the first by 200 ms and another 200 ms pass before
        // the return. Alone, the target gets a single pause of 300 ms.
        if (behind is null)
        {
            await user.Delay(300);
        }
        else
        {
            await user.Delay(200);
            HitThrough(user, behind, attack);
            await user.Delay(200);
        }

        EffectFactory.Despawn(wave, 0.5f);
        await Melee.ReturnAsync(user);
    }

    // Only a unit that the wave really hits shows the ice bursting on it.
    private static void HitThrough(BattleUnit user, BattleUnit target, SkillExtraInfo attack)
    {
        var damage = attack.Roll(user, target);
        if (damage.isHit) user.battleExecuter.SpawnEffect(ICE_BREAK_HIT_FX, target.moveableTransform.position, 1);
        // Not awaited, so the delays in OnExecute keep the rhythm of the wave. A miss is passed on
        // as well.
        target.ApplyDamage(damage).Forget();
    }
}
