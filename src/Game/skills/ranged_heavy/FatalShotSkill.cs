namespace Frostline.Game;

/// <summary>A quicker-charged snipe whose lucky shot multiplies its damage by a rate of its own.</summary>
public sealed class FatalShotSkill : SnipeSkill
{
    private int m_DamageRate;

    protected override int luckyPercent => m_EDP * m_DamageRate;
    protected override string luckyText => string.Format("{0}×{1}!", "伤害".Translate(), m_DamageRate);

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.First, Raise.None, Raise.Second);
        (m_EDP, m_Prob, m_DamageRate) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Energy(m_EDP), SkillValues.Number(m_DamageRate, ColorDefine.BUFF_COLOR));

    /// <summary>The charge keeps pace with the battle speed.</summary>
    protected override float ChargeLifetime(BattleExecuter executer) => 1 / executer.timeScale;
}
