namespace Frostline.Game;

/// <summary>How skills choose whom they act on. Every choice is among the living, and none is made twice in one cast.</summary>
public static class Targets
{
    extension(BattleUnit unit)
    {
        /// <summary>The nearest living enemy of the front row, else of the back row.</summary>
        public BattleUnit? NearestEnemy() => unit.battleExecuter.FindNearestEnemy(unit);

        public BattleUnit? RandomEnemy() => unit.LivingEnemies().RandomElement();

        /// <summary>Living enemies other than the one already struck, in turn order.</summary>
        public List<BattleUnit> OtherEnemies(BattleUnit struck) => unit.LivingEnemies().FindAll(enemy => enemy != struck);

        /// <summary>The living ally, this unit included, with the lowest share of its hit points; the earlier one on a tie.</summary>
        public BattleUnit? WeakestAlly()
        {
            BattleUnit? weakest = null;
            foreach (var ally in unit.LivingAllies())
            {
                if (weakest is null || ally.hpRatio < weakest.hpRatio) weakest = ally;
            }

            return weakest;
        }

        /// <summary>This unit, then one random living ally besides it when there is one.</summary>
        public List<BattleUnit> SelfAndRandomAlly()
        {
            var other = unit.LivingAllies().FindAll(ally => ally != unit).RandomElement();
            return other is null ? [unit] : [unit, other];
        }

        /// <summary>The living unit in the back cell of the same lane, for a unit in the front row.</summary>
        public BattleUnit? UnitBehind()
        {
            if (unit.rowType != RowType.Front) return null;

            var (x, y) = unit.location;
            var backColumn = unit.unitForce == UnitForce.Blue ? x - 1 : x + 1;
            return unit.battleExecuter.LivingUnitAt(backColumn, y);
        }
    }

    extension(BattleExecuter executer)
    {
        /// <summary>The living unit that stands on a grid cell, if any.</summary>
        public BattleUnit? LivingUnitAt(int x, int y) =>
            executer.allUnits.Find(unit => !unit.isDead && unit.location == (x, y));

        /// <summary>The world position of a cell's anchor.</summary>
        public Vector2 CellPosition(int x, int y) => executer.GetLocationTransform(x, y).position;

        /// <summary>The cell column of a side's front row or back row.</summary>
        public static int Column(UnitForce side, RowType row) => (side, row) switch
        {
            (UnitForce.Blue, RowType.Back) => 0,
            (UnitForce.Blue, _) => 1,
            (_, RowType.Front) => 2,
            _ => 3,
        };
    }

    /// <summary>The other side.</summary>
    public static UnitForce Opposite(this UnitForce side) => side == UnitForce.Blue ? UnitForce.Red : UnitForce.Blue;
}
