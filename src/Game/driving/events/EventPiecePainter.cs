/*
 * Draws the four kinds of event piece, each as a fixed picture with one pulsing effect around or
 * on it. The fixed part is recorded through DrawArt the first time a kind is drawn and kept in a
 * static table, so further pieces of that kind replay it. Draw adds the effect afresh each frame,
 * behind the picture or over it as the kind needs. In these coordinates negative y is up, and
 * shapes are laid from back to front.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>
/// Draws the pieces of a special event's map as things standing in the snow: a snow monster under a battle pennant, a
/// medical supply crate, a violet amplifier pylon and a radio post that has something to say.
/// </summary>
public sealed class EventPiecePainter(EventPiecePainter.Kind kind) : Graphic
{
    public enum Kind { Encounter, Supply, Amplification, Dialogue }

    /// <summary>
    /// One recording for each kind, shared by all painters. This holds only while the art depends
    /// on nothing but the kind: a value read from the clock or from one piece would be frozen into
    /// the picture for all of them.
    /// </summary>
    private static readonly Dictionary<Kind, SKPicture> s_Art = [];

    private static readonly SKColor s_Fur = SKColor.Parse("#EEF5FF");
    private static readonly SKColor s_FurShade = SKColor.Parse("#B7CAE6");
    private static readonly SKColor s_Steel = SKColor.Parse("#33466B");
    private static readonly SKColor s_SteelLight = SKColor.Parse("#5673A6");
    private static readonly SKColor s_Crate = SKColor.Parse("#DDE6F2");
    private static readonly SKColor s_CrateShade = SKColor.Parse("#A9B9D0");
    private static readonly SKColor s_Wood = SKColor.Parse("#8A5A2B");

    /// <summary>
    /// Has to enclose all that is drawn, the moving effects included. The battle pennant reaches
    /// furthest, up to y -1.05 and out to x 0.98.
    /// </summary>
    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        var time = (float)Time.time;
        // Swings between 0 and 1, once in about 2.1 seconds (2π / 3).
        var pulse = 0.5f + 0.5f * MathF.Sin(time * 3);
        if (!s_Art.TryGetValue(kind, out var art)) s_Art[kind] = art = MapInk.Record(DrawArt);

        using var paint = new SKPaint { IsAntialias = true };
        switch (kind)
        {
            case Kind.Encounter:
                MapInk.Stroke(paint, MapInk.danger.WithAlpha((byte)(90 + 120 * pulse)), 0.05f);
                // The ring breathes from 0.62 to 0.67 in half-width, starting at the edge of the
                // red stain in the art. It is drawn before the picture so that the monster stands
                // over it.
                canvas.DrawOval(0, 0.34f, 0.62f + 0.05f * pulse, 0.24f + 0.02f * pulse, paint);
                canvas.DrawPicture(art);
                break;
            case Kind.Amplification:
                MapInk.Fill(paint, MapInk.violet.WithAlpha((byte)(40 + 60 * pulse)));
                // Drawn before the picture, so that the halo glows behind the crystal and not over
                // it.
                canvas.DrawCircle(0, -0.28f, 0.42f + 0.06f * pulse, paint);
                canvas.DrawPicture(art);
                break;
            case Kind.Supply:
                canvas.DrawPicture(art);
                // The light goes over the picture, because the dark beacon post recorded there
                // would otherwise cover its middle. At full pulse the alpha is 80 + 175 = 255, the
                // most a byte can hold.
                MapInk.Fill(paint, MapInk.success.WithAlpha((byte)(80 + 175 * pulse)));
                canvas.DrawCircle(0.3f, -0.5f, 0.06f, paint);
                break;
            // Dialogue lands here, as it does in DrawArt. A kind added to the enum needs a case in
            // both switches, or it is drawn as a radio post.
            default:
                canvas.DrawPicture(art);
                MapInk.Stroke(paint, MapInk.ice.WithAlpha((byte)(200 * (1 - pulse))), 0.035f);
                // The arc starts at 200 degrees and sweeps 140 clockwise, which arches it over the
                // top of the bubble. Its radius grows from 0.2 to 0.4 around y -0.52 while its
                // alpha falls from 200 to 0, like a signal spreading out.
                canvas.DrawArc(new SKRect(-0.2f - 0.2f * pulse, -0.72f - 0.2f * pulse, 0.2f + 0.2f * pulse, -0.32f + 0.2f * pulse), 200, 140, false, paint);
                break;
        }
    }

    private void DrawArt(SKCanvas canvas, SKPaint paint)
    {
        switch (kind)
        {
            case Kind.Encounter: DrawMonster(canvas, paint); break;
            case Kind.Supply: DrawSupplyCrate(canvas, paint); break;
            case Kind.Amplification: DrawPylon(canvas, paint); break;
            default: DrawRadioPost(canvas, paint); break;
        }
    }

    /// <summary>A horned snow monster on trampled, blood-red snow, with a pennant of crossed swords above it.</summary>
    private static void DrawMonster(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Fill(paint, MapInk.danger.WithAlpha(46));
        canvas.DrawOval(0, 0.34f, 0.62f, 0.24f, paint);
        MapInk.Shadow(canvas, paint, 0.04f, 0.36f, 0.42f, 0.13f);

        // The sign mirrors each horn and arm. They come before the body, which then covers the
        // inner edge of the arms: that lies at x 0.28, within the body's radius of 0.36.
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = Paths.Polygon(new(side * 0.18f, -0.3f), new(side * 0.42f, -0.62f), new(side * 0.3f, -0.24f));
            MapInk.Fill(paint, MapInk.ice);
            canvas.DrawPath(horn, paint);
            MapInk.Stroke(paint, MapInk.dark, 0.035f);
            canvas.DrawPath(horn, paint);
            MapInk.Fill(paint, s_FurShade);
            canvas.DrawOval(side * 0.4f, 0.06f, 0.12f, 0.16f, paint);
            MapInk.Stroke(paint, MapInk.dark, 0.035f);
            canvas.DrawOval(side * 0.4f, 0.06f, 0.12f, 0.16f, paint);
        }

        MapInk.Fill(paint, s_FurShade);
        canvas.DrawOval(0, 0.02f, 0.36f, 0.36f, paint);
        MapInk.Fill(paint, s_Fur);
        // Smaller than the shaded oval and shifted up and to the left, so a crescent of shade
        // stays visible at the lower right. The outline follows last, to stay whole.
        canvas.DrawOval(-0.04f, -0.03f, 0.3f, 0.3f, paint);
        MapInk.Stroke(paint, MapInk.dark, 0.04f);
        canvas.DrawOval(0, 0.02f, 0.36f, 0.36f, paint);

        foreach (var side in new[] { -1f, 1f })
        {
            MapInk.Fill(paint, MapInk.danger);
            canvas.DrawCircle(side * 0.13f, -0.06f, 0.065f, paint);
            MapInk.Fill(paint, SKColors.White);
            // The offset of 0.02 is not mirrored, so both eyes catch the light from the same side.
            canvas.DrawCircle(side * 0.13f + 0.02f, -0.08f, 0.022f, paint);
            MapInk.Stroke(paint, MapInk.dark, 0.045f);
            // The inner end of the brow is lower than the outer one, which gives the scowl.
            canvas.DrawLine(side * 0.05f, -0.14f, side * 0.22f, -0.2f, paint);
        }

        using (var mouth = Paths.Polygon(new(-0.16f, 0.1f), new(0.16f, 0.1f), new(0.1f, 0.2f), new(-0.1f, 0.2f)))
        {
            MapInk.Fill(paint, MapInk.dark);
            canvas.DrawPath(mouth, paint);
        }

        MapInk.Fill(paint, SKColors.White);
        // Two teeth, from -0.1 to -0.04 and from 0.04 to 0.1, hang from the mouth's upper edge at
        // y 0.1.
        foreach (var x in new[] { -0.1f, 0.04f }) canvas.DrawRect(x, 0.1f, 0.06f, 0.05f, paint);

        DrawPennant(canvas, paint);
    }

    /// <summary>The battle sign: two crossed swords, hilts down, on a red pennant on a short pole.</summary>
    private static void DrawPennant(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Stroke(paint, MapInk.dark, 0.05f);
        canvas.DrawLine(0.34f, 0.3f, 0.34f, -1.05f, paint);
        // The third point, pulled in to x 0.86 between two tips at 0.98, cuts the swallowtail.
        using var cloth = Paths.Polygon(new(0.36f, -1.05f), new(0.98f, -1.0f), new(0.86f, -0.8f), new(0.98f, -0.6f), new(0.36f, -0.62f));
        MapInk.Fill(paint, MapInk.danger);
        canvas.DrawPath(cloth, paint);
        MapInk.Stroke(paint, SKColor.Parse("#8E1F2C"), 0.03f);
        canvas.DrawPath(cloth, paint);

        foreach (var side in new[] { -1f, 1f })
        {
            // Tip and hilt lie on opposite sides of x 0.62, so the two swords cross. For side 1
            // the tip is at x 0.78 and the hilt at 0.48.
            var tip = new Vector2(0.62f + side * 0.16f, -0.98f);
            var hilt = new Vector2(0.62f - side * 0.14f, -0.7f);
            var along = Vector2.Normalize(hilt - tip);
            // The sword's direction turned by a right angle and cut to 0.07, half the length of
            // the crossguard.
            var across = new Vector2(-along.Y, along.X) * 0.07f;
            // The guard sits 72 percent of the way from tip to hilt: white blade before it, golden
            // grip after it. For side 1 that is about (0.56, -0.78).
            var guard = tip + (hilt - tip) * 0.72f;
            MapInk.Stroke(paint, SKColors.White, 0.045f);
            canvas.DrawLine(tip.X, tip.Y, guard.X, guard.Y, paint);
            MapInk.Stroke(paint, MapInk.gold, 0.04f);
            canvas.DrawLine(guard.X - across.X, guard.Y - across.Y, guard.X + across.X, guard.Y + across.Y, paint);
            canvas.DrawLine(guard.X, guard.Y, hilt.X, hilt.Y, paint);
            MapInk.Fill(paint, MapInk.gold);
            canvas.DrawCircle(hilt.X, hilt.Y, 0.03f, paint);
        }
    }

    /// <summary>A white medical crate with a green cross, strapped to a pallet, a beacon on its corner.</summary>
    private static void DrawSupplyCrate(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Shadow(canvas, paint, 0.06f, 0.38f, 0.5f, 0.14f);
        MapInk.Fill(paint, s_Wood);
        canvas.DrawRoundRect(-0.48f, 0.18f, 0.96f, 0.16f, 0.03f, 0.03f, paint);
        MapInk.Fill(paint, SKColor.Parse("#5E3A1A"));
        // The blocks end at y 0.36, just below the pallet's edge at 0.34, so they show as feet.
        foreach (var x in new[] { -0.42f, -0.06f, 0.3f }) canvas.DrawRect(x, 0.28f, 0.12f, 0.08f, paint);

        MapInk.Fill(paint, s_CrateShade);
        canvas.DrawRoundRect(-0.42f, -0.12f, 0.84f, 0.34f, 0.05f, 0.05f, paint);
        // Narrower at the back than at the front, so the lid reads as a top seen from above. Its
        // front edge at y -0.12 meets the upper edge of the crate's front.
        using (var lid = Paths.Polygon(new(-0.42f, -0.12f), new(-0.32f, -0.42f), new(0.32f, -0.42f), new(0.42f, -0.12f)))
        {
            MapInk.Fill(paint, s_Crate);
            canvas.DrawPath(lid, paint);
            MapInk.Stroke(paint, MapInk.dark, 0.035f);
            canvas.DrawPath(lid, paint);
        }

        MapInk.Stroke(paint, MapInk.dark, 0.035f);
        canvas.DrawRoundRect(-0.42f, -0.12f, 0.84f, 0.34f, 0.05f, 0.05f, paint);
        MapInk.Fill(paint, MapInk.success);
        // Two bars make a cross, once on the lid and once on the front.
        canvas.DrawRect(-0.05f, -0.38f, 0.1f, 0.22f, paint);
        canvas.DrawRect(-0.15f, -0.31f, 0.3f, 0.08f, paint);
        canvas.DrawRect(-0.05f, -0.06f, 0.1f, 0.22f, paint);
        canvas.DrawRect(-0.13f, 0.01f, 0.26f, 0.08f, paint);
        MapInk.Fill(paint, SKColors.White.WithAlpha(200));
        canvas.DrawOval(-0.2f, -0.4f, 0.12f, 0.025f, paint);
        MapInk.Fill(paint, MapInk.dark);
        canvas.DrawRect(0.27f, -0.54f, 0.06f, 0.12f, paint);
    }

    /// <summary>A steel pedestal holding a floating violet crystal, with rising chevrons: the squad grows stronger.</summary>
    private static void DrawPylon(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Shadow(canvas, paint, 0.04f, 0.36f, 0.42f, 0.13f);
        using (var foot = Paths.Polygon(new(-0.4f, 0.3f), new(-0.28f, 0.04f), new(0.28f, 0.04f), new(0.4f, 0.3f)))
        {
            MapInk.Fill(paint, s_Steel);
            canvas.DrawPath(foot, paint);
            MapInk.Stroke(paint, MapInk.dark, 0.035f);
            canvas.DrawPath(foot, paint);
        }

        MapInk.Fill(paint, s_SteelLight);
        canvas.DrawOval(0, 0.04f, 0.28f, 0.07f, paint);
        MapInk.Fill(paint, MapInk.violet);
        canvas.DrawOval(0, 0.04f, 0.18f, 0.04f, paint);

        // The crystal's lowest point, y -0.12, stays above the pedestal's disc, whose top is at
        // -0.03; that gap makes it float.
        using (var gem = Paths.Polygon(new(0, -0.82f), new(0.2f, -0.46f), new(0, -0.12f), new(-0.2f, -0.46f)))
        {
            MapInk.Fill(paint, SKColor.Parse("#7A4FE0"));
            canvas.DrawPath(gem, paint);
            MapInk.Stroke(paint, SKColors.White.WithAlpha(230), 0.035f);
            canvas.DrawPath(gem, paint);
        }

        // Shares the crystal's top and right corners, so it colours just the upper right quarter
        // and gives the flat shape a lit side.
        using (var facet = Paths.Polygon(new(0, -0.82f), new(0.2f, -0.46f), new(0, -0.46f)))
        {
            MapInk.Fill(paint, MapInk.violet);
            canvas.DrawPath(facet, paint);
        }

        MapInk.Stroke(paint, SKColors.White, 0.05f);
        // Each y is the peak of a chevron whose ends lie 0.07 lower, so both point upward.
        foreach (var y in new[] { -0.44f, -0.3f })
        {
            canvas.DrawLine(-0.09f, y + 0.07f, 0, y, paint);
            canvas.DrawLine(0, y, 0.09f, y + 0.07f, paint);
        }
    }

    /// <summary>A radio post in a drift, its antenna up and a speech bubble over it: someone is calling the squad.</summary>
    private static void DrawRadioPost(SKCanvas canvas, SKPaint paint)
    {
        MapInk.Shadow(canvas, paint, 0.05f, 0.36f, 0.36f, 0.12f);
        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawOval(0, 0.3f, 0.36f, 0.1f, paint);
        MapInk.Stroke(paint, MapInk.dark, 0.06f);
        // The mast is drawn before the radio's housing, which hides its middle and leaves it
        // standing out above and below.
        canvas.DrawLine(0, 0.3f, 0, -0.3f, paint);
        MapInk.Fill(paint, s_Steel);
        canvas.DrawRoundRect(-0.2f, -0.06f, 0.4f, 0.28f, 0.05f, 0.05f, paint);
        MapInk.Stroke(paint, MapInk.dark, 0.03f);
        canvas.DrawRoundRect(-0.2f, -0.06f, 0.4f, 0.28f, 0.05f, 0.05f, paint);
        MapInk.Fill(paint, MapInk.gold);
        canvas.DrawCircle(-0.08f, 0.08f, 0.04f, paint);
        MapInk.Fill(paint, MapInk.ice);
        canvas.DrawRect(0.0f, 0.03f, 0.13f, 0.04f, paint);
        canvas.DrawRect(0.0f, 0.1f, 0.13f, 0.04f, paint);

        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawRoundRect(-0.36f, -0.78f, 0.72f, 0.38f, 0.14f, 0.14f, paint);
        // The tail starts at y -0.42, slightly inside the bubble that ends at -0.4, so no gap
        // shows between the two.
        using (var tail = Paths.Polygon(new(-0.1f, -0.42f), new(0.08f, -0.42f), new(-0.06f, -0.28f)))
        {
            canvas.DrawPath(tail, paint);
        }

        MapInk.Stroke(paint, MapInk.dark, 0.035f);
        canvas.DrawRoundRect(-0.36f, -0.78f, 0.72f, 0.38f, 0.14f, 0.14f, paint);
        MapInk.Fill(paint, MapInk.dark);
        // Three dots at x -0.16, 0 and 0.16, on the bubble's middle line: -0.78 + 0.38 / 2 =
        // -0.59.
        for (var dot = -1; dot <= 1; dot++) canvas.DrawCircle(dot * 0.16f, -0.59f, 0.045f, paint);
    }
}
