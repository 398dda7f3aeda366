namespace Frostline.Game;

/// <summary>Each normal attack boosts its skill damage until its next action ends.</summary>
public sealed class BB_Missileer : BB_ReloadBase
{
    private int m_TotalSkillDamageAddition;

    public int skillDamageAddition => ByTier(0, 20, 40, 60);

    public override string GetDescription() => Describe(skillDamageAddition);

    public override Task OnActionEnded()
    {
        m_TotalSkillDamageAddition = 0;
        user.RemoveBuff(BuffType.SkillDamageBoostBuff);
        return Task.CompletedTask;
    }

    // No call to the base: a missileer gains nothing from an Unhurried team.
    protected override void OnNormalAttack(BattleUnit sender, BattleUnit target)
    {
        m_TotalSkillDamageAddition += skillDamageAddition;
        if (m_TotalSkillDamageAddition < 1) return;

        user.AddBuff(BuffType.SkillDamageBoostBuff, BuffBase.PERMANENT, m_TotalSkillDamageAddition).Forget();
    }
}
