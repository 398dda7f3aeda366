/*
 * Picks up to m_UnitCount living enemies and runs Apply on them side by side. Each Apply shows a
 * charge, waits, explodes it, then deals damage and adds a debuff; the common 800 ms wait is what
 * makes the explosions coincide.
 */
namespace Frostline.Game;

/// <summary>Charges planted on several random enemies at once, from afar; they go off together.</summary>
public sealed class SuperDemolitionSkill : SkillBase
{
    private const string INTERNAL_CHARGE_FX = "InternalChargeFX";
    private const string ENERGY_EXPLOSION_FX = "EnergyExplosionFX";

    private int m_EDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None, Raise.None);
        (m_EDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    public async Task Apply(BattleUnit target, BattleUnit user)
    {
        // Kept for both effects, so the explosion appears where the charge was planted.
        var hitPosition = target.GetHitPosition();
        user.battleExecuter.SpawnEffect(INTERNAL_CHARGE_FX, hitPosition, 0.8f);
        await user.Delay(800);
        user.battleExecuter.SpawnEffect(ENERGY_EXPLOSION_FX, hitPosition, 0.5f);
        // Rolled only after the fuse has run, and with a fixed energy type instead of the skill's
        // own damageType.
        var damage = Attack.Energy(m_EDP, DamageType.Energy).Roll(user, target);
        await target.ApplyDamage(damage);
        // Added without consulting damage.isHit, so a missed roll still brings the debuff.
        await target.AddBuff(BuffType.EnergyDamageDownBuff, m_Round, m_BuffValue);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        if (enemies.Count == 0) return;

        var targets = enemies.RandomElements(m_UnitCount);
        await user.Cast();
        await targets.StartAllAwaitLast(target => Apply(target, user));
        user.battleExecuter.ShakeScreen(0.6f, strength: 20, vibrato: 20);
        await user.Delay(500);
    }
}
