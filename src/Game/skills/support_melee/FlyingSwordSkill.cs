/*
 * Finds the lanes that hold living enemies, launches sword effects down at most two of them, and
 * then hits the enemies there. The swords are only pictures: the damage comes from HitAllAwaitLast
 * after a fixed delay. The enemy list is taken once, before the cast, and serves both to choose
 * lanes and to collect targets. Two damage-down buffs on the user close the skill.
 */
namespace Frostline.Game;

/// <summary>Sends flying swords down up to two enemy lanes from the striker's own cell, at the price of its strength.</summary>
public sealed class FlyingSwordSkill : SkillBase
{
    private const string SWORD_FLYBY_FX = "SwordFlybyFX";
    private const int MAX_LANES = 2;
    private const float LANE_LENGTH = 4;
    private static readonly Shake s_Shake = new(0.3f, 10, 30);

    private readonly string m_SwordFlyFX = "SwordFlyFX";
    private int m_EDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_EDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        // Lanes without enemies are left out, so no sword is wasted on them, and two enemies in
        // lane 1 still give that lane once. An empty list ends the skill before the cast and the
        // penalty.
        var lanes = Enumerable.Range(0, BattleExecuter.LANE_COUNT)
            .Where(lane => enemies.Exists(enemy => enemy.location.y == lane))
            .ToList();
        if (lanes.Count == 0) return;
        if (lanes.Count > MAX_LANES) lanes = lanes.RandomElements(MAX_LANES);

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        await Melee.SwingAsync(user);
        await user.Delay(200);

        foreach (var lane in lanes) LaunchSwords(user, lane);
        await user.Delay(300);
        s_Shake.Play(user.battleExecuter);

        for (var i = 0; i < lanes.Count; i++)
        {
            var targets = enemies.FindAll(enemy => enemy.location.y == lanes[i]);
            var landing = attack.HitAllAwaitLast(user, targets);
            // The lanes are started in one pass and only the last one is awaited, so they are
            // struck together and not one after the other.
            if (i == lanes.Count - 1) await landing;
            else landing.Forget();
        }

        await user.AddBuff(BuffType.PhysicalDamageDownBuff, m_Round, m_BuffValue);
        await user.AddBuff(BuffType.EnergyDamageDownBuff, m_Round, m_BuffValue);
        await user.Delay(Melee.FINAL_MS);
    }

    // One sword flies from the striker to the lane's front cell, another down the lane and away.
    private void LaunchSwords(BattleUnit user, int lane)
    {
        var executer = user.battleExecuter;
        var enemySide = user.unitForce.Opposite();
        var anchor = executer.CellPosition(BattleExecuter.Column(enemySide, RowType.Front), lane);
        // The far point lies beyond the front cell, away from the user: x grows by 4 when the
        // enemy is Red and shrinks by 4 otherwise, so a front cell at x = 3 gives 7 or -1.
        var far = anchor + new Vector2(enemySide == UnitForce.Red ? LANE_LENGTH : -LANE_LENGTH, 0);
        var start = user.node.position;

        var flyby = executer.SpawnEffect(SWORD_FLYBY_FX, start, Orientation.Along(anchor - start), 1);
        // The effect may be null, in which case there is nothing to move. AtTimeScale ties the
        // flight to the battle's time scale.
        _ = flyby?.TweenPosition(anchor, 0.3f).AtTimeScale(executer.timeScale);
        var sword = executer.SpawnEffect(m_SwordFlyFX, anchor, 1);
        _ = sword?.TweenPosition(far, 0.5f).AtTimeScale(executer.timeScale);
    }
}
