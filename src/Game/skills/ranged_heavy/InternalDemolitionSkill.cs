/*
 * Supplies the steps that EngineerStrikeSkill runs in its OnExecute. The target's hit point is
 * read before the dash, so both effects appear where it stood then. The attack is described only
 * after the effects, so it takes the m_EDP of that later moment.
 */
namespace Frostline.Game;

/// <summary>A charge planted on the nearest enemy and set off; hit or not, the blast weakens its energy damage.</summary>
public sealed class InternalDemolitionSkill : EngineerStrikeSkill
{
    private const string INTERNAL_CHARGE_FX = "InternalChargeFX";
    private const string ENERGY_EXPLOSION_FX = "EnergyExplosionFX";

    private int m_EDP;
    private int m_BuffValue;
    private int m_Round;

    protected override bool isAttackDescribedFirst => false;
    protected override bool isAimedBeforeDash => true;
    protected override Shake shake => new(0.3f, 10, 10);
    protected override int finalMs => 100;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both, Raise.None);
        (m_EDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Energy(m_EDP), SkillValues.Energy(m_BuffValue));

    protected override BattleUnit? ChooseTarget(BattleUnit user) => user.NearestEnemy();

    protected override SkillExtraInfo DescribeAttack() => Attack.Energy(m_EDP, damageType);

    /// <summary>
    /// The base class awaits this before it rolls, so the damage comes 700 + 500 = 1200 ms after
    /// the charge appears, on top of the swing.
    /// </summary>
    protected override async Task PlayEffectsAsync(BattleUnit user, Vector2 hitPosition)
    {
        user.battleExecuter.SpawnEffect(INTERNAL_CHARGE_FX, hitPosition, 1);
        await user.Delay(700);
        user.battleExecuter.SpawnEffect(ENERGY_EXPLOSION_FX, hitPosition, 1.3f);
        await user.Delay(500);
    }

    protected override Task AfterDamageAsync(BattleUnit user, BattleUnit target, DamageInfo damage)
    {
        // The hit is not asked about, so a miss weakens as well; not awaited, so the run back need
        // not wait for it.
        target.AddBuff(BuffType.EnergyDamageDownBuff, m_Round, m_BuffValue).Forget();
        return Task.CompletedTask;
    }
}
