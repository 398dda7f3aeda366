namespace Frostline.Game;

/// <summary>A run of hammer blows on the nearest enemy; after each, hit or miss, a chance to stun it.</summary>
public sealed class HammerStrikeSkill : SkillBase
{
    private int m_PDP;
    private int m_AttackCount;
    private int m_Prop;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.First, Raise.Second, Raise.First, Raise.None);
        (m_PDP, m_AttackCount, m_Prop, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    // The chance is written bare: the text carries its own percent sign.
    public override string GetDescription() => this.Describe($"{m_AttackCount}", SkillValues.Physical(m_PDP), $"{m_Prop}");

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        await MultiStrike.StrikeAsync(user, target, Attack.Physical(m_PDP, damageType), () => m_AttackCount, async () =>
        {
            if (CommonUtils.HitProbability(m_Prop)) await target.AddBuff(BuffType.StunBuff, m_Round);
        });
        await user.Delay(Melee.FINAL_MS);
    }
}
