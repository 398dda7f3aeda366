/*
 * Picks random living allies and hands them to Orders.GiveAsync, with AddBuffs as the callback
 * that raises both kinds of damage. With no living allies the task completes at once and no order
 * is played.
 */
namespace Frostline.Game;

/// <summary>Orders a few random allies to attack: their physical and energy damage rise for some rounds.</summary>
public sealed class AttackOrderSkill : SkillBase
{
    private const string ATTACK_UP_FX = "AttackUpFX";

    private int m_BuffValue;
    private int m_UnitCount;
    private int m_Round;

    public override void RefreshValues()
    {
        // The order of the Raise arguments fixes the order of the results: index 0 is the buff
        // value, 1 the number of allies, 2 the rounds.
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_BuffValue, m_UnitCount, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Mixed(m_BuffValue));

    public async Task AddBuffs(BattleUnit target)
    {
        await target.AddBuff(BuffType.PhysicalDamageUpBuff, m_Round, m_BuffValue);
        await target.AddBuff(BuffType.EnergyDamageUpBuff, m_Round, m_BuffValue);
    }

    protected override Task OnExecute(BattleUnit user)
    {
        var allies = user.LivingAllies();
        return allies.Count == 0
            ? Task.CompletedTask
            : Orders.GiveAsync(user, allies.RandomElements(m_UnitCount), ATTACK_UP_FX, AddBuffs);
    }
}
