namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>
    /// A device's shadow may reach this far into the controls' band, and no further: the speed button at the bottom left
    /// reaches up almost as high as the energy row that bounds the band.
    /// </summary>
    private const float DEVICE_FOOTROOM = 8;

    /// <summary>
    /// The first of a device's places around its owner where it stands clear of every other standing unit, of every bar,
    /// of the other devices, of the middle of the field and of the edges of the field; where none is, the one that covers
    /// least. It may stand before its own owner's figure, as a tool at hand.
    /// </summary>
    /// <param name="body">The device's figure around its origin, in canvas units.</param>
    /// <param name="places">Offsets from the owner, for an owner facing right, best first.</param>
    internal Vector2 FreeDevicePlace(BattleEntityBase device, Rect body, IReadOnlyList<Vector2> places)
    {
        var owner = device.owner;
        var outward = owner.unitForce == UnitForce.Blue ? -1 : 1;
        var mirror = owner.initFaceDirection == FaceDirection.Left ? new Vector2(-1, 1) : Vector2.One;
        var taken = TakenAreas(device);
        var (bottom, top) = battleUI.settledFieldBand;
        // Until the HUD has been laid out, it has no band to keep to.
        var hasBand = top > bottom;
        var (floor, ceiling) = (node.LocalToCanvas(new Vector2(0, bottom)).Y - DEVICE_FOOTROOM, node.LocalToCanvas(new Vector2(0, top)).Y);
        var middle = node.LocalToCanvas(Vector2.Zero).X;

        var (best, leastCovered) = (places[0] * mirror, float.MaxValue);
        foreach (var place in places)
        {
            var offset = place * mirror;
            var area = Moved(body, owner.node.canvasPosition + offset);
            var inner = outward > 0 ? area.min.X - middle : middle - area.max.X;
            var covered = taken.Sum(other => Covered(area.Expanded(FORMATION_GAP / 2), other))
                + Math.Max(0, FORMATION_GAP - inner) * area.height
                + Math.Max(0, Math.Abs(area.center.X - middle) + area.width / 2 - FIELD_HALF_WIDTH) * area.height
                + (hasBand ? Math.Max(0, floor - area.min.Y) * area.width : 0)
                + (hasBand ? Math.Max(0, area.max.Y - ceiling) * area.width : 0);
            if (covered <= 0) return offset;
            if (covered < leastCovered) (best, leastCovered) = (offset, covered);
        }

        return best;
    }

    /// <summary>What the standing units, with their bars, and the devices already placed take up on the field.</summary>
    private List<Rect> TakenAreas(BattleEntityBase placing)
    {
        var taken = new List<Rect>();
        foreach (var unit in allUnits)
        {
            if (unit.isDead) continue;

            var (body, status) = unit.restArea;
            if (unit != placing.owner) taken.Add(Moved(body, unit.node.canvasPosition));
            taken.Add(Moved(status, unit.node.canvasPosition));
            foreach (var device in unit.battleEntities)
            {
                if (device != placing && device.isPlaced) taken.Add(device.canvasBody);
            }
        }

        return taken;
    }

    private static float Covered(Rect a, Rect b)
    {
        var overlap = a.Intersect(b).size;
        return overlap.X > 0 && overlap.Y > 0 ? overlap.X * overlap.Y : 0;
    }
}
