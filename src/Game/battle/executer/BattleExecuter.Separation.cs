namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>Rounds in which units that still meet step apart; a side settles within a few.</summary>
    private const int SEPARATION_PASSES = 8;

    /// <summary>How long a side takes to step aside for a device put down among it; well within the device's appearance.</summary>
    private const float MAKE_ROOM_SECONDS = 0.4f;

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
}
