/*
 * Runs one melee thrust. RefreshValues loads the blow and heal percentages that GetDescription and
 * OnExecute read, and both are zero until it has run. OnExecute dashes in, swings, rolls the
 * damage once, and uses that one roll both to decide the heal and to apply the blow before walking
 * back.
 */
namespace Frostline.Game;

/// <summary>A needle blade thrust at the nearest enemy; a thrust that hits heals the medic.</summary>
public sealed class NeedleSwordSkill : SkillBase
{
    private const string INJECTION_SWORD_FX = "InjectionSwordFX";
    private static readonly Shake s_Shake = new(0.2f, 5, 15);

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
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);
        Melee.SpawnAtWeapon(user, useFx, 1);
        user.battleExecuter.SpawnEffect(INJECTION_SWORD_FX, target.GetHitPosition(), user.facingRotation, 1.6f);

        var damage = attack.Roll(user, target);
        // The heal scales with the medic's energy damage, not with the damage dealt. It is not
        // awaited, so it plays while the blow lands.
        if (damage.isHit) MedicHeal.Give(user, user, MedicHeal.Amount(m_HealPercent, user.attribute.energyDamage)).Forget();
        await target.ApplyDamage(damage);
        s_Shake.Play(user.battleExecuter);
        await Melee.ReturnAsync(user);
    }
}
