/*
 * Paints a single map piece in two layers: art that is recorded once per kind, and a little motion
 * worked out afresh in each frame. Draw looks the kind up in a static table and, on a miss, has
 * MapInk.Record run DrawArt, which picks the drawing method for that kind. Afterwards only the
 * ring, the shadow and the offset of the finished picture depend on the time. Coordinates are
 * centred on the piece, with negative y towards the top.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>
/// Draws one piece of a map around its cell's centre, about one world unit across: the start pad, the goal beacon, a
/// crate, a crystal cluster and the two hearts. The still art is recorded once; only the pulse and the bob move.
/// </summary>
public sealed class PiecePainter(PiecePainter.Kind kind) : Graphic
{
    public enum Kind { Start, Goal, Box, Crystal, SmallHeart, BigHeart }

    /// <summary>
    /// Shared by all painters, so ten crates replay one recording. This works because DrawArt
    /// depends on nothing but the kind; art that varied from piece to piece would show the first
    /// piece's version everywhere, unless the key grew with it.
    /// </summary>
    private static readonly Dictionary<Kind, SKPicture> s_Art = [];

    private static readonly SKColor s_Pad = SKColor.Parse("#3B4B6B");
    private static readonly SKColor s_PadLight = SKColor.Parse("#55688F");
    private static readonly SKColor s_HeartDark = SKColor.Parse("#C23A4C");

    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        var time = (float)Time.time;
        // Brings the sine from -1..1 into 0..1, so that it can serve as a fraction for both size
        // and opacity; one beat lasts 2π/4, about 1.6 seconds.
        var pulse = 0.5f + 0.5f * MathF.Sin(time * 4);
        if (!s_Art.TryGetValue(kind, out var art)) s_Art[kind] = art = MapInk.Record(DrawArt);

        using var paint = new SKPaint { IsAntialias = true };
        switch (kind)
        {
            case Kind.Goal:
                // The ring fades as it widens: at pulse 0 it has alpha 200 and a half-width of
                // 0.5, at pulse 1 it has alpha 0 and a half-width of 0.9. It goes down before the
                // art, so the beacon stands in front of it.
                MapInk.Stroke(paint, MapInk.success.WithAlpha((byte)(200 * (1 - pulse))), 0.06f);
                canvas.DrawOval(0, 0.3f, 0.5f + 0.4f * pulse, 0.2f + 0.16f * pulse, paint);
                canvas.DrawPicture(art);
                break;
            case Kind.SmallHeart or Kind.BigHeart or Kind.Crystal:
                var bob = 0.06f * MathF.Sin(time * 3);
                // The shadow stays on the ground while the art moves, so it is drawn before the
                // translation. With bob at -0.06 the art is at its highest, 0.12 up, and the
                // shadow's size argument is 0.32; at +0.06 the art is at rest and the argument is
                // 0.20.
                MapInk.Shadow(canvas, paint, 0, 0.34f, 0.26f - bob, 0.08f);
                canvas.Translate(0, bob - 0.06f);
                canvas.DrawPicture(art);
                // Undoes the shift by hand, since there is no Save here; whatever is drawn next on
                // this canvas would otherwise inherit it.
                canvas.Translate(0, -(bob - 0.06f));
                break;
            default:
                canvas.DrawPicture(art);
                break;
        }
    }

    private void DrawArt(SKCanvas canvas, SKPaint paint)
    {
        switch (kind)
        {
            case Kind.Start: DrawPad(canvas, paint); break;
            case Kind.Goal: DrawBeacon(canvas, paint); break;
            case Kind.Box: DrawCrate(canvas, paint); break;
            case Kind.Crystal: DrawCrystals(canvas, paint); break;
            default: DrawHeart(canvas, paint, kind == Kind.BigHeart); break;
        }
    }

    /// <summary>A cleared concrete pad with amber corner stripes and a painted arrow: where the crawler sets out.</summary>
    private static void DrawPad(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Fill(paint, s_Pad.WithAlpha(210));
        canvas.DrawRoundRect(-0.9f, -0.62f, 1.8f, 1.24f, 0.12f, 0.12f, paint);
        MapInk.Stroke(paint, s_PadLight, 0.05f);
        canvas.DrawRoundRect(-0.84f, -0.56f, 1.68f, 1.12f, 0.08f, 0.08f, paint);
        MapInk.Fill(paint, MapInk.gold);
        foreach (var (x, y) in new[] { (-0.9f, -0.62f), (0.9f, -0.62f), (-0.9f, 0.62f), (0.9f, 0.62f) })
        {
            for (var stripe = 0; stripe < 2; stripe++)
            {
                // Each bar cuts diagonally across its corner, and the signs turn the inset inwards
                // from any of the four. At the corner (-0.9, -0.62) the first bar runs from x
                // -0.82..-0.75 on the top edge to y -0.54..-0.47 on the left edge; the second
                // starts 0.14 further in.
                var inset = 0.08f + stripe * 0.14f;
                using var bar = Paths.Polygon(new(x - Math.Sign(x) * inset, y), new(x - Math.Sign(x) * (inset + 0.07f), y),
                    new(x, y - Math.Sign(y) * (inset + 0.07f)), new(x, y - Math.Sign(y) * inset));
                canvas.DrawPath(bar, paint);
            }
        }

        MapInk.Stroke(paint, MapInk.snow.WithAlpha(150), 0.07f);
        for (var row = 0; row < 2; row++)
        {
            // Two chevrons, with their tips at -0.1 and -0.34 and their arms ending 0.18 lower, so
            // they point to the top.
            var y = -0.1f - row * 0.24f;
            canvas.DrawLine(-0.22f, y + 0.18f, 0, y, paint);
            canvas.DrawLine(0, y, 0.22f, y + 0.18f, paint);
        }

        MapInk.Fill(paint, MapInk.snow.WithAlpha(200));
        canvas.DrawOval(-0.6f, 0.5f, 0.24f, 0.06f, paint);
        canvas.DrawOval(0.66f, -0.5f, 0.18f, 0.05f, paint);
    }

    /// <summary>The survey beacon: a mast with a green flag and a lamp, on a steel foot half buried in snow.</summary>
    private static void DrawBeacon(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Fill(paint, MapInk.success.WithAlpha(50));
        canvas.DrawOval(0, 0.3f, 0.7f, 0.28f, paint);
        MapInk.Shadow(canvas, paint, 0.1f, 0.34f, 0.34f, 0.1f);
        MapInk.Fill(paint, s_Pad);
        canvas.DrawRoundRect(-0.24f, 0.1f, 0.48f, 0.26f, 0.05f, 0.05f, paint);
        // Covers the lower edge of the foot, which ends at 0.36, and so buries it; the mast comes
        // later and starts at 0.12, above this snow.
        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawOval(0, 0.34f, 0.34f, 0.07f, paint);
        MapInk.Stroke(paint, MapInk.dark, 0.06f);
        canvas.DrawLine(0, 0.12f, 0, -0.9f, paint);
        // The flag's edge at 0.03 is half the mast's width of 0.06, so the cloth begins where the
        // mast ends.
        using (var flag = Paths.Polygon(new(0.03f, -0.9f), new(0.62f, -0.76f), new(0.03f, -0.56f)))
        {
            MapInk.Fill(paint, MapInk.success);
            canvas.DrawPath(flag, paint);
            MapInk.Stroke(paint, SKColor.Parse("#2C8A5E"), 0.03f);
            canvas.DrawPath(flag, paint);
        }

        MapInk.Fill(paint, SKColor.Parse("#FFF4C8"));
        canvas.DrawCircle(0, -0.94f, 0.07f, paint);
    }

    private static void DrawCrate(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Shadow(canvas, paint, 0.05f, 0.36f, 0.44f, 0.13f);
        MapInk.Fill(paint, SKColor.Parse("#8A5A2B"));
        canvas.DrawRoundRect(-0.4f, -0.3f, 0.8f, 0.64f, 0.08f, 0.08f, paint);
        MapInk.Fill(paint, MapInk.gold);
        canvas.DrawRect(-0.4f, -0.3f, 0.8f, 0.16f, paint);
        canvas.DrawRect(-0.06f, -0.3f, 0.12f, 0.64f, paint);
        MapInk.Fill(paint, MapInk.snow);
        // Last, because it has to lie over the gold lid and spill past the crate's top edge at
        // -0.3.
        canvas.DrawOval(-0.1f, -0.32f, 0.26f, 0.06f, paint);
    }

    /// <summary>Unpurified space-time crystals: three violet shards standing out of a snow mound.</summary>
    private static void DrawCrystals(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Fill(paint, MapInk.violet.WithAlpha(60));
        canvas.DrawCircle(0, -0.12f, 0.42f, paint);
        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawOval(0, 0.2f, 0.34f, 0.1f, paint);
        // The tall middle shard comes last, so it overlaps the two beside it. The lean moves
        // shoulders and tip but not the foot: the left shard stands at -0.16 and has its tip at
        // -0.24. Shoulders sit at 70% of the height.
        foreach (var (x, height, lean) in new[] { (-0.16f, 0.36f, -0.08f), (0.17f, 0.32f, 0.08f), (0f, 0.56f, 0f) })
        {
            using var shard = Paths.Polygon(new(x - 0.09f, 0.2f), new(x - 0.09f + lean, 0.2f - height * 0.7f), new(x + lean, 0.2f - height),
                new(x + 0.09f + lean, 0.2f - height * 0.7f), new(x + 0.09f, 0.2f));
            MapInk.Fill(paint, SKColor.Parse("#6B3FD0"));
            canvas.DrawPath(shard, paint);
            // The right half of the same shard in a lighter tone, which makes it look faceted; the
            // outline follows afterwards so that neither fill covers it.
            using var light = Paths.Polygon(new(x, 0.2f), new(x + lean, 0.2f - height), new(x + 0.09f + lean, 0.2f - height * 0.7f),
                new(x + 0.09f, 0.2f));
            MapInk.Fill(paint, MapInk.violet);
            canvas.DrawPath(light, paint);
            MapInk.Stroke(paint, SKColor.Parse("#2A1A5E"), 0.03f);
            canvas.DrawPath(shard, paint);
        }
    }

    /// <summary>A glossy red heart; the big one, which mends every life, wears a gold ring.</summary>
    private static void DrawHeart(SKCanvas canvas, SKPaint paint, bool isBig)
    {
        var size = isBig ? 0.38f : 0.28f;
        if (isBig)
        {
            MapInk.Stroke(paint, MapInk.gold, 0.06f);
            // The ring grows with the heart: 0.38 + 0.16 gives a radius of 0.54, clear of the
            // heart's lowest point at 0.34.
            canvas.DrawCircle(0, -0.02f, size + 0.16f, paint);
        }

        using var heart = Paths.Heart(size);
        MapInk.Fill(paint, MapInk.danger);
        canvas.DrawPath(heart, paint);
        MapInk.Stroke(paint, s_HeartDark, 0.04f);
        canvas.DrawPath(heart, paint);
        MapInk.Fill(paint, SKColors.White.WithAlpha(210));
        canvas.DrawOval(-size * 0.4f, -size * 0.45f, size * 0.18f, size * 0.1f, paint);
        if (!isBig) return;

        MapInk.Stroke(paint, SKColors.White, 0.06f);
        canvas.DrawLine(-0.1f, 0, 0.1f, 0, paint);
        canvas.DrawLine(0, -0.1f, 0, 0.1f, paint);
    }
}
