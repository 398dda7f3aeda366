using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A line with round ends through points around the node's pivot, y up.</summary>
public sealed class LineGraphic : Graphic
{
    private SKPath? m_Path;
    private SKShader? m_Gradient;
    private (Color from, Color to) m_GradientColors;
    private Rect m_Bounds;

    /// <summary>Set it again after changing its elements.</summary>
    public IReadOnlyList<Vector2> points
    {
        get;
        set
        {
            field = value;
            m_Bounds = value.Count == 0 ? default : Rect.FromCorners(value.Aggregate(Vector2.Min), value.Aggregate(Vector2.Max));
            ForgetShape();
        }
    } = [];

    public float thickness { get; set; } = 4;

    /// <summary>Joins the points in pairs, which makes dashes.</summary>
    public bool isSegmented
    {
        get;
        set
        {
            field = value;
            ForgetShape();
        }
    }

    /// <summary>Makes a gradient from the graphic's colour at the first point to this one at the last.</summary>
    public Color? endColor { get; set; }

    protected internal override Rect drawnArea => m_Bounds.Expanded(thickness);

    protected override void OnDestroy() => ForgetShape();

    protected internal override void Draw(Painter painter)
    {
        if (points.Count < 2) return;

        var paint = painter.Brush(color, material);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, thickness);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        if (endColor is { } end) paint.Shader = Gradient(color.WithAlpha(1), end);
        painter.canvas.DrawPath(m_Path ??= BuildPath(), paint);
    }

    private SKShader Gradient(Color from, Color to)
    {
        if (m_Gradient != null && m_GradientColors == (from, to)) return m_Gradient;

        m_Gradient?.Dispose();
        m_GradientColors = (from, to);
        return m_Gradient = SKShader.CreateLinearGradient(
            ToDrawing(points[0]), ToDrawing(points[^1]), new SKColor[] { from, to }, SKShaderTileMode.Clamp);
    }

    private SKPath BuildPath()
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points.Count; i++)
        {
            if (i == 0 || (isSegmented && i % 2 == 0)) path.MoveTo(ToDrawing(points[i]));
            else path.LineTo(ToDrawing(points[i]));
        }

        return path.Detach();
    }

    private void ForgetShape()
    {
        m_Path?.Dispose();
        m_Gradient?.Dispose();
        (m_Path, m_Gradient) = (null, null);
    }

    private static SKPoint ToDrawing(Vector2 point) => new(point.X, -point.Y);
}
