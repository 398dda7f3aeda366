/*
 * Separates show from harm: the rockets fall on random points and deal nothing, while ApplyTarget
 * later strikes every enemy that was living at the start. OnExecute works out the landing area,
 * launches the rockets without awaiting them, and relies on fixed delays to let them land before
 * the strike.
 */
namespace Frostline.Game;

/// <summary>
/// Five rockets on high arcs into the enemy side, under a darkened sky; then every enemy is struck at once and, when hit,
/// deals less damage for a while.
/// </summary>
public sealed class TacticalSuppressionSkill : SkillBase
{
    private const int ROCKET_COUNT = 5;
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";
    private const string ROCKET_MISSILE_FX = "RocketMissileFX";
    private const string ROCKET_EXPLOSION_FX = "RocketExplosionFX";

    /// <summary>The salvo reaches this far beyond the enemy's front and back anchors, in world units.</summary>
    private const float AREA_MARGIN = 0.5f;

    /// <summary>The launcher points this far above its muzzle, which is to say straight up.</summary>
    private const float AIM_UP = 0.6f;

    private int m_PDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both, Raise.None);
        (m_PDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(
        SkillValues.Physical(m_PDP), SkillValues.Mixed(m_BuffValue));

    /// <summary>
    /// Visual only: it takes a point instead of a target and applies no damage.
    /// </summary>
    public static async Task LunachMissile(BattleUnit user, Vector2 explosionPos)
    {
        var executer = user.battleExecuter;
        var muzzle = user.GetMuzzlePosition();
        if (executer.SpawnEffect(ROCKET_MISSILE_FX, muzzle) is { } rocket)
        {
            await Ballistics.LobAsync(user, rocket, muzzle, explosionPos, height: 6, duration: 1);
        }

        executer.SpawnEffect(ROCKET_EXPLOSION_FX, explosionPos, 2);
    }

    public async Task ApplyTarget(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        var damage = extraInfo.Roll(user, target);
        await target.ApplyDamage(damage);
        // A miss ends here, so neither debuff is added.
        if (!damage.isHit) return;

        await target.AddBuff(BuffType.PhysicalDamageDownBuff, m_Round, m_BuffValue);
        await target.AddBuff(BuffType.EnergyDamageDownBuff, m_Round, m_BuffValue);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.LivingEnemies();
        if (targets.Count == 0) return;

        var executer = user.battleExecuter;
        var attack = Attack.Physical(m_PDP, damageType);
        await user.Cast();
        using var dark = executer.Darkened();

        var (minX, maxX) = (executer.CellPosition(user.EnemyColumn(RowType.Front), 0).X, executer.CellPosition(user.EnemyColumn(RowType.Back), 0).X);
        // The sign tells which way the enemy side extends, so the margin widens it at both ends.
        // Front 2 and back 5 give 1.5 to 5.5; mirrored, front -2 and back -5 give -1.5 to -5.5.
        var outward = Math.Sign(maxX - minX);
        (minX, maxX) = (minX - outward * AREA_MARGIN, maxX + outward * AREA_MARGIN);
        // Row 2 supplies the lower bound and row 0 the upper; unlike x, these are not sorted
        // before the draw.
        var (minY, maxY) = (executer.CellPosition(0, 2).Y, executer.CellPosition(0, 0).Y);

        await user.BeginAim(user.GetMuzzlePosition() + new Vector2(0, AIM_UP));
        for (var i = 0; i < ROCKET_COUNT; i++)
        {
            executer.SpawnEffect(ROCKET_MUZZLE_FX, user.GetMuzzlePosition(), user.GetMuzzleRotation(), Ballistics.FLASH_LIFETIME);
            // On a mirrored field minX is the larger of the two, hence the sorting.
            var x = Rng.Range(Math.Min(minX, maxX), Math.Max(minX, maxX));
            var point = new Vector2(x, Rng.Range(minY, maxY));
            // Not awaited, so rockets leave about 100 ms apart while earlier ones are still in the
            // air.
            LunachMissile(user, point).Forget();
            await user.Delay(100);
        }

        await user.Delay(300);
        user.EndAim();
        // Brings the light back before the strike. The using disposes it again at the end, so a
        // second Dispose has to be harmless; it also covers an early exit.
        dark.Dispose();
        // The last rocket has 100 + 300 + 800 = 1200 ms from launch to strike, longer than its
        // one-second flight.
        await user.Delay(800);
        executer.ShakeScreen(0.4f, strength: 10, vibrato: 10);
        await targets.StartAllAwaitLast(target => ApplyTarget(user, target, attack));
        await user.Delay(100);
    }
}
