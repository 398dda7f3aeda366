/*
 * Fills in the steps that EngineerStrikeSkill runs in its OnExecute: target, attack, effects and
 * debuff. The attack is described before the cast, so it carries the m_PDP of that moment through
 * the dash and the effects until the roll.
 */
namespace Frostline.Game;

/// <summary>A charged hammer blow on the nearest enemy; a hit slows it down.</summary>
public sealed class ElectromagneticHammerSkill : EngineerStrikeSkill
{
    private const string LIGHTNING_ATTACK_FX = "LightningAttackFX";

    private int m_PDP;
    private int m_BuffValue;
    private int m_Round;

    protected override bool isAttackDescribedFirst => true;
    /// <summary>
    /// The point is read again after the dash, so the lightning strikes where the target stands by
    /// then.
    /// </summary>
    protected override bool isAimedBeforeDash => false;
    protected override Shake shake => new(0.2f, 7, 15);
    /// <summary>
    /// Zero makes the base class skip its closing delay.
    /// </summary>
    protected override int finalMs => 0;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_PDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override BattleUnit? ChooseTarget(BattleUnit user) => user.NearestEnemy();

    protected override SkillExtraInfo DescribeAttack() => Attack.Physical(m_PDP, damageType);

    protected override Task PlayEffectsAsync(BattleUnit user, Vector2 hitPosition)
    {
        user.battleExecuter.SpawnEffect(LIGHTNING_ATTACK_FX, hitPosition, 1);
        return user.Delay(500);
    }

    protected override Task AfterDamageAsync(BattleUnit user, BattleUnit target, DamageInfo damage)
    {
        // Not awaited, so the engineer can start back while the debuff is still being added.
        if (damage.isHit) target.AddBuff(BuffType.SpeedDownBuff, m_Round, m_BuffValue).Forget();
        return Task.CompletedTask;
    }
}
