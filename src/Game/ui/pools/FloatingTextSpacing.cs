namespace Frostline.Game;

/// <summary>
/// Keeps floating texts from printing over one another and over the other units. A text that would meet one already in
/// the air, or a figure or bar beside its own, sets off a line higher or lower (only lower, under the top of the screen,
/// and never down into the controls under the field), or a moment later, whichever is the first to keep its whole flight clear; its colour, size and motion stay.
/// </summary>
internal static class FloatingTextSpacing
{
    /// <summary>Lifts go up in half lines of the default type, whatever the size of the text.</summary>
    private const float LiftStep = FloatingText.DEFAULT_FONT_SIZE * FloatingText.LINE_HEIGHT / 2;

    private const int MaxLifts = 4;
    private const int MaxCrowdedLifts = 12;
    private const int MaxWaits = 14;

    /// <summary>Seconds of the text's own time between two tries at a later start.</summary>
    private const float WaitStep = 0.12f;

    private const int Samples = 16;
    private const int LookAheadSamples = 6;

    private const float ScreenMargin = 8;

    /// <summary>The rise eases out past its end before it settles back.</summary>
    private const float RiseOvershoot = 1.1f;

    private static readonly List<FloatingTextFlight> s_Flights = [];
    private static readonly List<(Func<Rect?> area, Node? owner, bool isStatus)> s_Obstacles = [];
    private static readonly List<Rect> s_Standing = [];
    private static readonly List<FloatingText> s_Texts = [];
    private static readonly List<Func<float?>> s_Ceilings = [];
    private static readonly List<Func<float?>> s_Floors = [];

    /// <summary>The texts now in the air or about to set off, for checks.</summary>
    public static IReadOnlyList<FloatingText> flying => s_Texts;

    /// <summary>
    /// Something on the field that texts keep clear of as they keep clear of each other, such as a unit's figure, bar and
    /// buff icons; it answers where it lies now, or nothing while it is away. Texts that set off from its owner cross it
    /// freely: a unit's own number rises over its own bar, whose label steps back for it; only a name keeps clear of its
    /// own unit's bar, which it would read as neither.
    /// </summary>
    public static void AddObstacle(Func<Rect?> area, Node? owner = null, bool isStatus = false) => s_Obstacles.Add((area, owner, isStatus));

    public static void RemoveObstacle(Func<Rect?> area) => s_Obstacles.RemoveAll(obstacle => obstacle.area == area);

    /// <summary>
    /// A height in canvas units that texts keep under as they keep under the top of the screen, such as the bottom of a bar
    /// across the top of the field; it answers where it lies now, or nothing while it is away.
    /// </summary>
    public static void AddCeiling(Func<float?> height) => s_Ceilings.Add(height);

    public static void RemoveCeiling(Func<float?> height) => s_Ceilings.Remove(height);

    /// <summary>
    /// A height in canvas units that texts keep above as they keep above the bottom of the screen, such as the top of the
    /// controls under the field; it answers where it lies now, or nothing while it is away.
    /// </summary>
    public static void AddFloor(Func<float?> height) => s_Floors.Add(height);

    public static void RemoveFloor(Func<float?> height) => s_Floors.Remove(height);

    /// <summary>The highest a text's top may go: the top of the screen or the lowest ceiling, less a margin.</summary>
    private static float ceiling
    {
        get
        {
            var top = Stage.size.Y / 2;
            foreach (var height in s_Ceilings)
            {
                if (height() is { } at) top = Math.Min(top, at);
            }

            return top - ScreenMargin;
        }
    }

    /// <summary>The lowest a text's bottom may go: the bottom of the screen or the highest floor, plus a margin.</summary>
    private static float floor
    {
        get
        {
            var bottom = -Stage.size.Y / 2;
            foreach (var height in s_Floors)
            {
                if (height() is { } at) bottom = Math.Max(bottom, at);
            }

            return bottom + ScreenMargin;
        }
    }

    /// <summary>Finds the lift and the wait (game seconds) for a text about to set off, and books its flight.</summary>
    public static (Vector2 lift, double wait) Book(FloatingText text, FloatingTextFlight flight)
    {
        Forget(text);
        var now = Time.time;
        var (top, bottom) = (Math.Min(ceiling, flight.ceiling), floor);
        var inward = KeepOnScreen(flight, top, bottom);
        flight.start += inward;
        s_Standing.Clear();
        foreach (var (obstacle, owner, isStatus) in s_Obstacles)
        {
            // One that the text sets off on is its own, which the text has been placed against already.
            if (owner != null && owner == text.source && !(isStatus && text.isName)) continue;
            if (obstacle() is not { } area) continue;
            if (owner != null || !area.Overlaps(flight.area with { min = flight.area.min + flight.start })) s_Standing.Add(area);
        }

        var (best, bestLift, bestWait) = (int.MaxValue, Vector2.Zero, 0.0);

        // Under the top of the screen there is no room above: a crowd there stacks downwards instead.
        var lifted = flight;
        lifted.start.Y += LiftStep;
        var step = Top(lifted) > top ? -LiftStep : LiftStep;

        // Cheapest first: a half line higher weighs as much as a step later. Only a crowd that leaves no room within two
        // lines and a whole flight's wait sends a text higher still.
        for (var cost = 0; cost <= MaxLifts + MaxWaits && best > 0; cost++)
        {
            for (var lift = Math.Min(cost, MaxLifts); lift >= 0 && cost - lift <= MaxWaits && best > 0; lift--)
            {
                Try(lift, cost - lift);

                // As far the other way, where the lane above leaves no room.
                if (lift > 0 && best > 0) Try(-lift, cost - lift);
            }
        }

        for (var lift = MaxLifts + 1; lift <= MaxCrowdedLifts && best > 0; lift++)
        {
            Try(lift, 0);
            if (best > 0) Try(-lift, 0);
        }

        void Try(int lift, int wait)
        {
            var candidate = flight;
            candidate.start += new Vector2(0, lift * step);

            // A lift that would rise past the ceiling sets off as far below instead.
            if (lift * step > 0 && Top(candidate) > top) candidate.start.Y = flight.start.Y - Math.Abs(lift * step);

            // Sunk into the controls, it would read as theirs, or be hidden under them.
            if (candidate.start.Y < flight.start.Y && Bottom(candidate) < bottom) return;
            candidate.startTime = now + wait * WaitStep / Math.Max(flight.timeScale, 0.01f);
            var meetings = CountMeetings(candidate);
            if (meetings < best) (best, bestLift, bestWait) = (meetings, candidate.start - flight.start, candidate.startTime - now);
        }

        flight.start += bestLift;
        flight.startTime = now + bestWait;
        s_Flights.Add(flight);
        s_Texts.Add(text);
        return (bestLift + inward, bestWait);
    }

    /// <summary>
    /// How far to move a text, sideways, down or up, so that neither its start nor its end lies past an edge of the screen,
    /// above the ceiling or below the floor. Where the two leave no room between them, the ceiling wins.
    /// </summary>
    private static Vector2 KeepOnScreen(in FloatingTextFlight flight, float top, float bottom)
    {
        var edge = Stage.size.X / 2 - ScreenMargin;
        var left = Math.Min(flight.area.min.X, flight.area.min.X + flight.rise.X) + flight.start.X;
        var right = Math.Max(flight.area.max.X, flight.area.max.X + flight.rise.X) + flight.start.X;
        var sideways = left < -edge ? -edge - left : right > edge ? edge - right : 0;
        var down = Math.Min(0, top - Top(flight));
        return new Vector2(sideways, down < 0 ? down : Math.Max(0, bottom - Bottom(flight)));
    }

    /// <summary>The highest the text's top goes, its rise's overshoot included.</summary>
    private static float Top(in FloatingTextFlight flight) =>
        flight.start.Y + flight.area.max.Y + Math.Max(0, flight.rise.Y * RiseOvershoot);

    /// <summary>The lowest the text's bottom goes.</summary>
    private static float Bottom(in FloatingTextFlight flight) =>
        flight.start.Y + flight.area.min.Y + Math.Min(0, flight.rise.Y * RiseOvershoot);

    /// <summary>
    /// Whether a text in the air, or waiting to set off, reads over the area now or will within so many game seconds. It
    /// goes by the booked flights, so it knows of a text before the text is first laid out.
    /// </summary>
    public static bool WillMeet(Rect area, double within)
    {
        var now = Time.time;
        for (var index = 0; index < s_Flights.Count; index++)
        {
            var flight = s_Flights[index];
            var (start, end) = (Math.Max(now, flight.startTime), Math.Min(now + within, flight.readableUntil));
            for (var sample = 0; sample <= LookAheadSamples && end >= start; sample++)
            {
                if (flight.TryGetArea(start + (end - start) * sample / LookAheadSamples, out var rect) && rect.Overlaps(area)) return true;
            }
        }

        return false;
    }

    public static void Forget(FloatingText text)
    {
        var index = s_Texts.IndexOf(text);
        if (index < 0) return;

        s_Texts.RemoveAt(index);
        s_Flights.RemoveAt(index);
    }

    /// <summary>How many texts in the air, and things standing on the field, the candidate's flight would touch.</summary>
    private static int CountMeetings(in FloatingTextFlight candidate)
    {
        var meetings = 0;
        foreach (var area in s_Standing)
        {
            for (var sample = 0; sample <= Samples; sample++)
            {
                var time = candidate.startTime + (candidate.readableUntil - candidate.startTime) * sample / Samples;
                if (!candidate.TryGetArea(time, out var mine) || !mine.Overlaps(area)) continue;

                meetings++;
                break;
            }
        }

        var (from, until) = (candidate.startTime, candidate.readableUntil);
        for (var index = 0; index < s_Flights.Count; index++)
        {
            var other = s_Flights[index];
            var (start, end) = (Math.Max(from, other.startTime), Math.Min(until, other.readableUntil));
            if (end <= start) continue;

            for (var sample = 0; sample <= Samples; sample++)
            {
                var time = start + (end - start) * sample / Samples;
                if (!candidate.TryGetArea(time, out var mine) || !other.TryGetArea(time, out var theirs)) continue;
                if (!mine.Overlaps(theirs)) continue;

                meetings++;
                break;
            }
        }

        return meetings;
    }
}
