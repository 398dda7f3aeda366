namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>The least room between the two sides, and between two units of a side, in canvas units.</summary>
    private const float FORMATION_GAP = 8;

    /// <summary>From the middle of the field to the edge of the screen, less a margin: no unit is pushed past it.</summary>
    private const float FIELD_HALF_WIDTH = 352;

    private const int FORMATION_PASSES = 4;

    private readonly List<(BattleUnit unit, Rect area)> m_Placed = [];

    /// <summary>
    /// Puts a side's cells back in their grid, then moves a cell outward, away from the middle of the field, wherever its
    /// unit would cross the middle or touch a unit of its side already placed. Large bodies thus stand clear of each other.
    /// </summary>
    internal void ArrangeFormation(UnitForce force)
    {
        var outward = force == UnitForce.Blue ? -1 : 1;
        for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++) GetCell(force, slot).anchoredPosition = CellPosition(slot, outward);

        m_Placed.Clear();
        var team = force == UnitForce.Blue ? blueTeam : redTeam;
        foreach (var unit in team.OrderBy(static unit => unit.index))
        {
            var cell = GetCell(force, unit.index);
            var area = Moved(unit.restArea, node.CanvasToLocal(cell.canvasPosition));
            for (var pass = 0; pass < FORMATION_PASSES; pass++)
            {
                var shift = Math.Max(0, FORMATION_GAP - Inner(area, outward));
                foreach (var (_, other) in m_Placed)
                {
                    if (!area.Expanded(FORMATION_GAP / 2).Overlaps(other.Expanded(FORMATION_GAP / 2))) continue;

                    shift = Math.Max(shift, Outer(other, outward) + FORMATION_GAP - Inner(area, outward));
                }

                shift = Math.Min(shift, FIELD_HALF_WIDTH - Outer(area, outward));
                if (shift <= 0) break;

                cell.anchoredPosition += new Vector2(outward * shift, 0);
                area = Moved(area, new Vector2(outward * shift, 0));
            }

            m_Placed.Add((unit, area));
        }
    }

    private static Vector2 CellPosition(int slot, int side)
    {
        var (row, lane) = (slot / LANE_COUNT - 0.5f, slot % LANE_COUNT - 1);
        return new Vector2(side * (row * ROW_SPACING + lane * LANE_SPREAD), -lane * LANE_SPACING);
    }

    private static Rect Moved(Rect rect, Vector2 by) => rect with { min = rect.min + by };

    /// <summary>How far the edge that faces the middle of the field stands from it, on the unit's own side.</summary>
    private static float Inner(Rect area, int outward) => outward > 0 ? area.min.X : -area.max.X;

    private static float Outer(Rect area, int outward) => outward > 0 ? area.max.X : -area.min.X;
}
