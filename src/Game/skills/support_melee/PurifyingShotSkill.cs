/*
 * Shoots a random enemy for energy damage and, when the roll hits, removes some of its buffs.
 * OnExecute keeps the roll because it needs it twice, first to apply the damage and then to decide
 * whether buffs go. A miss still plays the shot, explosion and shake, but ends there.
 */
namespace Frostline.Game;

/// <summary>An energy shot at a random enemy; one that hits strips some of its blessings at random.</summary>
public sealed class PurifyingShotSkill : SkillBase
{
    private readonly string m_PurifyExplosionFX = "PurifyExplosionFX";
    private static readonly Shake s_Shake = new(0.3f, 10, 10);

    private int m_EDP;
    private int m_LostBuffCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_EDP, m_LostBuffCount) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.RandomEnemy() is not { } target) return;

        var effects = user.effects;
        await user.Cast();
        await AndroidShot.FlyAsync(user, target, effects.use, effects.bullet);
        user.battleExecuter.SpawnEffect(m_PurifyExplosionFX, target.GetHitPosition(), 2);

        var damage = Attack.Energy(m_EDP).Roll(user, target);
        await target.ApplyDamage(damage);
        s_Shake.Play(user.battleExecuter);
        if (!damage.isHit) return;

        // Debuffs are left alone. ToList takes a copy, so RemoveBuff can change the target's buffs
        // without disturbing the loop.
        var blessings = target.buffs.Where(static buff => buff.buffCategory == BuffCategory.Buff).ToList();
        foreach (var buff in blessings.RandomElements(m_LostBuffCount)) target.RemoveBuff(buff.buffType);
        await user.Delay(100);
    }
}
