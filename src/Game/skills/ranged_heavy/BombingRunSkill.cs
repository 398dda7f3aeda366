namespace Frostline.Game;

/// <summary>The aviators' runs over the enemy grid: a shot into each cell of a column, also into the empty ones.</summary>
public abstract class BombingRunSkill : SkillBase
{
    protected int m_PDP;

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    /// <summary>One shot at a point; nobody is harmed by it.</summary>
    public abstract Task Shoot(BattleUnit user, Vector2 hitPos);

    /// <summary>One shot at a unit, and its damage.</summary>
    public abstract Task ShootTarget(BattleUnit user, BattleUnit target);

    /// <summary>The enemy's back column while anyone stands there, else its front; none when nobody is left.</summary>
    protected static int? ChooseColumn(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        var row = enemies.Exists(static unit => unit.rowType == RowType.Back) ? RowType.Back : RowType.Front;
        return enemies.Count == 0 ? null : user.EnemyColumn(row);
    }

    /// <summary>Fires down a column lane by lane, one shot at each shot event, and starts each on its way.</summary>
    protected async Task ScanColumnAsync(BattleUnit user, int column, List<Task> shots)
    {
        var executer = user.battleExecuter;
        for (var lane = 0; lane < BattleExecuter.LANE_COUNT; lane++)
        {
            var unit = executer.LivingUnitAt(column, lane);
            var anchor = executer.CellPosition(column, lane);
            user.AimAndShoot(anchor);
            await user.animator.WaitForShoot();
            shots.Add(unit is null ? Shoot(user, anchor) : ShootTarget(user, unit));
        }
    }
}
