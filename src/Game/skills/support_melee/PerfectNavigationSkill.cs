/*
 * Picks the user and a random ally, runs PowerShotSkill through the factory, then gives them the
 * hit and critical buffs for m_Round rounds. The shot deals damage from PowerShotSkill's own
 * values, so m_PDP here feeds only the description.
 */
namespace Frostline.Game;

/// <summary>Fires the power shot, then guides the android and one random ally: their hit and critical rates rise.</summary>
public sealed class PerfectNavigationSkill : SkillBase
{
    private int m_Hit;
    private int m_Cri;
    private int m_Round;
    private int m_PDP;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both, Raise.Both, Raise.None);
        (m_PDP, m_Hit, m_Cri, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Physical(m_PDP), SkillValues.Energy(m_PDP), SkillValues.Mixed(m_Hit), SkillValues.Mixed(m_Cri));

    public async Task AddBuffs(BattleUnit target)
    {
        await target.AddBuff(BuffType.HitRateUpBuff, m_Round, m_Hit);
        await target.AddBuff(BuffType.CritRateUpBuff, m_Round, m_Cri);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        // Chosen before the shot, so the buffs go to these units whatever the shot changes on the
        // field.
        var targets = user.SelfAndRandomAlly();
        await SkillFactory.FindSkill(SkillType.PowerShotSkill).Execute(user, showName: false);
        await targets.StartAllAwaitLast(AddBuffs);
        await user.Delay(100);
    }
}
