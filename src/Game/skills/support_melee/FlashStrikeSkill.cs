/*
 * Casts, then repeats dash, swing and hit on one enemy that is chosen at the start and kept for
 * the whole run. Each hit is awaited before the next dash. The dodge buff comes after the return,
 * whether or not the blows hit.
 */
namespace Frostline.Game;

/// <summary>Blade dashes through the nearest enemy, from the front and from behind by turns; then the striker is harder to hit.</summary>
public sealed class FlashStrikeSkill : SkillBase
{
    private const float DASH_SPEED = 15;
    private static readonly Shake s_Shake = new(0.3f, 8, 20);

    private int m_EDP;
    private int m_AttackCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.Both, Raise.None);
        (m_EDP, m_AttackCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP), SkillValues.Mixed(m_BuffValue));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Energy(m_EDP, damageType);
        var useFx = user.effects.use;
        await user.Cast();
        for (var i = 0; i < m_AttackCount; i++)
        {
            // Even passes stop in front of the target and odd ones behind it, so three attacks go
            // front, behind, front.
            await (i % 2 == 0 ? user.MoveTo(target, DASH_SPEED) : user.MoveToBehind(target, DASH_SPEED));
            await user.Delay(100);
            await Melee.SwingAsync(user);
            Melee.SpawnAtWeapon(user, useFx, 0.5f);

            // Each blow but the last is rolled with skipDead set, which keeps the target standing
            // for the dashes to come. With three attacks, i = 0 and 1 pass true and i = 2 passes
            // false.
            var damage = attack.Roll(user, target, skipDead: i != m_AttackCount - 1);
            s_Shake.Play(user.battleExecuter);
            await target.ApplyDamage(damage);
        }

        await user.Return();
        await user.AddBuff(BuffType.DodgeRateUpBuff, m_Round, m_BuffValue);
        await user.Delay(Melee.FINAL_MS);
    }
}
