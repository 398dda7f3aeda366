namespace Frostline.Game;

/// <summary>A current driven into a random enemy. Machines are stunned by it, and so, by the enemy's hand, are androids.</summary>
public sealed class ElectricHackSkill : EngineerStrikeSkill
{
    private const string ELECTRIC_HACK_FX = "ElectricHackFX";

    private int m_EDP;
    private int m_Round;

    protected override bool isAttackDescribedFirst => false;
    protected override bool isAimedBeforeDash => true;
    protected override Shake shake => new(0.3f, 10, 10);
    protected override int finalMs => 100;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_EDP, m_Round) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    /// <summary>
    /// Machines always; for a Red user also an android hero. A unit without a hero record, such as a monster, is no
    /// android.
    /// </summary>
    public static bool IsStunned(BattleUnit user, BattleUnit target) =>
        target.raceType == RaceType.Mechanical
        || (user.unitForce == UnitForce.Red && target.characterData?.careerConfig.baseCareer == Career.Android);

    protected override BattleUnit? ChooseTarget(BattleUnit user) => user.LivingEnemies().RandomElement();

    protected override SkillExtraInfo DescribeAttack() => Attack.Energy(m_EDP, damageType);

    protected override Task PlayEffectsAsync(BattleUnit user, Vector2 hitPosition)
    {
        user.battleExecuter.SpawnEffect(ELECTRIC_HACK_FX, hitPosition, 2);
        return user.Delay(800);
    }

    protected override Task AfterDamageAsync(BattleUnit user, BattleUnit target, DamageInfo damage) =>
        IsStunned(user, target) ? target.AddBuff(BuffType.StunBuff, m_Round) : Task.CompletedTask;
}
