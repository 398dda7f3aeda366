/*
 * Turns the combined CE of the living blue team into one missile strike on a random living red
 * unit. CheckExecutable picks the source, the target and the damage and keeps them in fields;
 * OnExecute only reads those fields, so a check must have succeeded before it runs. The strike
 * then plays marker, missile, explosion and shake in that order, and applies the damage last
 * without awaiting it.
 */
namespace Frostline.Game;

/// <summary>Drops a missile on a random enemy; its force follows the team's average combat effectiveness.</summary>
public sealed class SpaceTimeShotSkill : CommanderSkillBase
{
    private const int FACTOR_SCALE = 200;
    private const int BEAT_MS = 100;
    private const float ARC_HEIGHT = 1.2f;
    private const float FLIGHT_DURATION = 0.5f;
    private static readonly Vector2 s_LaunchPoint = new(0, 6);

    private BattleUnit m_Source = null!;
    private BattleUnit m_Target = null!;
    private ulong m_Damage;

    protected override bool HasTargetIn(BattleExecuter battle) => base.HasTargetIn(battle) && battle.redTeam.Exists(unit => !unit.isDead);

    public override bool CheckExecutable()
    {
        var members = executer.blueTeam
            .Where(unit => !unit.isDead && unit.characterData is not null)
            .Select(unit => (unit, strength: unit.characterData!.CalculateCE()))
            .ToList();
        if (members.Count == 0) return Refuse("场上无可作战队员，使用失败");

        // Summed as BigInteger so that neither the total nor its product with the skill parameter
        // can overflow.
        var total = members.Aggregate(BigInteger.Zero, (sum, member) => sum + member.strength);
        m_Source = members.MaxBy(member => member.strength).unit;
        // The average strength times the parameter over 200, since OnExecute passes the result as
        // both the physical and the energy part. Strengths 1000 and 3000 with parameter 100 give
        // 4000 * 100 / (2 * 200) = 1000 for each part. The division drops fractions, and a result
        // beyond ulong stops at its maximum.
        m_Damage = ulong.CreateSaturating(total * config.skillParams[0] / (members.Count * FACTOR_SCALE));

        var enemies = executer.redTeam.FindAll(unit => !unit.isDead);
        if (enemies.RandomElement() is not { } target) return Refuse("场上无可攻击目标，使用失败");

        m_Target = target;
        return base.CheckExecutable();
    }

    public static DamageInfo CalculateDamage(ulong originPD, ulong originED, BattleUnit source, BattleUnit target)
    {
        var (from, to) = (source.attribute, target.attribute);
        return new DamageInfo
        {
            damageType = DamageType.Mixed,
            physicalDamage = Part(originPD, from.physicalDamage, to.physicalDef, to.physicalDamageReduce),
            energyDamage = Part(originED, from.energyDamage, to.energyDef, to.energyDamageReduce),
            isHit = true,
            damageSource = source,
            isCommander = true,
        };

        static ulong Part(ulong origin, ulong attack, ulong defence, float reduction)
        {
            // Zero attack gives zero, which also avoids 0/0 when the defence is zero too. Attack
            // 300 against defence 100 gives 0.75; an origin of 1000 with reduction 20 then yields
            // 600.
            var factor = attack == 0 ? 0 : attack.ToSingle() / (attack + defence).ToSingle();
            return (ulong)(factor * origin.ToSingle() * (1 + reduction * -0.01f));
        }
    }

    protected override async Task OnExecute()
    {
        // Read once, so marker, missile and explosion share one point even if the target moves
        // meanwhile.
        var impact = m_Target.moveableTransform.position;
        SpawnUnscaled("CommanderMarkFX", impact, 0.5f);
        await RealDelay(BEAT_MS);

        // Spawned with KEEP rather than a set lifetime, so it is despawned by hand once the flight
        // ends.
        var missile = SpawnUnscaled("RocketMissileFX", s_LaunchPoint, EffectFactory.KEEP);
        var flight = Tweens.Value(
            missile, 0, 1, FLIGHT_DURATION, t => missile?.position = CommonUtils.Parabola(s_LaunchPoint, impact, ARC_HEIGHT, t));
        await executer.Await(flight.Eased(Ease.InSine).Unscaled());
        EffectFactory.Despawn(missile);

        SpawnUnscaled("RocketExplosionFX", impact, 1.2f);
        await RealDelay(BEAT_MS);
        executer.ShakeScreen(0.8f, strength: 20, vibrato: 30, ignoreTimeScale: true);
        await RealDelay(BEAT_MS);
        m_Target.ApplyDamage(CalculateDamage(m_Damage, m_Damage, m_Source, m_Target)).Forget();
    }

    private Node? SpawnUnscaled(string effectName, Vector2 position, float lifetime)
    {
        var effect = executer.SpawnEffect(effectName, position, lifetime);
        // Keeps the effects in step with the flight tween, which is unscaled too.
        effect?.Get<BattleEffect>()?.ignoreTimeScale = true;
        return effect;
    }
}
