namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>How far a hovering flyer's feet swing under where they hang at rest, in canvas units.</summary>
    private const float HOVER_SWAY = 12;

    /// <summary>
    /// How high a flyer hovers to fire, in world units, once it has flown this far across from its cell: at its cruising
    /// height over the middle of the view, or as much higher as it takes to hang clear of every figure, bar and icon under
    /// it there, as in a short view whose top lane stands close under the HUD; never so high that its head leaves the view.
    /// </summary>
    internal float HoverHeight(BattleUnit flyer, float across)
    {
        var over = FigureAt(flyer, across, 0);
        var drop = flyer.moveableTransform.canvasPosition.Y - over.min.Y;
        var feet = (node.position.Y + Flight.CRUISE_HEIGHT) * Stage.UnitsPerWorldUnit - drop;

        var clear = feet;
        foreach (var other in allUnits)
        {
            if (other == flyer || other.isDead || !other.node.activeInHierarchy) continue;

            var (body, status) = other.restArea;
            var at = other.node.canvasPosition;
            foreach (var area in (ReadOnlySpan<Rect>)[body, status])
            {
                var (left, right) = (area.min.X + at.X - FORMATION_GAP, area.max.X + at.X + FORMATION_GAP);
                if (left < over.max.X && right > over.min.X) clear = Math.Max(clear, area.max.Y + at.Y + FORMATION_GAP + HOVER_SWAY);
            }
        }

        var ceiling = node.canvasRect.max.Y - FORMATION_GAP - over.size.Y;
        return (Math.Max(feet, Math.Min(clear, ceiling)) + drop) / Stage.UnitsPerWorldUnit;
    }

    /// <summary>Whether a flyer held at this height, in world units, would reach past the field band into the HUD's strip.</summary>
    internal bool ReachesStrip(BattleUnit flyer, float height)
    {
        var rise = height * Stage.UnitsPerWorldUnit - flyer.moveableTransform.canvasPosition.Y;
        return FigureAt(flyer, 0, rise).max.Y > battleUI.node.LocalToCanvas(new Vector2(0, battleUI.fieldBand.top)).Y;
    }

    /// <summary>Where a flyer's figure, as it stands in its cell, would be once moved by this much, in canvas units.</summary>
    private static Rect FigureAt(BattleUnit flyer, float across, float rise)
    {
        var (body, _) = flyer.restArea;
        return body with { min = body.min + flyer.node.canvasPosition + new Vector2(across * Stage.UnitsPerWorldUnit, rise) };
    }
}
