/*
 * Draws random enemies before the cast, then starts an explosion and a delayed hit on each of them
 * in one pass. The defence-down buff on the user follows once, whatever the rolls gave. With no
 * living enemies the skill ends before the cast, and the buff is not added.
 */
namespace Frostline.Game;

/// <summary>Blows up several random enemies at once, and leaves the messenger's own energy defence spent.</summary>
public sealed class EnergyBurstSkill : SkillBase
{
    private const int BLAST_TO_HIT_MS = 400;
    private static readonly Shake s_Shake = new(0.4f, 10, 15);

    private readonly string m_EnergyExplosionFX = "EnergyExplosionFX";
    private int m_EDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None, Raise.None);
        (m_EDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        if (enemies.Count == 0) return;

        var targets = enemies.RandomElements(m_UnitCount);
        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        foreach (var target in targets)
        {
            user.battleExecuter.SpawnEffect(m_EnergyExplosionFX, target.GetHitPosition(), 1.2f);
            // The damage is rolled here, as the explosion appears, and only its landing is
            // delayed. Not awaiting it lets the targets be struck together, and the user's own
            // buff is started after a 200 ms delay while these hits still wait for 400.
            target.DelayApplyDamage(BLAST_TO_HIT_MS, attack.Roll(user, target)).Forget();
        }

        s_Shake.Play(user.battleExecuter);
        await user.Delay(200);
        await user.AddBuff(BuffType.EnergyDefenceDownBuff, m_Round, m_BuffValue);
        await user.Delay(Melee.FINAL_MS);
    }
}
