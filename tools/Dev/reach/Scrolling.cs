namespace Frostline.Dev;

public sealed partial class Crawler
{
    /// <summary>Leafs through the lists and maps of a panel, one way until it ends, then the other, so that every row is seen.</summary>
    private sealed class Scrolling
    {
        private readonly Dictionary<string, int> m_Directions = [];

        public int count { get; private set; }

        /// <summary>Scrolls the first list that has further to go, and answers the drag, which a way back repeats.</summary>
        public TapStep? Next(Crawler crawler, Place place)
        {
            count++;
            // A map scrolls both ways, and is leafed through along each in turn.
            var axes = crawler.ListsOf(place).SelectMany(list => new[] { (list, across: false), (list, across: true) })
                .Where(axis => (axis.across ? axis.list.range.X : axis.list.range.Y) > 0);
            foreach (var (list, across) in axes)
            {
                var key = $"{list.node.path} {across}";
                var direction = m_Directions.GetValueOrDefault(key, 1);
                if (direction == 0) continue;

                for (; direction != 0; direction = direction > 0 ? -1 : 0)
                {
                    var before = list.offset;
                    var shift = crawler.Scroll(list, direction, across);
                    if (shift != null && Vector2.Distance(before, list.offset) >= 1)
                    {
                        m_Directions[key] = direction;
                        return new TapStep(list.node.path, "(drag)", isInPlace: true, drag: shift);
                    }
                }

                m_Directions[key] = 0;
            }

            return null;
        }
    }

    private IEnumerable<ScrollView> ListsOf(Place place)
    {
        var screen = new Screen();
        var owner = OwnerOf(place);
        return screen.sights.Select(sight => (sight, list: sight.node.Get<ScrollView>()))
            .Where(entry => entry.list is { range: var range } && range != Vector2.Zero && screen.Reach(entry.sight) != null)
            .Where(entry => IsOwnedBy(entry.sight.node, owner))
            .Select(entry => entry.list!).ToList();
    }

    private Vector2? Scroll(ScrollView list, int direction, bool across)
    {
        var shift = across
            ? new Vector2(-direction * list.node.width / 2, 0)
            : new Vector2(0, direction * list.node.height / 2);
        return Drag(list.node.path, shift) ? shift : null;
    }

    private bool Drag(string path, Vector2 shift)
    {
        var screen = new Screen();
        if (screen.sights.FirstOrDefault(sight => sight.node.path == path) is not { } sight || screen.Reach(sight) is not { } point)
        {
            return false;
        }

        game.Drag(point, point + shift);
        game.Rest();
        return true;
    }
}
