namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>The least room between the two sides, and between two units of a side, in canvas units.</summary>
    private const float FORMATION_GAP = 8;

    /// <summary>From the middle of the field to the edge of the screen, less a margin: no unit is pushed past it.</summary>
    private const float FIELD_HALF_WIDTH = 352;

    private const int FORMATION_PASSES = 4;

    /// <summary>Rounds in which units that still meet step apart; a side settles within a few.</summary>
    private const int SEPARATION_PASSES = 8;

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

    /// <summary>How long a side takes to step aside for a device put down among it; well within the device's appearance.</summary>
    private const float MAKE_ROOM_SECONDS = 0.4f;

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
    /// Where two units still meet, because the edge of the field or the middle stopped one of them, moves one of the two
    /// out of the other's way: a little up or down, which goes unseen, or along the field, outward or towards the middle,
    /// whichever leaves least of anything covered. A device beside a unit may need more room than one column gives.
    /// </summary>
    private void Separate(UnitForce force, int outward, float laneSpacing)
    {
        var team = (force == UnitForce.Blue ? blueTeam : redTeam).OrderBy(static unit => unit.index).ToList();
        var (bottom, top) = battleUI.settledFieldBand;
        var hasBand = top > bottom;
        Span<(int placed, Vector2 step)> moves = stackalloc (int, Vector2)[8];
        for (var pass = 0; pass < SEPARATION_PASSES; pass++)
        {
            var moved = false;
            for (var i = 0; i < m_Placed.Count; i++)
            {
                for (var j = i + 1; j < m_Placed.Count; j++)
                {
                    if (!m_Placed[i].Meets(m_Placed[j])) continue;

                    var (lower, upper) = Rise(i, j) <= Rise(j, i) ? (j, i) : (i, j);
                    var rise = new Vector2(0, Rise(upper, lower));
                    var (inner, outer) = m_Placed[i].Middle(outward) <= m_Placed[j].Middle(outward) ? (i, j) : (j, i);
                    var need = m_Placed[outer].ClearanceFrom(m_Placed[inner], outward);
                    var outwards = Math.Max(0, Math.Min(need, FIELD_HALF_WIDTH - m_Placed[outer].Outer(outward)));
                    var inwards = Math.Max(0, Math.Min(need, m_Placed[inner].Inner(outward) - FORMATION_GAP));
                    moves[0] = (upper, rise);
                    moves[1] = (lower, -rise);
                    moves[2] = (outer, new Vector2(outward * outwards, 0));
                    moves[3] = (inner, new Vector2(-outward * inwards, 0));
                    moves[4] = (inner, new Vector2(-outward * Math.Min(inwards, need - outwards), 0));
                    moves[5] = (outer, new Vector2(outward * Math.Min(outwards, need - inwards), 0));
                    moves[6] = (upper, Vector2.Min(rise, new Vector2(0, MAX_LANE_NUDGE / 2)));
                    moves[7] = (lower, -Vector2.Min(rise, new Vector2(0, MAX_LANE_NUDGE / 2)));

                    var (best, gain) = (-1, 0f);
                    for (var move = 0; move < moves.Length; move++)
                    {
                        var (placed, step) = moves[move];
                        if (step == Vector2.Zero || !Fits(placed, step)) continue;

                        var better = Covered(placed, m_Placed[placed]) - Covered(placed, m_Placed[placed].Moved(step));
                        if (better > gain) (best, gain) = (move, better);
                    }

                    if (best < 0) continue;

                    var (chosen, by) = moves[best];
                    GetCell(force, team[chosen].index).anchoredPosition += by;
                    m_Placed[chosen] = m_Placed[chosen].Moved(by);
                    moved = true;
                }
            }

            if (!moved) return;
        }

        // How far one must rise to clear the other, part by part.
        float Rise(int rising, int staying)
        {
            var apart = 0f;
            foreach (var high in m_Placed[rising].parts)
            {
                foreach (var low in m_Placed[staying].parts)
                {
                    if (Footprint.Near(high, low)) apart = Math.Max(apart, low.max.Y + FORMATION_GAP - high.min.Y);
                }
            }

            return apart;
        }

        // Within a nudge up or down of its lane, within the field and clear of the middle.
        bool Fits(int placed, Vector2 step)
        {
            var cell = GetCell(force, team[placed].index);
            var lane = CellPosition(team[placed].index, outward, laneSpacing).Y;
            if (Math.Abs(cell.anchoredPosition.Y + step.Y - lane) > MAX_LANE_NUDGE) return false;

            // One already past an edge of the band may move, but no further past it.
            var (now, area) = (m_Placed[placed], m_Placed[placed].Moved(step));
            if (area.Inner(outward) < FORMATION_GAP - 0.01f || area.Outer(outward) > FIELD_HALF_WIDTH + 0.01f) return false;
            return !hasBand || (area.top <= Math.Max(top, now.top) && area.bottom >= Math.Min(bottom - LANE_FOOTROOM, now.bottom)
                && area.deviceBottom >= Math.Min(bottom - DEVICE_FOOTROOM, now.deviceBottom));
        }

        // How much of the others one would cover, standing there.
        float Covered(int placed, Footprint area)
        {
            var covered = 0f;
            for (var other = 0; other < m_Placed.Count; other++)
            {
                if (other != placed) covered += area.Covering(m_Placed[other]);
            }

            return covered;
        }
    }

    /// <summary>
    /// Arranges a side again around what its units keep beside them now, such as a device just put down: its cells slide
    /// to their new places rather than jump.
    /// </summary>
    internal void MakeRoom(UnitForce force)
    {
        Slide(force);
        // A device low in front of a unit of the bottom lane may lift every lane, on both sides.
        Slide(force.Opposite());
    }

    private void Slide(UnitForce force)
    {
        var root = force == UnitForce.Blue ? m_BlueTeamRoot : m_RedTeamRoot;
        Span<Vector2> from = stackalloc Vector2[GameDefine.MAX_BATTLE_UNIT_COUNT + 1];
        for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++)
        {
            var cell = GetCell(force, slot);
            cell.KillTweens();
            from[slot] = cell.anchoredPosition;
        }

        from[^1] = root.anchoredPosition;
        ArrangeFormation(force);

        // The team's root rises and falls with its lanes; across the field it may be on its way in.
        var height = root.anchoredPosition.Y;
        if (height != from[^1].Y)
        {
            root.anchoredPosition = root.anchoredPosition with { Y = from[^1].Y };
            _ = root.TweenAnchoredY(height, MAKE_ROOM_SECONDS).AtTimeScale(timeScale);
        }

        for (var slot = 0; slot < GameDefine.MAX_BATTLE_UNIT_COUNT; slot++)
        {
            var cell = GetCell(force, slot);
            var to = cell.anchoredPosition;
            if (to == from[slot]) continue;

            cell.anchoredPosition = from[slot];
            _ = cell.TweenAnchoredPosition(to, MAKE_ROOM_SECONDS).AtTimeScale(timeScale);
        }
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

    /// <summary>A unit's figure, its bars and the devices beside it, where they stand on the field.</summary>
    private readonly record struct Footprint(Rect body, Rect status, Rect[] devices)
    {
        /// <summary>Around the unit's cell.</summary>
        public static Footprint Of(BattleUnit unit)
        {
            var (figure, (_, status)) = (unit.restFigure, unit.restArea);
            return new(figure, status, [.. unit.battleEntities.Where(static device => device.isPlaced).Select(static device => device.restBody)]);
        }

        public Footprint Moved(Vector2 by) =>
            new(BattleExecuter.Moved(body, by), BattleExecuter.Moved(status, by), [.. devices.Select(device => BattleExecuter.Moved(device, by))]);

        /// <summary>Each part on its own: a device beside a figure leaves the room over it free.</summary>
        public IEnumerable<Rect> parts => devices.Prepend(status).Prepend(body);

        public float top => parts.Max(static part => part.max.Y);

        public float bottom => parts.Min(static part => part.min.Y);

        /// <summary>Where the unit stands in its lane.</summary>
        public float feet => body.min.Y;

        /// <summary>The lowest of its devices, which have less room under the field than feet.</summary>
        public float deviceBottom => devices.Length == 0 ? float.MaxValue : devices.Min(static device => device.min.Y);

        /// <summary>Whether any part comes within the gap of any part of the other.</summary>
        public bool Meets(Footprint other)
        {
            foreach (var part in parts)
            {
                foreach (var otherPart in other.parts)
                {
                    if (Near(part, otherPart)) return true;
                }
            }

            return false;
        }

        /// <summary>How far the edge that faces the middle of the field stands from it, on the unit's own side.</summary>
        public float Inner(int outward) => outward > 0 ? parts.Min(static part => part.min.X) : -parts.Max(static part => part.max.X);

        public float Outer(int outward) => outward > 0 ? parts.Max(static part => part.max.X) : -parts.Min(static part => part.min.X);

        /// <summary>Along the field, from the middle outward, where the middle of its figure stands.</summary>
        public float Middle(int outward) => outward * body.center.X;

        /// <summary>How far it must move outward to stand clear of the other, part by part.</summary>
        public float ClearanceFrom(Footprint other, int outward)
        {
            var need = 0f;
            foreach (var part in parts)
            {
                foreach (var otherPart in other.parts)
                {
                    if (!Near(part, otherPart)) continue;

                    var (inner, outer) = outward > 0 ? (part.min.X, otherPart.max.X) : (-part.max.X, -otherPart.min.X);
                    need = Math.Max(need, outer + FORMATION_GAP - inner);
                }
            }

            return need;
        }

        /// <summary>How much of the other it covers, with the gap around each part, part by part.</summary>
        public float Covering(Footprint other)
        {
            var covered = 0f;
            foreach (var part in parts)
            {
                foreach (var otherPart in other.parts)
                {
                    var overlap = part.Expanded(FORMATION_GAP / 2).Intersect(otherPart.Expanded(FORMATION_GAP / 2)).size;
                    if (overlap.X > 0 && overlap.Y > 0) covered += overlap.X * overlap.Y;
                }
            }

            return covered;
        }

        public static bool Near(Rect a, Rect b) => a.Expanded(FORMATION_GAP / 2).Overlaps(b.Expanded(FORMATION_GAP / 2));
    }
}
