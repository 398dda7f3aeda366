/*
 * Draws one layer's particles as they stand at the effect's current time, storing nothing per
 * particle. DrawParticles finds each one's age and seeds a Dice from the effect's seed and the
 * particle's layer, number and generation; Pose and Tint then turn progress through life into a
 * matrix and a colour. The same seed and time give the same picture, so reordering the throws in
 * Pose changes how effects look.
 */
using SkiaSharp;

namespace Frostline.Engine;

public sealed partial class Effect
{
    /// <summary>Colours change in steps, because each tint needs a filter of its own.</summary>
    private const int ColorSteps = 8;

    /// <summary>
    /// Poses are built with y up but drawn with y down. A flip on both sides converts a pose
    /// without mirroring the sprite: a move of (3, 5) becomes (3, -5).
    /// </summary>
    private static readonly Matrix3x2 s_FlipY = Matrix3x2.CreateScale(1, -1);

    private void DrawParticles(Painter painter, int index, Sprite sprite, in Matrix3x2 facing, in Matrix3x2 canvasToLocal)
    {
        var layer = data.layers[index];
        var proportions = sprite.size / sprite.size.X;
        var unitRect = SKRect.Create(-0.5f, -proportions.Y / 2, 1, proportions.Y);
        var width = Math.Max(layer.size.min, layer.size.max) * layer.zoom;
        SKImage? image = null;

        for (var number = 0; number < layer.count; number++)
        {
            var age = time - layer.delay - layer.over * number / layer.count;
            if (age < 0 || (age >= layer.life && !layer.loop)) continue;

            // Each rebirth reseeds the dice, so a looping particle takes a new course; a lone one
            // repeats its first.
            var generation = layer.count > 1 ? (uint)(age / layer.life) : 0;
            var dice = new Dice(m_Seed + (uint)index * 7919 + (uint)number * 104729 + generation * 1299709);
            var progress = age % layer.life / layer.life;
            var pose = Pose(layer, number, progress, ref dice) * Matrix3x2.CreateScale(layer.zoom) * facing;
            // Time minus the time lived is the moment of birth. The node's place then, brought
            // into its present space, keeps the particle behind as the node moves on.
            if (layer.trail && m_History!.PointAt(time - progress * layer.life) is { } birthplace)
            {
                pose.Translation += Vector2.Transform(birthplace, canvasToLocal);
            }

            var tint = Tint(layer, progress) * color;
            image ??= sprite.Rasterize(painter.density * width / sprite.size.X, painter.gpu);
            painter.SetSpace(s_FlipY * pose * s_FlipY);
            painter.canvas.DrawImage(image, unitRect, Painter.sampling, painter.ImageBrush(tint, layer.additive ? Material.Additive : material));
        }

        painter.SetSpace(Matrix3x2.Identity);
    }

    private static Matrix3x2 Pose(ParticleLayer layer, int number, float progress, ref Dice dice)
    {
        var travelled = layer.ease.Evaluate(progress);
        // With 4 particles over 0 to 360 degrees, number 1 lands between 90 and 180; without
        // jitter it takes the middle, 135.
        var jitter = layer.orbit == 0 && layer.count > 1 ? dice.Next() : 0.5f;
        var angle = layer.angle.At((number + jitter) / layer.count) + layer.orbit * progress;
        var distance = layer.radius.At(dice.Next()) + layer.reach.At(dice.Next()) * travelled;
        // The square root spreads births evenly over the ellipse; without it they would crowd the
        // centre.
        var birthplace = layer.at + layer.area * Direction(dice.Next() * 360) * MathF.Sqrt(dice.Next());
        var position = birthplace + Direction(angle) * distance * new Vector2(1, layer.flat) + layer.move * travelled;
        position.Y -= layer.fall * progress * progress;

        var size = layer.size.At(dice.Next()) * Sample(layer.grow, progress);
        var rotation = layer.rotation.At(dice.Next()) + layer.spin.At(dice.Next()) * travelled + (layer.align ? angle : 0);
        return Matrix3x2.CreateScale(size * Sample(layer.growX, progress), size * Sample(layer.growY, progress))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation))
            * Matrix3x2.CreateScale(1, layer.squash)
            * Matrix3x2.CreateTranslation(position);
    }

    private static Color Tint(ParticleLayer layer, float progress)
    {
        // Progress 0.3 snaps to 2/8, which among three colours is position 0.5, halfway from the
        // first to the second. Alpha keeps the unrounded progress, so fading stays smooth.
        var position = MathF.Round(progress * ColorSteps) / ColorSteps * (layer.color.Length - 1);
        var tint = Color.Lerp(layer.color[(int)position], layer.color[(int)MathF.Ceiling(position)], position % 1);
        return tint.WithAlpha(tint.a * Sample(layer.alpha, progress));
    }

    private static float Sample(float[] curve, float progress)
    {
        var position = progress * (curve.Length - 1);
        return float.Lerp(curve[(int)position], curve[(int)MathF.Ceiling(position)], position % 1);
    }

    private static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>A particle's own repeatable run of numbers from 0 to 1.</summary>
    private struct Dice(uint state)
    {
        /// <summary>
        /// Keeps the top 24 mixed bits, which a float holds exactly, so the result may be 0 but
        /// never 1.
        /// </summary>
        public float Next()
        {
            var bits = state += 0x9E3779B9;
            bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
            bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
            return (bits >> 8) / (float)(1 << 24);
        }
    }
}
