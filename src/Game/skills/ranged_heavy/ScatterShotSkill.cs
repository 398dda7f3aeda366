/*
 * Holds the skill's values and passes them to the static Execute, with OnHitTarget as the callback
 * that lays the debuff on each enemy hit.
 */
namespace Frostline.Game;

/// <summary>Buckshot at several random enemies at once; whoever is hit aims worse for a while.</summary>
public sealed partial class ScatterShotSkill : SkillBase
{
    private int m_PDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None, Raise.None);
        (m_PDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    /// <summary>
    /// Not awaited, so adding the debuff does not hold up the volley; m_Round and m_BuffValue are
    /// read at the moment of the hit.
    /// </summary>
    public void OnHitTarget(BattleUnit user, BattleUnit target) => target.AddBuff(BuffType.HitRateDownBuff, m_Round, m_BuffValue).Forget();

    protected override Task OnExecute(BattleUnit user) =>
        Execute(user, m_UnitCount, Attack.Physical(m_PDP, damageType), OnHitTarget);
}
