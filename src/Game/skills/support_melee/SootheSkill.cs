/*
 * Casts, then runs ApplayEffect on the user and a random ally. Debuffs go first, and the heal
 * comes only after two pauses that let its effects play. HealAmount works from each target's own
 * maxHp, so the amounts can differ.
 */
namespace Frostline.Game;

/// <summary>Soothes the android and one random ally: every debuff goes, and each heals a share of its own hit points.</summary>
public sealed class SootheSkill : SkillBase
{
    private readonly string m_SparkleAreaFX = "SparkleAreaFX";
    private readonly string m_HealFX = MedicHeal.HEAL_FX;
    private int m_HealPercent;

    public override void RefreshValues() => m_HealPercent = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Heal(m_HealPercent));

    /// <summary>Single precision, truncated: 20% of 1000 heals 199.</summary>
    public static ulong HealAmount(int healPercent, ulong maxHp) => (ulong)(healPercent * 0.01f * maxHp.ToSingle());

    public async Task ApplayEffect(BattleUnit target, BattleUnit user)
    {
        var executer = user.battleExecuter;
        executer.SpawnEffect(m_SparkleAreaFX, target.GetHeadPosition(), 1);
        // Loops over a copy, because RemoveBuff changes the target's buffs, and a foreach must not
        // walk a collection that is being changed.
        foreach (var buff in target.buffs.ToArray())
        {
            if (buff.buffCategory == BuffCategory.Debuff) target.RemoveBuff(buff.buffType);
        }

        await user.Delay(800);
        executer.SpawnEffect(m_HealFX, target.node.position, 1.2f);
        await user.Delay(400);
        // The user is passed as the healer, but nothing of the user's enters the amount.
        await target.ApplyHeal(user, HealAmount(m_HealPercent, target.maxHp));
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.SelfAndRandomAlly();
        await user.Cast();
        await targets.StartAllAwaitLast(target => ApplayEffect(target, user));
        await user.Delay(100);
    }
}
