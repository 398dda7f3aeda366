/*
 * Draws the three robot kinds from simple shapes, in canvas space with y down. Draw lays the
 * warning ring and shadow first, then lifts and mirrors the canvas and hands over to the method
 * for the kind. Those methods place their parts with Ahead, which turns the view into an offset,
 * so one routine serves the side, back and front. They share a single paint, so a shader, path
 * effect or cap set on it must be undone before the next shape. Motion comes from game time, the
 * current animation and the time of the last Flash.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>
/// The robots' figures, drawn around their cell's centre about one tile across: a dark steel body with a red eye on a
/// pulsing warning ring, so that each reads as a hazard on the pale snow. Each has a side, a back and a front view.
/// </summary>
public sealed class RobotPainter(RobotPainter.Kind kind) : ComponentFigure
{
    public enum Kind { Laser, Missile, Patrol }

    /// <summary>
    /// There is no Right: it is the Left view with flipX set.
    /// </summary>
    public enum View { Left, Up, Down }

    private const float ShootSeconds = 0.4f;
    private const float FlashSeconds = 0.12f;

    private static readonly SKColor s_Steel = SKColor.Parse("#2C3B58");
    private static readonly SKColor s_SteelLight = SKColor.Parse("#4A6290");
    private static readonly SKColor s_SteelDark = SKColor.Parse("#161F33");
    private static readonly SKColor s_Glow = SKColor.Parse("#FF8A94");

    private static readonly Dictionary<string, float> s_Animations = new()
    {
        [ComponentBase.IDLE_STATE] = 1,
        [RobotBase.SHOOT_STATE] = ShootSeconds,
    };

    /// <summary>
    /// Negative infinity makes the time since the last flash infinite, so none shows before Flash
    /// is first called.
    /// </summary>
    private double m_FlashAt = double.NegativeInfinity;

    public Kind kind { get; } = kind;

    public View view { get; set; } = View.Left;

    protected override IReadOnlyDictionary<string, float> animations => s_Animations;

    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    /// <summary>The muzzle flash at the front of a launcher.</summary>
    public void Flash() => m_FlashAt = Time.time;

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true };
        var time = (float)Time.time;
        var shooting = animation == RobotBase.SHOOT_STATE;
        // Swings between 0 and 1, and 3.5 times faster while shooting (14 against 4 radians a
        // second).
        var pulse = 0.5f + 0.5f * MathF.Sin(time * (shooting ? 14 : 4));
        var hover = kind == Kind.Patrol ? 0.06f * MathF.Sin(time * 5) : 0;

        MapInk.Fill(paint, MapInk.danger.WithAlpha((byte)(40 + 50 * pulse)));
        canvas.DrawCircle(0, 0.1f, 0.5f, paint);
        MapInk.Stroke(paint, MapInk.danger.WithAlpha(200), 0.04f);
        // The phase grows with time, so the dashes creep round the ring. The effect is disposed at
        // the end of this block, hence the reset to null inside it.
        using (var dash = SKPathEffect.CreateDash([0.12f, 0.08f], time * 0.3f))
        {
            paint.PathEffect = dash;
            canvas.DrawCircle(0, 0.1f, 0.5f, paint);
            paint.PathEffect = null;
        }

        // The hovering patrol robot casts a fainter shadow than those standing on the ground.
        MapInk.Fill(paint, SKColors.Black.WithAlpha((byte)(kind == Kind.Patrol ? 45 : 70)));
        canvas.DrawOval(0.04f, 0.3f, 0.36f, 0.12f, paint);

        canvas.Save();
        // Applied after the ring and shadow are drawn, so only the body bobs and mirrors while
        // they stay on the ground.
        canvas.Translate(0, -hover);
        if (flipX) canvas.Scale(-1, 1);
        switch (kind)
        {
            case Kind.Laser: DrawLaser(canvas, paint, pulse, shooting); break;
            case Kind.Missile: DrawMissile(canvas, paint, pulse, shooting); break;
            default: DrawPatrol(canvas, paint, pulse, time); break;
        }

        canvas.Restore();
    }

    /// <summary>The way the figure looks, in drawing space (y down): left, up the screen, or down it.</summary>
    private SKPoint Ahead(float reach) => view switch
    {
        View.Up => new SKPoint(0, -reach),
        View.Down => new SKPoint(0, reach),
        _ => new SKPoint(-reach, 0),
    };

    private void DrawLaser(SKCanvas canvas, SKPaint paint, float pulse, bool shooting)
    {
        // A tripod turret with a snow-capped dome; the emitter behind the dome when it faces away.
        MapInk.Fill(paint, s_SteelDark);
        // Three feet on a flattened circle around (0, 0.18), with angles in radians; 0.5 puts a
        // foot's centre near (0.26, 0.24). Subtracting 0.07 and 0.05 turns that centre into the
        // rectangle's corner.
        foreach (var angle in new[] { 0.5f, 2.6f, 4.6f })
        {
            canvas.DrawRoundRect(MathF.Cos(angle) * 0.3f - 0.07f, 0.18f + MathF.Sin(angle) * 0.12f - 0.05f, 0.14f, 0.1f, 0.04f, 0.04f, paint);
        }

        // Painting order stands in for depth: facing away, the emitter goes first and the dome
        // covers its root; otherwise it lies on top.
        if (view == View.Up) DrawEmitter(canvas, paint, pulse, shooting);
        DrawDome(canvas, paint, 0.34f);
        if (view != View.Up) DrawEmitter(canvas, paint, pulse, shooting);
    }

    private void DrawEmitter(SKCanvas canvas, SKPaint paint, float pulse, bool shooting)
    {
        var tip = Ahead(0.42f);
        var root = Ahead(0.12f);
        MapInk.Stroke(paint, s_SteelDark, 0.2f);
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(root.X, root.Y - 0.02f, tip.X, tip.Y - 0.02f, paint);
        MapInk.Stroke(paint, s_SteelLight, 0.1f);
        canvas.DrawLine(root.X, root.Y - 0.04f, tip.X, tip.Y - 0.04f, paint);
        // Back to the flat cap, or later strokes with this paint would get round ends.
        paint.StrokeCap = SKStrokeCap.Butt;
        // Idle, the lens pulses between 150 and 250; while shooting it holds at 255.
        MapInk.Fill(paint, MapInk.danger.WithAlpha((byte)(shooting ? 255 : 150 + 100 * pulse)));
        canvas.DrawCircle(tip.X, tip.Y - 0.02f, 0.09f, paint);
        MapInk.Fill(paint, SKColors.White.WithAlpha(shooting ? (byte)230 : (byte)120));
        canvas.DrawCircle(tip.X, tip.Y - 0.02f, 0.04f, paint);
    }

    private void DrawDome(SKCanvas canvas, SKPaint paint, float radius)
    {
        // The light centre sits up and to the left of the dome's middle, which makes the flat disc
        // look round.
        using var shade = SKShader.CreateRadialGradient(new SKPoint(-radius * 0.35f, -radius * 0.55f), radius * 1.4f,
            [s_SteelLight, s_Steel, s_SteelDark], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        paint.Shader = shade;
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(0, -0.05f, radius, paint);
        // A shader left on the paint would colour the following shapes too, and this one is
        // disposed when the method returns.
        paint.Shader = null;
        MapInk.Stroke(paint, s_SteelDark, 0.04f);
        canvas.DrawCircle(0, -0.05f, radius, paint);
        MapInk.Fill(paint, MapInk.snow);
        // Sizes are shares of the radius, so the cap fits both the turret's dome (0.34) and the
        // drone's (0.3).
        canvas.DrawOval(-0.04f, -0.05f - radius * 0.72f, radius * 0.55f, radius * 0.22f, paint);
        MapInk.Fill(paint, MapInk.danger);
        canvas.DrawRect(-radius * 0.7f, 0.02f, radius * 1.4f, 0.05f, paint);
    }

    private void DrawMissile(SKCanvas canvas, SKPaint paint, float pulse, bool shooting)
    {
        // A low tracked launcher with a rack of two red-tipped rockets along its facing.
        var recoil = shooting ? 0.06f * (1 - Math.Clamp(animationTime / ShootSeconds, 0, 1)) : 0;
        MapInk.Fill(paint, s_SteelDark);
        canvas.DrawRoundRect(-0.4f, -0.3f, 0.8f, 0.56f, 0.12f, 0.12f, paint);
        using (var hull = SKShader.CreateLinearGradient(new SKPoint(0, -0.3f), new SKPoint(0, 0.2f), [s_SteelLight, s_Steel], SKShaderTileMode.Clamp))
        {
            paint.Shader = hull;
            canvas.DrawRoundRect(-0.34f, -0.28f, 0.68f, 0.44f, 0.1f, 0.1f, paint);
            paint.Shader = null;
        }

        MapInk.Fill(paint, MapInk.gold);
        // Stripes start at -0.3, -0.13, 0.04 and 0.21, so the last ends at 0.29, inside the hull's
        // edge at 0.34.
        for (var stripe = 0; stripe < 4; stripe++) canvas.DrawRect(-0.3f + stripe * 0.17f, 0.08f, 0.08f, 0.06f, paint);

        // Recoil shifts both ends backward alike, so the tubes slide without changing length: the
        // front starts a shot at 0.34 and eases to 0.4 over ShootSeconds.
        var back = Ahead(-0.12f - recoil);
        var front = Ahead(0.4f - recoil);
        // The two tubes are set apart across the facing: one above the other from the side, next
        // to each other from the back or front.
        var side = view == View.Left ? new SKPoint(0, 0.09f) : new SKPoint(0.1f, 0);
        foreach (var sign in new[] { -1f, 1f })
        {
            var (bx, by) = (back.X + side.X * sign, back.Y - 0.06f + side.Y * sign);
            var (fx, fy) = (front.X + side.X * sign, front.Y - 0.06f + side.Y * sign);
            MapInk.Stroke(paint, s_SteelDark, 0.15f);
            canvas.DrawLine(bx, by, fx, fy, paint);
            MapInk.Stroke(paint, MapInk.snow, 0.08f);
            canvas.DrawLine(bx, by, fx, fy, paint);
            MapInk.Fill(paint, MapInk.danger);
            canvas.DrawCircle(fx, fy, 0.055f, paint);
        }

        MapInk.Fill(paint, MapInk.danger.WithAlpha((byte)(150 + 100 * pulse)));
        // The eye moves with the view: (-0.18, -0.14) from the side, (0, -0.04) from the front and
        // (0, 0.02) from the back.
        var eye = view == View.Up ? new SKPoint(0, 0.02f) : new SKPoint(Ahead(0.18f).X, -0.14f + Ahead(0.1f).Y);
        canvas.DrawCircle(eye.X, eye.Y, 0.06f, paint);

        // The flash lasts 0.12 seconds, less than the shooting animation, and is left out when the
        // muzzle points away.
        if (Time.time - m_FlashAt < FlashSeconds && view != View.Up)
        {
            var muzzle = Ahead(0.55f);
            MapInk.Fill(paint, s_Glow.WithAlpha(200));
            canvas.DrawCircle(muzzle.X, muzzle.Y - 0.06f, 0.18f, paint);
            MapInk.Fill(paint, SKColors.White);
            canvas.DrawCircle(muzzle.X, muzzle.Y - 0.06f, 0.08f, paint);
        }
    }

    private void DrawPatrol(SKCanvas canvas, SKPaint paint, float pulse, float time)
    {
        // A hovering drone: a spinning rotor ring, a round hull and a visor sweeping where it goes.
        MapInk.Stroke(paint, s_SteelDark.WithAlpha(200), 0.06f);
        canvas.DrawOval(0, -0.02f, 0.42f, 0.16f, paint);
        MapInk.Stroke(paint, MapInk.snow.WithAlpha(170), 0.03f);
        for (var blade = 0; blade < 3; blade++)
        {
            // Blades stand a third of a turn apart and spin at 9 radians a second; scaling x by
            // 0.42 and y by 0.16 keeps their tips on the oval ring.
            var angle = time * 9 + blade * MathF.Tau / 3;
            canvas.DrawLine(0, -0.02f, MathF.Cos(angle) * 0.42f, -0.02f + MathF.Sin(angle) * 0.16f, paint);
        }

        // Painted over the rotor, so the hull hides the hub and the inner part of the blades.
        DrawDome(canvas, paint, 0.3f);
        var visor = Ahead(0.16f);
        // From the back the visor is plain dark steel, without the red pulse or the white glint
        // below.
        MapInk.Fill(paint, view == View.Up ? s_SteelDark : MapInk.danger.WithAlpha((byte)(170 + 85 * pulse)));
        // Narrow and tall in profile, wide and low from the front or back; half of each is
        // subtracted below to centre it.
        var (width, height) = view == View.Left ? (0.12f, 0.22f) : (0.3f, 0.1f);
        canvas.DrawRoundRect(visor.X - width / 2, visor.Y - 0.08f - height / 2, width, height, 0.05f, 0.05f, paint);
        if (view != View.Up)
        {
            MapInk.Fill(paint, SKColors.White.WithAlpha(200));
            canvas.DrawCircle(visor.X, visor.Y - 0.08f, 0.035f, paint);
        }
    }
}
