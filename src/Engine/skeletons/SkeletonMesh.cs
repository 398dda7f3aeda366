using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A still of a figure: its images where one pose put them, in canvas units from its origin, y up.</summary>
public sealed class SkeletonMesh
{
    private readonly List<(AtlasImage image, Matrix3x2 matrix, float alpha)> m_Quads = [];
    private float m_Scale;

    public bool isEmpty => m_Quads.Count == 0;

    public (Vector2 min, Vector2 max) bounds
    {
        get
        {
            if (isEmpty) return default;

            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var (image, matrix, _) in m_Quads)
            {
                var box = ToSkia(matrix).MapRect(image.bounds);
                (min, max) = (Vector2.Min(min, new(box.Left, box.Top)), Vector2.Max(max, new(box.Right, box.Bottom)));
            }
            return (min, max);
        }
    }

    /// <summary>Draws on a canvas whose y points up. The paint's alpha fades the figure as a whole.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var total = canvas.TotalMatrix;
        var pixelsPerUnit = m_Scale * new Vector2(total.SkewX, total.ScaleY).Length();
        var (color, blendMode) = (paint.Color, paint.BlendMode);

        // Blended one by one, the parts would show through each other.
        var needsLayer = color.Alpha < byte.MaxValue || blendMode != SKBlendMode.SrcOver;
        if (needsLayer) BeginLayer(canvas, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
        foreach (var (image, matrix, alpha) in m_Quads)
        {
            canvas.Save();
            canvas.Concat(ToSkia(matrix));
            paint.Color = color.WithAlpha((byte)(alpha * byte.MaxValue));
            image.Draw(canvas, pixelsPerUnit, paint);
            canvas.Restore();
        }
        if (needsLayer) canvas.Restore();
        (paint.Color, paint.BlendMode) = (color, blendMode);
    }

    /// <summary>Paints the shapes afresh instead of cached images: slow, for a picture that is itself kept.</summary>
    public void Paint(SKCanvas canvas)
    {
        foreach (var (image, matrix, _) in m_Quads)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(ToSkia(matrix));
            image.Paint(canvas);
        }
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal void Reset(float scale)
    {
        m_Scale = scale;
        m_Quads.Clear();
    }

    internal void Add(AtlasImage image, Matrix3x2 matrix, float alpha) => m_Quads.Add((image, matrix, alpha));

    private void BeginLayer(SKCanvas canvas, SKPaint paint)
    {
        var (min, max) = bounds;
        var filter = paint.ColorFilter;
        paint.ColorFilter = null;
        canvas.SaveLayer(new SKRect(min.X, min.Y, max.X, max.Y), paint);
        paint.ColorFilter = filter;
    }
}
