/*
 * Fills in the values, lucky damage, text and charge time that SnipeSkill's firing sequence asks
 * for.
 */
namespace Frostline.Game;

/// <summary>The sniper's shot: a lucky one deals double.</summary>
public sealed class SniperShotSkill : SnipeSkill
{
    private const float CHARGE_FX_LIFETIME = 1;

    /// <summary>
    /// Computed on each read, so it follows RefreshValues: an m_EDP of 150 gives 300.
    /// </summary>
    protected override int luckyPercent => 2 * m_EDP;
    protected override string luckyText => $"{"伤害".Translate()}×2!";

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_EDP, m_Prob) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override float ChargeLifetime(BattleExecuter executer) => CHARGE_FX_LIFETIME;
}
