/*
 * Leaves the blows to MultiStrike.StrikeAsync, then puts two defence-down buffs on the user,
 * whether the blows hit or missed. Without an enemy it returns before both, so no penalty is paid.
 */
namespace Frostline.Game;

/// <summary>Three blows in a row on the nearest enemy, which leave the striker's own guard open.</summary>
public sealed class DauntlessTripleSkill : SkillBase
{
    private const int STRIKE_COUNT = 3;

    private int m_PDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_PDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        // The count never changes during the run: blows one and two are rolled with skipDead set,
        // and only the third can fell the target.
        await MultiStrike.StrikeAsync(user, target, Attack.Physical(m_PDP, damageType), static () => STRIKE_COUNT);
        await user.AddBuff(BuffType.PhysicalDefenceDownBuff, m_Round, m_BuffValue);
        await user.AddBuff(BuffType.EnergyDefenceDownBuff, m_Round, m_BuffValue);
        await user.Delay(Melee.FINAL_MS);
    }
}
