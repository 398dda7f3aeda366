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
        canvas.DrawRect(0, -block.height, block.width, block.height, paint);
        for (var i = 0; i < block.width * block.height / 3; i++)
        {
            paint.Color = s_GroundShade.WithAlpha(90);
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            canvas.DrawOval(x, y, 0.35f + random.NextSingle() * 0.4f, 0.08f, paint);
        }

        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                var tile = block.At(x, y);
                if (Tiles.IsSnow(tile)) DrawSnow(canvas, paint, x, y, random);
                else if (Tiles.IsIce(tile)) DrawIce(canvas, paint, x, y, block);
            }
        }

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

    private static void DrawSnow(SKCanvas canvas, SKPaint paint, int x, int y, Random random)
    {
        paint.Color = s_SnowShade;
        canvas.DrawRoundRect(x - 0.05f, -y - 1.05f, 1.1f, 1.1f, 0.4f, 0.4f, paint);
        paint.Color = s_Snow;
        canvas.DrawOval(x + 0.5f, -y - 0.55f, 0.62f, 0.45f, paint);
        paint.Color = s_SnowShade;
        canvas.DrawOval(x + 0.3f + random.NextSingle() * 0.4f, -y - 0.3f, 0.22f, 0.06f, paint);
    }

    private static void DrawIce(SKCanvas canvas, SKPaint paint, int x, int y, MapBlock block)
    {
        paint.Color = s_Ice;
        canvas.DrawRect(x, -y - 1, 1, 1, paint);
        paint.Color = s_IceLight;
        using var glint = Paths.Line(new(x + 0.15f, -y - 0.25f), new(x + 0.55f, -y - 0.7f));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.06f;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(glint, paint);
        if (!Tiles.IsIce(block.At(x, y + 1)))
        {
            paint.Color = SKColors.White.WithAlpha(200);
            canvas.DrawLine(x, -y - 1, x + 1, -y - 1, paint);
        }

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
            canvas.DrawRect(x - 0.08f, -block.height, 0.16f, block.height, paint);
            for (var y = 0f; y < block.height; y += 0.5f)
            {
                paint.Color = (int)(y * 2) % 2 == 0 ? SKColor.Parse("#FFB347") : s_Rock;
                canvas.DrawRect(x - 0.08f, -y - 0.5f, 0.16f, 0.25f, paint);
            }
        }
    }
}
