namespace Frostline.Game;

public sealed partial class BattleExecuter
{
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
