namespace Frostline.Game;

/// <summary>Sets up a device beside the engineer that heals the team at the end of each of the engineer's turns.</summary>
public sealed class HealingDeviceSkill : SkillBase
{
    private int m_HealPercent;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_HealPercent, m_Round) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Heal(m_HealPercent));

    protected override async Task OnExecute(BattleUnit user)
    {
        var device = await user.SpawnEntityAsync<BE_HealingDevice>(m_Round);
        device.healPercent = m_HealPercent;
        await user.Delay(100);
    }
}
