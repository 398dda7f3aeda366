namespace Frostline.Game;

/// <summary>The veteran's ice crush: always a physical blow, and a longer breath after it.</summary>
public sealed class AdvancedIceCrushSkill : SkillBase
{
    private int m_PDP;
    private int m_UnitCount;
    private int m_PDP2;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.Both);
        (m_PDP, m_UnitCount, m_PDP2) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP), SkillValues.Physical(m_PDP2));

    protected override Task OnExecute(BattleUnit user) =>
        IceCrush.CrushAsync(user, m_PDP, m_UnitCount, m_PDP2, DamageType.Physical, finalMs: 200);
}
