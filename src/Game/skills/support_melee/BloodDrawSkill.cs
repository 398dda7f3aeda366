/*
 * Dashes to the nearest enemy, strikes it, and then heals the weakest ally by an amount taken from
 * the user's energy damage, not from the damage dealt. The enemy is chosen at the start but the
 * ally only after the hit has resolved, so that choice reflects the state of the team at that
 * moment. A miss, or no ally to be found, sends the user home without healing.
 */
namespace Frostline.Game;

/// <summary>Draws blood from the nearest enemy and, when the draw hits, carries it to the weakest ally.</summary>
public sealed class BloodDrawSkill : SkillBase
{
    private const string BLOODDRAW_FX = "BlooddrawFX";
    private static readonly Shake s_Shake = new(0.3f, 10, 10);

    private int m_PDP;
    private int m_HealPercent;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both);
        (m_PDP, m_HealPercent) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP), SkillValues.Heal(m_HealPercent));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Physical(m_PDP);
        var useFx = user.effects.use;
        var executer = user.battleExecuter;
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);
        Melee.SpawnAtWeapon(user, useFx, 1);

        // The result is kept in a variable because its isHit flag decides further down whether
        // anyone is healed.
        var damage = attack.Roll(user, target);
        Melee.SpawnAtWeapon(user, BLOODDRAW_FX, 1);
        await user.Delay(600);
        await target.ApplyDamage(damage);
        s_Shake.Play(executer);

        // Reflected damage may have felled the medic itself, and with it the last of its side: then nobody is healed.
        if (!damage.isHit || user.WeakestAlly() is not { } ally)
        {
            await user.Return();
            return;
        }

        var amount = MedicHeal.Amount(m_HealPercent, user.attribute.energyDamage);
        // A user that is its own patient goes home first and is healed there. For another ally it
        // walks straight from the enemy to the patient, and goes home only after the heal.
        if (ally == user)
        {
            await user.Return();
            executer.SpawnEffect(MedicHeal.HEAL_FX, user.moveableTransform.position, 1);
            await user.Delay(400);
            await MedicHeal.Give(user, user, amount);
        }
        else
        {
            await user.MoveTo(ally);
            executer.SpawnEffect(MedicHeal.HEAL_FX, ally.moveableTransform.position, 1);
            await user.Delay(400);
            await MedicHeal.Give(user, ally, amount);
            await user.Return();
        }

        await user.Delay(Melee.FINAL_MS);
    }
}
