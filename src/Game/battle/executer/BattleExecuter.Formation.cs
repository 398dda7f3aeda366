namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>The least room between the two sides, and between two units of a side, in canvas units.</summary>
    private const float FORMATION_GAP = 8;

    /// <summary>From the middle of the field to the edge of the screen, less a margin: no unit is pushed past it.</summary>
    private const float FIELD_HALF_WIDTH = 352;

    private const int FORMATION_PASSES = 4;

    /// <summary>Lanes never come closer than this, whatever the view's height: a unit's bars need it above the lane below.</summary>
    private const float MIN_LANE_SPACING = 200;

    /// <summary>
    /// What a lane needs above its cells (the tallest fighters with their bars and icons) and below them, where the figures
    /// stand with their feet under the cell.
    /// </summary>
    private const float LANE_HEADROOM = 172;

    private const float LANE_FOOTROOM = FigureViews.GroundDepth + 4;

    /// <summary>A device's shadow may reach this far into the controls' band, and no further.</summary>
    private const float DEVICE_FOOTROOM = 8;

    /// <summary>How high a flyer's feet hang over the middle of the view while it hovers at its cruising height to fire.</summary>
    private const float HOVER_FEET = Flight.CRUISE_HEIGHT * Stage.UnitsPerWorldUnit - 36;

    /// <summary>
    /// Lanes closer than this would bring the tallest bars of the middle lane further into the top lane's feet than a
    /// nudge can clear.
    /// </summary>
    private const float MIN_LANE_SPACING_UNDER_FLIGHT = 240;

    /// <summary>The most that a unit stands above or below its lane to keep clear of the lane beside it: a little, unseen.</summary>
    private const float MAX_LANE_NUDGE = 48;

    private readonly List<Footprint> m_Placed = [];
    private float m_TeamMiddle = s_TeamOffset.Y;

    /// <summary>Where the red team stands between its waves' entries.</summary>
    private Vector2 redTeamHome => new(s_TeamOffset.X, m_TeamMiddle);

    /// <summary>
    /// Puts a side's cells back in their grid, then moves a cell outward, away from the middle of the field, wherever its
    /// unit would cross the middle or touch a unit of its side already placed; two that still meet then step apart. Large
    /// bodies, and units with devices beside them, thus stand clear of each other.
    /// </summary>
    internal void ArrangeFormation(UnitForce force)
    {
        var outward = force == UnitForce.Blue ? -1 : 1;
        var (middle, laneSpacing) = FitLanes();
        m_TeamMiddle = middle;
        var root = force == UnitForce.Blue ? m_BlueTeamRoot : m_RedTeamRoot;
        root.anchoredPosition = root.anchoredPosition with { Y = middle };
        for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++)
            GetCell(force, slot).anchoredPosition = CellPosition(slot, outward, laneSpacing);

        m_Placed.Clear();
        var team = force == UnitForce.Blue ? blueTeam : redTeam;
        foreach (var unit in team.OrderBy(static unit => unit.index))
        {
            var cell = GetCell(force, unit.index);

            // Where the cell is with its team at home, whether or not the team is still on its way in.
            var home = new Vector2(outward * s_TeamOffset.X, middle) + cell.anchoredPosition;
            var area = Footprint.Of(unit).Moved(home);

            // What a unit keeps at its back comes nearer the middle, as far as there is room, rather than into the
            // column behind it.
            var (left, right) = unit.restReach;
            var inward = Math.Min(outward < 0 ? left : right, area.Inner(outward) - FORMATION_GAP);
            if (inward > 0)
            {
                cell.anchoredPosition -= new Vector2(outward * inward, 0);
                area = area.Moved(new Vector2(-outward * inward, 0));
            }

            // One that only grazes a lane above or below stands a little higher or lower in its own column, rather than
            // being pushed into the column behind it.
            var clearOfMiddle = new Vector2(outward * Math.Max(0, FORMATION_GAP - area.Inner(outward)), 0);
            var inColumn = area.Moved(clearOfMiddle);
            var nudge = new Vector2(0, RiseClear(inColumn));
            if (nudge.Y != 0 && !m_Placed.Any(inColumn.Moved(nudge).Meets))
            {
                cell.anchoredPosition += clearOfMiddle + nudge;
                m_Placed.Add(inColumn.Moved(nudge));
                continue;
            }

            for (var pass = 0; pass < FORMATION_PASSES; pass++)
            {
                var shift = Math.Max(0, FORMATION_GAP - area.Inner(outward));
                foreach (var other in m_Placed) shift = Math.Max(shift, area.ClearanceFrom(other, outward));

                shift = Math.Min(shift, FIELD_HALF_WIDTH - area.Outer(outward));
                if (shift <= 0) break;

                cell.anchoredPosition += new Vector2(outward * shift, 0);
                area = area.Moved(new Vector2(outward * shift, 0));
            }

            // A rise clear of the lane below must not bring it into the lane above.
            var rise = new Vector2(0, RiseClear(area));
            if (m_Placed.Any(area.Moved(rise).Meets)) rise = Vector2.Zero;
            cell.anchoredPosition += rise;
            m_Placed.Add(area.Moved(rise));
        }

        Separate(force, outward, laneSpacing);
    }

    /// <summary>
    /// Where the edge of the field stops a unit short of clearing those placed before it, how far to move it up (or, if
    /// negative, down) to stand clear of them after all: over a lower lane's bars, or under a higher lane's feet, as far as
    /// the band that the HUD leaves free allows.
    /// </summary>
    private float RiseClear(Footprint area)
    {
        var (bottom, top) = battleUI.settledFieldBand;
        if (top <= bottom) return 0;

        var (up, down) = (0f, 0f);
        foreach (var other in m_Placed)
        {
            // One in the same lane stands beside it: only the lanes above and below can make room.
            if (!area.Meets(other) || Math.Abs(other.feet - area.feet) < MIN_LANE_SPACING / 2) continue;

            var (lower, upper) = other.feet < area.feet ? (other, area) : (area, other);
            var apart = 0f;
            foreach (var high in upper.parts)
            {
                foreach (var low in lower.parts)
                {
                    if (Footprint.Near(high, low)) apart = Math.Max(apart, low.max.Y + FORMATION_GAP - high.min.Y);
                }
            }

            if (lower == other) up = Math.Max(up, apart);
            else down = Math.Max(down, apart);
        }

        if (up > 0 && down == 0 && up <= MAX_LANE_NUDGE && area.top + up <= top) return up;
        if (down > 0 && up == 0 && down <= MAX_LANE_NUDGE && area.bottom - down >= bottom - LANE_FOOTROOM
            && area.deviceBottom - down >= bottom - DEVICE_FOOTROOM) return -down;
        return 0;
    }

    private static Vector2 CellPosition(int slot, int side, float laneSpacing)
    {
        var (row, lane) = (slot / LANE_COUNT - 0.5f, slot % LANE_COUNT - 1);
        return new Vector2(side * (row * ROW_SPACING + lane * LANE_SPREAD), -lane * laneSpacing);
    }

    /// <summary>
    /// The height of the middle lane's feet and the room between lanes, so that the three lanes with their bars fill the band
    /// that the HUD leaves free, and are spaced no wider than the most.
    /// </summary>
    private (float middle, float laneSpacing) FitLanes()
    {
        var (bottom, top) = battleUI.settledFieldBand;
        if (top <= bottom) return (s_TeamOffset.Y, LANE_SPACING);

        var footroom = LaneFootroom();
        var spacing = Math.Clamp((top - bottom - LANE_HEADROOM - footroom) / 2, MIN_LANE_SPACING, LANE_SPACING);
        return KeepUnderFlight((bottom + footroom + top - LANE_HEADROOM) / 2, spacing, bottom, footroom);
    }

    /// <summary>
    /// What the bottom lane needs under its cells: room for the figures' feet, and for the devices that a unit of either
    /// side keeps low in front of it, which would otherwise stand behind the controls.
    /// </summary>
    private float LaneFootroom()
    {
        var deepest = 0f;
        foreach (var unit in allUnits)
        {
            if (unit.index % LANE_COUNT != LANE_COUNT - 1) continue;

            foreach (var device in unit.battleEntities)
            {
                if (device.isPlaced) deepest = Math.Max(deepest, -device.restBody.min.Y);
            }
        }

        return Math.Max(LANE_FOOTROOM, deepest - DEVICE_FOOTROOM);
    }

    /// <summary>
    /// Brings the lanes closer and then lower, as far as the room under them allows, so that the top lane's bars keep under
    /// the feet of a flyer that hovers to fire. A short view, such as the campaign's, has no such room and keeps its lanes.
    /// </summary>
    private static (float middle, float laneSpacing) KeepUnderFlight(float middle, float spacing, float bottom, float footroom)
    {
        var over = middle + spacing + LANE_HEADROOM - (HOVER_FEET - FORMATION_GAP);
        var closer = Math.Clamp(over, 0, Math.Max(0, spacing - MIN_LANE_SPACING_UNDER_FLIGHT));
        spacing -= closer;
        var lower = Math.Clamp(over - closer, 0, Math.Max(0, middle - spacing - (bottom + footroom)));
        return (middle - lower, spacing);
    }

    private static Rect Moved(Rect rect, Vector2 by) => rect with { min = rect.min + by };
}
