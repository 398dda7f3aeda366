namespace Frostline.Game;

/// <summary>The air raid, flown as a skill of its own, after which the flyer vanishes under cover.</summary>
public sealed class StealthRaidSkill : SkillBase
{
    private int m_PDP;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    /// <summary>Shows the raid's share; the raid itself deals its own, at its own level.</summary>
    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        await SkillFactory.FindSkill(SkillType.AirRaidSkill).Execute(user, showName: false);
        await Cover.HideAsync(user);
    }
}
