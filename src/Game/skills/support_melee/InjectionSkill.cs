/*
 * Casts, walks to the weakest ally, plays the injection and heals through MedicHeal.Give. The ally
 * is chosen after the cast, so the cast is played even when nobody is found.
 */
namespace Frostline.Game;

/// <summary>Walks to the weakest ally and gives it a shot.</summary>
public sealed class InjectionSkill : SkillBase
{
    private const string INJECTION_FX = "InjectionFX";

    private int m_HealPercent;

    public override void RefreshValues() => m_HealPercent = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Heal(m_HealPercent));

    protected override async Task OnExecute(BattleUnit user)
    {
        await user.Cast();
        if (user.WeakestAlly() is not { } ally) return;

        var amount = MedicHeal.Amount(m_HealPercent, user.attribute.energyDamage);
        // A user that is its own patient skips both the walk and the return, but the effects and
        // delays stay the same.
        var walks = ally != user;
        if (walks) await user.MoveTo(ally);

        var executer = user.battleExecuter;
        executer.SpawnEffect(INJECTION_FX, ally.GetFootPosition(), 1.5f);
        await user.Delay(500);
        executer.SpawnEffect(MedicHeal.HEAL_FX, ally.moveableTransform.position, 1);
        await MedicHeal.Give(user, ally, amount);
        if (walks) await user.Return();
        await user.Delay(Melee.FINAL_MS);
    }
}
