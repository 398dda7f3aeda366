using SkiaSharp;

namespace Frostline.Game;

/// <summary>
/// A block's recorded ground, turned into pixels at the resolution it is shown in, in bands across the block: replaying
/// the picture's thousands of marks in every frame would cost the drive most of its time. A band is made the first time
/// it comes into view, and all are made again when the window's scale changes.
/// </summary>
public sealed class TerrainRaster(SKPicture picture, SKRect area) : IDisposable
{
    /// <summary>World units a band is tall: a little more than a screen's height of the map.</summary>
    private const float BandHeight = 8;

    /// <summary>A scale this much apart from the one the bands were made at makes them again.</summary>
    private const float ScaleTolerance = 0.02f;

    private readonly SKImage?[] m_Bands = new SKImage?[(int)MathF.Ceiling(area.Height / BandHeight)];
    private float m_Scale;

    public void Draw(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        if (scale <= 0) return;
        if (MathF.Abs(scale - m_Scale) > ScaleTolerance * scale) Release(scale);

        var shown = canvas.LocalClipBounds;
        for (var i = 0; i < m_Bands.Length; i++)
        {
            var band = Band(i);
            if (band.Bottom < shown.Top || band.Top > shown.Bottom) continue;

            m_Bands[i] ??= Rasterize(band);
            canvas.DrawImage(m_Bands[i], band, Painter.sampling);
        }
    }

    public void Dispose() => Release(0);

    private SKRect Band(int index)
    {
        var top = area.Top + index * BandHeight;
        return new SKRect(area.Left, top, area.Right, Math.Min(area.Bottom, top + BandHeight));
    }

    /// <summary>
    /// The band's pixels. Drawn without smoothing of their edges, two bands meet on a line of pixels without a seam.
    /// </summary>
    private SKImage Rasterize(SKRect band)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(band.Width * m_Scale), (int)MathF.Ceiling(band.Height * m_Scale),
            SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(info.Width / band.Width, info.Height / band.Height);
        canvas.Translate(-band.Left, -band.Top);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private void Release(float scale)
    {
        for (var i = 0; i < m_Bands.Length; i++)
        {
            m_Bands[i]?.Dispose();
            m_Bands[i] = null;
        }

        m_Scale = scale;
    }
}
