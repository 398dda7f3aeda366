using SkiaSharp;

namespace Frostline.Engine;

public sealed partial class BookView
{
    /// <summary>Seconds of a turn that the flipper makes, either way.</summary>
    public const float FlipSeconds = 0.6f;

    /// <summary>How high the corner of a sheet that the flipper turns rises, as a share of the page's height.</summary>
    private const float Lift = 0.16f;

    /// <summary>Below this the corner has not left its place, and there is no fold to draw.</summary>
    private const float FlatDistance = 0.5f;

    private Turn? m_Turn;

    /// <summary>Turns the current sheet over towards the spine, by time. False when no turn that way is open.</summary>
    public bool FlipForward() => StartTimedTurn(forward: true);

    public bool FlipBack() => StartTimedTurn(forward: false);

    /// <summary>The fold of the running turn, for the shading: the page's corner, where it is now, and the sheet's page.</summary>
    internal (Vector2 home, Vector2 corner, Rect page)? fold =>
        m_Turn is { } turn && Vector2.Distance(turn.home, turn.corner) > FlatDistance ? (turn.home, turn.corner, rightPageRect) : null;

    internal void BeginDrag(bool forward, Vector2 canvasPoint)
    {
        if (m_Turn != null || !(forward ? canTurnForward : canTurnBack)) return;

        var point = node.CanvasToLocal(canvasPoint);
        var page = rightPageRect;
        var y = point.Y > page.center.Y ? page.max.Y : page.min.Y;
        StartTurn(forward, y);
        m_Turn!.isDragged = true;
        DragTo(canvasPoint);
    }

    internal void DragTo(Vector2 canvasPoint)
    {
        if (m_Turn is not { isDragged: true } turn) return;

        turn.corner = Clamped(turn, node.CanvasToLocal(canvasPoint));
        ApplyTurn(turn);
    }

    /// <summary>Past the middle of the page the sheet falls over; short of it, it falls back.</summary>
    internal void EndDrag()
    {
        if (m_Turn is not { isDragged: true } turn) return;

        turn.isDragged = false;
        var turnsOver = turn.corner.X < rightPageRect.center.X;
        var target = turnsOver ? turn.turned : turn.home;
        turn.Settle(target, FlipSeconds * Vector2.Distance(turn.corner, target) / (2 * rightPageRect.width));
    }

    private bool StartTimedTurn(bool forward)
    {
        if (m_Turn != null || !(forward ? canTurnForward : canTurnBack)) return false;

        StartTurn(forward, rightPageRect.min.Y);
        m_Turn!.Sweep(forward);
        return true;
    }

    private void StartTurn(bool forward, float cornerY)
    {
        var page = rightPageRect;
        var home = new Vector2(page.max.X, cornerY);
        var turned = new Vector2(2 * page.min.X - page.max.X, cornerY);
        var sheet = forward ? m_CurrentSheet : m_CurrentSheet - 1;
        m_Turn = new Turn(sheet, home, turned) { corner = forward ? home : turned };

        for (var i = 0; i < m_Sheets.Count; i++)
        {
            m_Sheets[i].front.SetActive(i == sheet || i == sheet + 1);
            m_Sheets[i].back.SetActive(i == sheet);
        }

        if (sheet + 1 < m_Sheets.Count) m_Sheets[sheet + 1].front.BringToFront();
        m_Sheets[sheet].front.BringToFront();
        m_Sheets[sheet].back.BringToFront();
        m_Shade.SetActive(true);
        KeepOnTop();
        ApplyTurn(m_Turn);
        Audio.Play(turnSound);
    }

    private void AdvanceTurn(float seconds)
    {
        var turn = m_Turn!;
        turn.elapsed += seconds;
        var share = turn.duration > 0 ? Math.Clamp(turn.elapsed / turn.duration, 0, 1) : 1;
        turn.corner = turn.isSweep ? Swept(turn, share) : Vector2.Lerp(turn.settleFrom, turn.target, Ease.OutQuad.Evaluate(share));
        turn.corner = Clamped(turn, turn.corner);
        ApplyTurn(turn);
        if (share >= 1) EndTurn(turn);
    }

    private void EndTurn(Turn turn)
    {
        m_Turn = null;
        var landed = turn.target == turn.turned ? turn.sheet + 1 : turn.sheet;
        var changed = landed != m_CurrentSheet;
        m_CurrentSheet = landed;
        RedrawPages();
        if (changed) onFlipped?.Invoke();
    }

    private void CancelTurn()
    {
        if (m_Turn == null) return;

        m_Turn = null;
        RedrawPages();
    }

    /// <summary>A flipper's turn: the corner sweeps across in an arc, lifting off the page and coming down beyond the spine.</summary>
    private Vector2 Swept(Turn turn, float share)
    {
        var along = Ease.InOutSine.Evaluate(turn.sweepsForward ? share : 1 - share);
        var lift = Lift * rightPageRect.height * MathF.Sin(MathF.PI * along);
        var rise = turn.home.Y <= rightPageRect.center.Y ? lift : -lift;
        return new Vector2(float.Lerp(turn.home.X, turn.turned.X, along), turn.home.Y + rise);
    }

    /// <summary>Keeps the sheet whole: no point of it may leave the spine further than the paper reaches.</summary>
    private Vector2 Clamped(Turn turn, Vector2 corner)
    {
        var page = rightPageRect;
        var near = new Vector2(page.min.X, turn.home.Y);
        var far = new Vector2(page.min.X, turn.home.Y == page.min.Y ? page.max.Y : page.min.Y);
        corner = Within(corner, near, page.width);
        return Within(corner, far, page.size.Length());
    }

    private static Vector2 Within(Vector2 point, Vector2 centre, float radius)
    {
        var offset = point - centre;
        return offset.Length() <= radius ? point : centre + Vector2.Normalize(offset) * radius;
    }

    private void ApplyTurn(Turn turn)
    {
        var (front, back) = m_Sheets[turn.sheet];
        var page = rightPageRect;
        if (Vector2.Distance(turn.home, turn.corner) <= FlatDistance)
        {
            Flatten(front, page);
            back.SetActive(false);
            return;
        }

        back.SetActive(true);
        var geometry = new Fold(turn.home, turn.corner);
        var corners = Corners(page);
        var flat = geometry.Keep(corners, turnedSide: false);
        var flap = geometry.Keep(corners, turnedSide: true).ConvertAll(geometry.Reflect);

        front.localPosition = page.center;
        front.rotation = 0;
        ClipTo(front, flat, Matrix3x2.CreateTranslation(-page.center));

        // The far side of a leaf reads the right way round: a mirror over the spine, then one over the fold, is a turn.
        var spine = new Matrix3x2(-1, 0, 0, 1, 2 * page.min.X, 0);
        var toShown = spine * geometry.reflection;
        var rest = leftPageRect.center;
        back.localPosition = Vector2.Transform(rest, toShown);
        back.rotation = float.RadiansToDegrees(MathF.Atan2(toShown.M12, toShown.M11));
        Matrix3x2.Invert(back.localToParent, out var toBack);
        ClipTo(back, flap, toBack);
    }

    private static void ClipTo(Node holder, List<Vector2> outline, in Matrix3x2 toHolder)
    {
        var mask = holder.GetOrAdd<Mask>();
        using var builder = new SKPathBuilder();
        for (var i = 0; i < outline.Count; i++)
        {
            var point = Vector2.Transform(outline[i], toHolder);
            if (i == 0) builder.MoveTo(point.X, -point.Y);
            else builder.LineTo(point.X, -point.Y);
        }

        builder.Close();
        var old = mask.outline;
        mask.outline = builder.Detach();
        old?.Dispose();
        mask.enabled = true;
    }

    internal static List<Vector2> Corners(Rect page) =>
        [page.min, new(page.max.X, page.min.Y), page.max, new(page.min.X, page.max.Y)];

    private sealed class Turn(int sheet, Vector2 home, Vector2 turned)
    {
        public int sheet { get; } = sheet;

        /// <summary>The corner of the sheet when it lies on the page in view.</summary>
        public Vector2 home { get; } = home;

        /// <summary>The same corner once the sheet has turned over beyond the spine.</summary>
        public Vector2 turned { get; } = turned;

        public Vector2 corner { get; set; }

        public bool isDragged { get; set; }

        public bool isSweep { get; private set; }

        public bool sweepsForward { get; private set; }

        public Vector2 settleFrom { get; private set; }

        public Vector2 target { get; private set; }

        public float elapsed { get; set; }

        public float duration { get; private set; }

        public void Sweep(bool forward)
        {
            (isSweep, sweepsForward, elapsed, duration) = (true, forward, 0, FlipSeconds);
            target = forward ? turned : home;
        }

        public void Settle(Vector2 to, float seconds)
        {
            (isSweep, settleFrom, target, elapsed, duration) = (false, corner, to, 0, Math.Max(seconds, 0.12f));
        }
    }
}
