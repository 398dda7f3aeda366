/*
 * Hands all living allies to Orders.GiveAsync, with AddBuffs as the callback that raises both
 * kinds of defence. With no living allies the task completes at once.
 */
namespace Frostline.Game;

/// <summary>Orders every ally to hold: their physical and energy defence rise for some rounds.</summary>
public sealed class DefenceOrderSkill : SkillBase
{
    private const string DEFENSE_UP_FX = "DefenseUpFX";

    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_BuffValue, m_Round) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Mixed(m_BuffValue));

    /// <summary>
    /// The second buff waits for the first to finish. Both read the value and rounds from the
    /// fields, so RefreshValues must have run before.
    /// </summary>
    public async Task AddBuffs(BattleUnit target)
    {
        await target.AddBuff(BuffType.PhysicalDefenceUpBuff, m_Round, m_BuffValue);
        await target.AddBuff(BuffType.EnergyDefenceUpBuff, m_Round, m_BuffValue);
    }

    protected override Task OnExecute(BattleUnit user)
    {
        var allies = user.LivingAllies();
        return allies.Count == 0 ? Task.CompletedTask : Orders.GiveAsync(user, allies, DEFENSE_UP_FX, AddBuffs);
    }
}
