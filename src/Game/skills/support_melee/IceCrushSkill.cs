namespace Frostline.Game;

/// <summary>Shatters the ice on the nearest enemy and sends its shards at others.</summary>
public sealed class IceCrushSkill : SkillBase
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
        IceCrush.CrushAsync(user, m_PDP, m_UnitCount, m_PDP2, damageType, finalMs: 100);
}
