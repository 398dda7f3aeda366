/*
 * Turns a block's tiles into a picture and shows it through a raster. On the first draw, Record
 * lays everything down from the ground up: texture, drifts, ice, rocks and pines, then rails. The
 * resulting picture goes to a TerrainRaster, which does the drawing from then on. One paint and
 * one random generator pass through these steps, so each must leave the paint as a plain fill, and
 * a change in the number of random draws shifts whatever is scattered after it. Cell (x, y) covers
 * x to x + 1 and -y - 1 to -y, so row 0 lies at the bottom.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>Draws a block as a snowfield at dusk: packed snow, drifts, ice with glints, rocks and pines with snow caps.</summary>
public sealed class TerrainPainter(MapBlock block) : Graphic
{
    private static readonly SKColor s_Ground = SKColor.Parse("#BCCAE2");
    private static readonly SKColor s_GroundShade = SKColor.Parse("#A4B7D6");
    private static readonly SKColor s_GroundLit = SKColor.Parse("#F0E2E6");
    private static readonly SKColor s_Crack = SKColor.Parse("#7D90B4");
    private static readonly SKColor s_Grass = SKColor.Parse("#8C7A5A");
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

    /// <summary>Half the distance between a crawler's two tracks, as the car lays them.</summary>
    private const float OldTrackGauge = 0.36f;

    /// <summary>
    /// Kept after the raster is made, because the raster replays it for bands that come into view
    /// later and again after a change of scale.
    /// </summary>
    private SKPicture? m_Picture;

    protected override Rect drawnArea => new(Vector2.Zero, new Vector2(block.width, block.height));

    private TerrainRaster? m_Raster;

    protected override void OnDestroy()
    {
        // The raster goes first, as it holds a reference to the picture but does not dispose it.
        m_Raster?.Dispose();
        m_Picture?.Dispose();
    }

    protected override void Draw(Painter painter)
    {
        m_Picture ??= Record();
        m_Raster ??= new TerrainRaster(m_Picture, RecordedArea);
        m_Raster.Draw(painter.canvas);
    }

    /// <summary>
    /// One unit more than the block on each side, which leaves room for the overlaps and for
    /// shadows at the border. The raster has pixels for this area only, so a swell that reaches
    /// further, up to 3.2 units from its centre, is cut off here.
    /// </summary>
    private SKRect RecordedArea => new(-1, -block.height - 1, block.width + 1, 1);

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(RecordedArea);
        using var paint = new SKPaint { IsAntialias = true };
        // Seeds from the letters of the name, so a block looks the same each time it is recorded.
        // string.GetHashCode would not do, as .NET varies it from one process to the next. The
        // name "A" gives 17 * 31 + 65 = 592.
        var random = new Random(block.name.Aggregate(17, (hash, letter) => hash * 31 + letter));

        paint.Color = s_Ground;
        canvas.DrawRect(0, -block.height - GroundOverlap, block.width, block.height + 2 * GroundOverlap, paint);
        DrawGroundTexture(canvas, paint, random);

        DrawSnowDrifts(canvas, paint, random);
        DrawIceSheets(canvas, paint, random);

        // Rows go from the bottom up. A pine's tip stands 0.13 above its cell, so whatever
        // occupies the next row is drawn over that tip and appears to stand on top of it.
        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                var tile = block.At(x, y);
                if (tile == Tiles.Rock) DrawRock(canvas, paint, x, y, random);
                else if (tile == Tiles.Tree) DrawPine(canvas, paint, x, y);
            }
        }

        // After the ground and the obstacles, so that nothing scattered near the border covers the
        // barrier.
        DrawRails(canvas, paint);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Packed snow at dusk: broad lit and shaded swells, wind ripples with their blue shadows, frost cracks, stones and
    /// dry grass showing through. Nothing here is solid; it only tells the eye that the ground is a place.
    /// </summary>
    private void DrawGroundTexture(SKCanvas canvas, SKPaint paint, Random random)
    {
        // The counts below scale with this, which keeps the density equal in blocks of any size:
        // 240 cells get 24 swells, 60 ripples, 6 cracks and 10 tufts of grass.
        var area = block.width * block.height;
        for (var i = 0; i < area / 10; i++)
        {
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            var (width, height) = (1.2f + random.NextSingle() * 2, 0.5f + random.NextSingle() * 0.8f);
            var lit = random.Next(3) == 0;
            // Three ovals at 100%, 75% and 50% of the size lie on each other, so the colour builds
            // up towards the middle and the edge stays soft. For a lit swell, three layers of
            // alpha 44 come to about 43% cover at the centre, against 17% at the rim.
            for (var ring = 0; ring < 3; ring++)
            {
                paint.Color = (lit ? s_GroundLit : s_GroundShade).WithAlpha(lit ? (byte)44 : (byte)30);
                var shrink = 1 - ring * 0.25f;
                canvas.DrawOval(x, y, width * shrink, height * shrink, paint);
            }
        }

        // Stroke and round caps stay set for the ripples, the old tracks, the cracks and the
        // grass, until the style goes back to fill before the stones.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < area / 4; i++)
        {
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            var length = 0.5f + random.NextSingle() * 0.9f;
            using var ripple = new SKPathBuilder();
            ripple.MoveTo(x, y);
            // A quadratic curve rises only half as far as its control point, so a lift of 0.12 to
            // 0.22 gives a ripple 0.06 to 0.11 high.
            ripple.QuadTo(x + length * 0.5f, y - 0.12f - random.NextSingle() * 0.1f, x + length, y);
            using var path = ripple.Detach();
            paint.StrokeWidth = 0.05f;
            paint.Color = s_GroundShade.WithAlpha(120);
            // The same path serves twice: first wider, darker and shifted down to the right as a
            // shadow, then as the white crest on top.
            canvas.Save();
            canvas.Translate(0.02f, 0.05f);
            canvas.DrawPath(path, paint);
            canvas.Restore();
            paint.StrokeWidth = 0.035f;
            paint.Color = SKColors.White.WithAlpha(170);
            canvas.DrawPath(path, paint);
        }

        DrawOldTracks(canvas, paint, random);
        // Width and colour are set anew, since the old tracks leave their own behind in the shared
        // paint.
        paint.StrokeWidth = 0.03f;
        paint.Color = s_Crack.WithAlpha(150);
        for (var i = 0; i < area / 40; i++)
        {
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            using var crack = new SKPathBuilder();
            crack.MoveTo(x, y);
            // Each step goes 0.2 to 0.45 to the right and up to 0.2 up or down, so a crack spans
            // 0.8 to 1.8 units.
            for (var step = 0; step < 4; step++)
            {
                (x, y) = (x + 0.2f + random.NextSingle() * 0.25f, y + (random.NextSingle() - 0.5f) * 0.4f);
                crack.LineTo(x, y);
                if (step == 1) crack.MoveTo(x, y);
            }

            using var path = crack.Detach();
            canvas.DrawPath(path, paint);
        }

        paint.StrokeWidth = 0.03f;
        paint.Color = s_Grass;
        for (var i = 0; i < area / 24; i++)
        {
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            // Three blades from one root: the middle one is 0.16 high, and the outer two lean 0.07
            // to the side and reach 0.12.
            for (var blade = -1; blade <= 1; blade++) canvas.DrawLine(x, y, x + blade * 0.07f, y - 0.16f + Math.Abs(blade) * 0.04f, paint);
        }

        // The stones need a fill, and so does what follows: the drifts and the ice start without
        // setting a style.
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < area / 18; i++)
        {
            var (x, y) = (random.NextSingle() * block.width, -random.NextSingle() * block.height);
            var size = 0.05f + random.NextSingle() * 0.07f;
            paint.Color = SKColors.Black.WithAlpha(40);
            canvas.DrawOval(x + 0.02f, y + size * 0.6f, size * 1.1f, size * 0.5f, paint);
            paint.Color = s_Rock;
            canvas.DrawOval(x, y, size, size * 0.75f, paint);
            paint.Color = s_Cap;
            canvas.DrawOval(x - size * 0.2f, y - size * 0.4f, size * 0.6f, size * 0.3f, paint);
        }
    }

    /// <summary>The faded tracks of a crawler that came this way before, wandering up the block.</summary>
    private void DrawOldTracks(SKCanvas canvas, SKPaint paint, Random random)
    {
        // Both ends stay 1.5 units away from the sides; in a block 12 wide they fall between 1.5
        // and 10.5.
        var (start, end) = (1.5f + random.NextSingle() * (block.width - 3), 1.5f + random.NextSingle() * (block.width - 3));
        var bend = (random.NextSingle() - 0.5f) * 4;
        paint.StrokeWidth = 0.2f;
        paint.Color = s_GroundShade.WithAlpha(70);

        // Drifted over in places: the tracks show in stretches.
        using var drifted = SKPathEffect.CreateDash([2.6f, 1.4f], random.NextSingle() * 4);
        // The pattern repeats every 4 units, and the random phase shifts where it begins. The
        // round caps add 0.1 at each end, so the 2.6 units of track look like 2.8 and the gap of
        // 1.4 like 1.2.
        paint.PathEffect = drifted;
        foreach (var side in new[] { -OldTrackGauge, OldTrackGauge })
        {
            using var track = new SKPathBuilder();
            track.MoveTo(start + side, -1);
            // The bend is added near the start and subtracted near the end, which makes an S. Both
            // tracks use the same numbers, moved by their side, so they keep their distance
            // across.
            track.CubicTo(start + bend + side, -block.height * 0.35f, end - bend + side, -block.height * 0.65f, end + side, 1 - block.height);
            using var path = track.Detach();
            canvas.DrawPath(path, paint);
        }

        // The cracks come next with the same paint and would be dashed too.
        paint.PathEffect = null;
    }

    /// <summary>The cells of a kind merged into one outline with rounded corners, in drawing space.</summary>
    private SKPath Area(Func<char, bool> isChosen, float grow)
    {
        using var builder = new SKPathBuilder();
        for (var y = 0; y < block.height; y++)
        {
            for (var x = 0; x < block.width; x++)
            {
                // Flips y, as rows count upwards and the canvas downwards. Cell (2, 3) with a grow
                // of 0.04 becomes 1.96..3.04 by -4.04..-2.96, so neighbours overlap by 0.08; with
                // 0 they share an edge.
                if (isChosen(block.At(x, y))) builder.AddRect(new SKRect(x - grow, -y - 1 - grow, x + 1 + grow, -y + grow));
            }
        }

        using var cells = builder.Detach();
        // Simplify removes the edges between neighbouring cells, which would otherwise show in the
        // ice's rim and get rounded one by one. The corners are still square here; the callers
        // round them with a path effect. If it fails, an empty path makes the callers skip the
        // layer. The caller disposes the result.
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
        // The shadow is the same outline moved down to the right, so it only shows along those
        // edges once the white drift covers the rest.
        canvas.Translate(0.06f, 0.14f);
        paint.Color = s_SnowShade.WithAlpha(230);
        canvas.DrawPath(drift, paint);
        canvas.Restore();
        paint.Color = s_Snow;
        canvas.DrawPath(drift, paint);
        paint.PathEffect = null;

        canvas.Save();
        // A ridge is 0.6 wide and its centre lies 0.2 to 0.8 into the cell, so it can stick out by
        // 0.1 on either side; the clip stops it at the edge of the snow.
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
        // No growth here, so the sheet's outline follows the ice cells exactly before its corners
        // are rounded.
        using var sheet = Area(Tiles.IsIce, 0);
        if (sheet.IsEmpty) return;

        var bounds = sheet.Bounds;
        using var corners = SKPathEffect.CreateCorner(0.3f);
        // Runs across the bounds of all the ice in the block, so separate sheets share one sweep
        // of light, from the top left to the bottom right.
        using var glass = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
            [s_IceLight, s_Ice, SKColor.Parse("#4FB6E3")], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        paint.PathEffect = corners;
        paint.Shader = glass;
        canvas.DrawPath(sheet, paint);
        // A shader takes precedence over the paint's colour, so the white rim would come out in
        // the gradient if it stayed.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.08f;
        paint.Color = SKColors.White.WithAlpha(220);
        canvas.DrawPath(sheet, paint);
        paint.PathEffect = null;

        canvas.Save();
        // Cracks start anywhere in a cell and run up to 0.5 to the right, so they need the clip to
        // stay on the ice.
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
                // The glint is not random: it sits in the same upper left spot of each ice cell,
                // which gives the sheet a regular sheen.
                paint.StrokeWidth = 0.07f;
                paint.Color = SKColors.White.WithAlpha(200);
                canvas.DrawLine(x + 0.15f, -y - 0.75f, x + 0.4f, -y - 0.95f, paint);
            }
        }

        canvas.Restore();
        // Rocks, pines and rails are drawn next and expect a fill.
        paint.Style = SKPaintStyle.Fill;
    }

    private static void DrawRock(SKCanvas canvas, SKPaint paint, int x, int y, Random random)
    {
        var (cx, cy) = (x + 0.5f, -y - 0.5f);
        paint.Color = SKColors.Black.WithAlpha(50);
        canvas.DrawOval(cx + 0.08f, cy + 0.3f, 0.5f, 0.22f, paint);
        // Varies the outline from rock to rock. It pushes the left shoulder out and lowers the
        // upper right one; at its limit of 0.1 the left side reaches cx - 0.5, the edge of the
        // cell.
        var wobble = random.NextSingle() * 0.1f;
        using var rock = Paths.Polygon(new(cx - 0.48f, cy + 0.35f), new(cx - 0.4f - wobble, cy - 0.15f), new(cx - 0.1f, cy - 0.47f),
            new(cx + 0.3f, cy - 0.4f + wobble), new(cx + 0.48f, cy + 0.05f), new(cx + 0.38f, cy + 0.4f));
        paint.Color = s_Rock;
        canvas.DrawPath(rock, paint);
        paint.Color = s_RockLight;
        canvas.DrawCircle(cx - 0.12f, cy - 0.05f, 0.18f, paint);
        paint.Color = s_Cap;
        canvas.DrawOval(cx - 0.08f, cy - 0.3f, 0.28f, 0.12f, paint);
        // The red rim goes on after the snow cap, so the cap cannot hide it; the style is then set
        // back to fill for the next tile.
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
            // Tiers have half-widths of 0.48, 0.36 and 0.24 and start 0.28 above each other. As
            // each is 0.42 tall, it covers the top 0.14 of the tier below, which is why they are
            // drawn from the bottom up.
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
                // Doubling y numbers the half-unit steps: 0, 1, 2 and so on. Even steps are amber
                // and odd ones take the rail's own colour, so one amber mark, 0.25 tall, shows per
                // cell. Steps of 0.5 are exact in a float, so the alternation does not drift.
                paint.Color = (int)(y * 2) % 2 == 0 ? SKColor.Parse("#FFB347") : s_Rock;
                canvas.DrawRect(x - 0.08f, -y - 0.5f, 0.16f, 0.25f, paint);
            }
        }
    }
}
