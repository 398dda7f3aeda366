namespace Frostline.Game;

/// <summary>Sets up a turret beside the engineer, which shoots at the end of each of the engineer's turns.</summary>
public sealed class AttackDeviceSkill : SkillBase
{
    private int m_PDP;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_PDP, m_Round) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var turret = await user.SpawnEntityAsync<BE_AttackDevice>(m_Round);
        turret.pdp = m_PDP;
        await user.Delay(100);
    }
}
