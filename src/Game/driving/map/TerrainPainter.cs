using SkiaSharp;

namespace Frostline.Game;

/// <summary>Draws a block as a snowfield at dusk: packed snow, drifts, ice with glints, rocks and pines with snow caps.</summary>
public sealed class TerrainPainter(MapBlock block) : Graphic
{
    private static readonly SKColor s_Ground = SKColor.Parse("#C9D8EA");
    private static readonly SKColor s_GroundShade = SKColor.Parse("#B3C6DD");
    private static readonly SKColor s_Snow = SKColor.Parse("#F2F7FF");
    private static readonly SKColor s_SnowShade = SKColor.Parse("#D5E2F3");
    private static readonly SKColor s_Ice = SKColor.Parse("#7FD0F2");
    private static readonly SKColor s_IceLight = SKColor.Parse("#C8F1FF");
    private static readonly SKColor s_Rock = SKColor.Parse("#34425C");
    private static readonly SKColor s_RockLight = SKColor.Parse("#4D5E7D");
    private static readonly SKColor s_Pine = SKColor.Parse("#1D4A4F");
    private static readonly SKColor s_PineLight = SKColor.Parse("#2E6B68");
    private static readonly SKColor s_Cap = SKColor.Parse("#F5FAFF");
    private static readonly SKColor s_Danger = SKColor.Parse("#FF5F6D");

    /// <summary>
    /// How far the ground and the rails reach into the next block, so that no seam shows between two blocks. The rails
    /// reach further, so that the next block's ground ends under its own rails and shows no hairline across them.
    /// </summary>
    private const float GroundOverlap = 0.02f;

    private const float RailOverlap = 0.05f;

    private SKPicture? m_Picture;

    protected override Rect drawnArea => new(Vector2.Zero, new Vector2(block.width, block.height));

    protected override void OnDestroy() => m_Picture?.Dispose();

    protected override void Draw(Painter painter)
    {
        m_Picture ??= Record();
        painter.canvas.DrawPicture(m_Picture);
    }

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-1, -block.height - 1, block.width + 1, 1));
        using var paint = new SKPaint { IsAntialias = true };
        var random = new Random(block.name.Aggregate(17, (hash, letter) => hash * 31 + letter));

        paint.Color = s_Ground;
        canvas.DrawRect(0, -block.height - GroundOverlap, block.width, block.height + 2 * GroundOverlap, paint);
        for (var i = 0; i < block.width * block.height / 3; i++)
        {
            paint.Color = s_GroundShade.WithAlpha(90);
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            canvas.DrawOval(x, y, 0.35f + random.NextSingle() * 0.4f, 0.08f, paint);
        }

        DrawSnowDrifts(canvas, paint, random);
        DrawIceSheets(canvas, paint, random);

        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                var tile = block.At(x, y);
                if (tile == Tiles.Rock) DrawRock(canvas, paint, x, y, random);
                else if (tile == Tiles.Tree) DrawPine(canvas, paint, x, y);
            }
        }

        DrawRails(canvas, paint);
        return recorder.EndRecording();
    }

    /// <summary>The cells of a kind merged into one outline with rounded corners, in drawing space.</summary>
    private SKPath Area(Func<char, bool> isChosen, float grow)
    {
        using var builder = new SKPathBuilder();
        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                if (isChosen(block.At(x, y))) builder.AddRect(new SKRect(x - grow, -y - 1 - grow, x + 1 + grow, -y + grow));
            }
        }

        using var cells = builder.Detach();
        return cells.Simplify() ?? new SKPath();
    }

    /// <summary>Deep snow: soft white drifts standing out of the packed snow, with blue shadows and ridges.</summary>
    private void DrawSnowDrifts(SKCanvas canvas, SKPaint paint, Random random)
    {
        using var drift = Area(Tiles.IsSnow, 0.04f);
        if (drift.IsEmpty) return;

        using var corners = SKPathEffect.CreateCorner(0.45f);
        paint.PathEffect = corners;
        canvas.Save();
        canvas.Translate(0.06f, 0.14f);
        paint.Color = s_SnowShade.WithAlpha(230);
        canvas.DrawPath(drift, paint);
        canvas.Restore();
        paint.Color = s_Snow;
        canvas.DrawPath(drift, paint);
        paint.PathEffect = null;

        canvas.Save();
        canvas.ClipPath(drift, antialias: true);
        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                if (!Tiles.IsSnow(block.At(x, y))) continue;

                paint.Color = s_SnowShade.WithAlpha(170);
                var (cx, cy) = (x + 0.2f + random.NextSingle() * 0.6f, -y - 0.3f - random.NextSingle() * 0.4f);
                canvas.DrawOval(cx, cy, 0.3f, 0.05f, paint);
                paint.Color = SKColors.White;
                canvas.DrawOval(cx - 0.05f, cy - 0.07f, 0.22f, 0.04f, paint);
            }
        }

        canvas.Restore();
    }

    /// <summary>Ice: a glassy sheet with a bright rim, cracks and glints, so it reads as slippery at a glance.</summary>
    private void DrawIceSheets(SKCanvas canvas, SKPaint paint, Random random)
    {
        using var sheet = Area(Tiles.IsIce, 0);
        if (sheet.IsEmpty) return;

        var bounds = sheet.Bounds;
        using var corners = SKPathEffect.CreateCorner(0.3f);
        using var glass = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
            [s_IceLight, s_Ice, SKColor.Parse("#4FB6E3")], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        paint.PathEffect = corners;
        paint.Shader = glass;
        canvas.DrawPath(sheet, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.08f;
        paint.Color = SKColors.White.WithAlpha(220);
        canvas.DrawPath(sheet, paint);
        paint.PathEffect = null;

        canvas.Save();
        canvas.ClipPath(sheet, antialias: true);
        paint.StrokeCap = SKStrokeCap.Round;
        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                if (!Tiles.IsIce(block.At(x, y))) continue;

                var (cx, cy) = (x + random.NextSingle(), -y - random.NextSingle());
                paint.StrokeWidth = 0.03f;
                paint.Color = SKColors.White.WithAlpha(150);
                canvas.DrawLine(cx, cy, cx + 0.35f, cy - 0.2f, paint);
                canvas.DrawLine(cx + 0.35f, cy - 0.2f, cx + 0.5f, cy + 0.1f, paint);
                paint.StrokeWidth = 0.07f;
                paint.Color = SKColors.White.WithAlpha(200);
                canvas.DrawLine(x + 0.15f, -y - 0.75f, x + 0.4f, -y - 0.95f, paint);
            }
        }

        canvas.Restore();
        paint.Style = SKPaintStyle.Fill;
    }

    private static void DrawRock(SKCanvas canvas, SKPaint paint, int x, int y, Random random)
    {
        var (cx, cy) = (x + 0.5f, -y - 0.5f);
        paint.Color = SKColors.Black.WithAlpha(50);
        canvas.DrawOval(cx + 0.08f, cy + 0.3f, 0.5f, 0.22f, paint);
        var wobble = random.NextSingle() * 0.1f;
        using var rock = Paths.Polygon(new(cx - 0.48f, cy + 0.35f), new(cx - 0.4f - wobble, cy - 0.15f), new(cx - 0.1f, cy - 0.47f),
            new(cx + 0.3f, cy - 0.4f + wobble), new(cx + 0.48f, cy + 0.05f), new(cx + 0.38f, cy + 0.4f));
        paint.Color = s_Rock;
        canvas.DrawPath(rock, paint);
        paint.Color = s_RockLight;
        canvas.DrawCircle(cx - 0.12f, cy - 0.05f, 0.18f, paint);
        paint.Color = s_Cap;
        canvas.DrawOval(cx - 0.08f, cy - 0.3f, 0.28f, 0.12f, paint);
        paint.Color = s_Danger.WithAlpha(150);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.05f;
        canvas.DrawPath(rock, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private static void DrawPine(SKCanvas canvas, SKPaint paint, int x, int y)
    {
        var (cx, cy) = (x + 0.5f, -y - 0.5f);
        paint.Color = SKColors.Black.WithAlpha(50);
        canvas.DrawOval(cx + 0.1f, cy + 0.38f, 0.42f, 0.16f, paint);
        for (var tier = 0; tier < 3; tier++)
        {
            var (half, top) = (0.48f - tier * 0.12f, cy + 0.35f - tier * 0.28f);
            using var layer = Paths.Polygon(new(cx - half, top), new(cx, top - 0.42f), new(cx + half, top));
            paint.Color = tier % 2 == 0 ? s_Pine : s_PineLight;
            canvas.DrawPath(layer, paint);
            paint.Color = s_Cap;
            canvas.DrawOval(cx, top - 0.3f, half * 0.35f, 0.06f, paint);
        }
    }

    /// <summary>The map's outer edge costs a life too, so it is marked as a striped barrier.</summary>
    private void DrawRails(SKCanvas canvas, SKPaint paint)
    {
        foreach (var x in new[] { 0.06f, block.width - 0.06f })
        {
            paint.Color = s_Rock;
            canvas.DrawRect(x - 0.08f, -block.height - RailOverlap, 0.16f, block.height + 2 * RailOverlap, paint);
            for (var y = 0f; y < block.height; y += 0.5f)
            {
                paint.Color = (int)(y * 2) % 2 == 0 ? SKColor.Parse("#FFB347") : s_Rock;
                canvas.DrawRect(x - 0.08f, -y - 0.5f, 0.16f, 0.25f, paint);
            }
        }
    }
}
