using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A still of a figure: its images where one pose put them, in canvas units from its origin, y up.</summary>
public sealed class SkeletonMesh
{
    private static readonly Matrix3x2 s_FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly List<(AtlasImage image, Matrix3x2 matrix, float alpha)> m_Quads = [];
    private float m_Scale;

    public bool isEmpty => m_Quads.Count == 0;

    public Rect bounds { get; private set; }

    /// <summary>Paints the shapes afresh, with y down: slow, for a picture that is itself kept.</summary>
    public void Paint(SKCanvas canvas)
    {
        foreach (var (image, matrix, _) in m_Quads)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(ToSkia(matrix * s_FlipY));
            image.Paint(canvas);
        }
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal void Draw(Painter painter, Color tint, Material material)
    {
        var total = painter.canvas.TotalMatrix;
        var pixelsPerUnit = m_Scale * new Vector2(total.SkewX, total.ScaleY).Length();
        if (!IsPrepared(pixelsPerUnit)) return;

        var paint = painter.ImageBrush(tint, material);

        // Blended one by one, the parts would show through each other.
        var needsLayer = paint.Color.Alpha < byte.MaxValue || paint.BlendMode != SKBlendMode.SrcOver;
        if (needsLayer)
        {
            painter.layers++;
            painter.canvas.SaveLayer(bounds.ToDrawing(), paint);
            paint.Reset();
        }
        foreach (var (image, matrix, alpha) in m_Quads)
        {
            painter.SetSpace(matrix * s_FlipY);
            paint.Color = SKColors.White.WithAlpha((byte)(alpha * byte.MaxValue));
            image.Draw(painter.canvas, painter.gpu, pixelsPerUnit, paint);
        }
        if (needsLayer) painter.canvas.Restore();
    }

    /// <summary>
    /// A figure shows whole or not at all. A frame makes the images it lacks while it has time for them; the rest are painted
    /// on other threads, all at once, and the figure waits for them, unless it can show meanwhile with the same images at
    /// another size. A rehearsal only begins them. A picture that must be whole, or the first frame of a window, makes them
    /// all at once.
    /// </summary>
    private bool IsPrepared(float pixelsPerUnit)
    {
        var (isRehearsal, waits) = (Preparation.isRehearsing, Preparation.leavesLargePictures);
        if (!isRehearsal && !waits) return true;

        var (isWhole, isShowable) = (true, true);
        for (var i = 0; i < m_Quads.Count; i++)
        {
            var image = m_Quads[i].image;
            if (image.IsPreparedAt(pixelsPerUnit)) continue;
            if (!isRehearsal && Preparation.hasTime)
            {
                image.PrepareAt(pixelsPerUnit);
                continue;
            }

            image.MakeBeside(pixelsPerUnit);
            if (isRehearsal) Preparation.Unready();
            isWhole = false;
            isShowable &= image.IsShowableAt(pixelsPerUnit);
        }

        return isRehearsal ? isWhole : isShowable;
    }

    internal void Reset(float scale)
    {
        (m_Scale, bounds) = (scale, default);
        m_Quads.Clear();
    }

    internal void Add(AtlasImage image, Matrix3x2 matrix, float alpha)
    {
        var box = image.bounds;
        var area = new Rect(new Vector2(box.Left, box.Top), new Vector2(box.Width, box.Height)).Transformed(matrix);
        bounds = isEmpty ? area : Rect.FromCorners(Vector2.Min(bounds.min, area.min), Vector2.Max(bounds.max, area.max));
        m_Quads.Add((image, matrix, alpha));
    }
}
