namespace Frostline.Game;

/// <summary>Launches the drone Little Mei One, which fires on the foremost enemy row and may stun whoever it strikes.</summary>
public sealed class LittleMeiOneSkill : SkillBase
{
    private int m_PDP;
    private int m_Round;
    private int m_Prop;
    private int m_BuffRound;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.First, Raise.None, Raise.Second, Raise.None);
        (m_PDP, m_Round, m_Prop, m_BuffRound) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP), $"{m_Prop}%");

    protected override async Task OnExecute(BattleUnit user)
    {
        var drone = await user.SpawnEntityAsync<BE_LittleMeiOne>(m_Round);
        (drone.pdp, drone.prop, drone.buffRound) = (m_PDP, m_Prop, m_BuffRound);
        await user.Delay(100);
    }
}
