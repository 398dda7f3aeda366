namespace Frostline.Game;

/// <summary>Nursing whose second level bonus reaches more allies instead of healing more.</summary>
public sealed class EfficientNursingSkill : SkillBase
{
    private int m_HealPercent;
    private int m_HealCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.First, Raise.Second);
        (m_HealPercent, m_HealCount) = (values[0], values[1]);
    }

    // A count of allies, so no percent sign.
    public override string GetDescription() =>
        this.Describe(SkillValues.Number(m_HealCount, ColorDefine.MIX_DAMAGE_COLOR), SkillValues.Heal(m_HealPercent));

    protected override Task OnExecute(BattleUnit user) => Nursing.NurseAsync(user, m_HealPercent, m_HealCount);
}
