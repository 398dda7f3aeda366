/*
 * Estimates how much room the effect's drawing needs around its node. The first read of reach
 * measures the layers, taking the largest extent on each axis from flight, sprite size and zoom,
 * and keeps the result; drawnArea widens it for lines and motion.
 */
namespace Frostline.Engine;

public sealed partial class Effect
{
    private const int EaseSamples = 32;

    /// <summary>
    /// NaN marks a reach not yet measured, since zero is a valid result for an effect without
    /// layers.
    /// </summary>
    private Vector2 m_Reach = new(float.NaN);

    /// <summary>
    /// Half the size of the box around everything the effect draws about its node, in its own units, from the particles'
    /// farthest flight and largest size. A line, and a trail left behind, reach farther.
    /// </summary>
    public Vector2 reach => float.IsNaN(m_Reach.X) ? m_Reach = MeasureReach() : m_Reach;

    protected internal override Rect drawnArea
    {
        get
        {
            // Line points are in world units and unrelated to the layers, so the measured reach
            // says nothing about them.
            if (m_Line.Count > 0) return Rect.Around(Vector2.Zero, Stage.size * 4);

            var drawn = m_History != null ? Vector2.Max(reach, new Vector2(FarthestReach)) : reach;
            return new Rect(-drawn, 2 * drawn);
        }
    }

    private Vector2 MeasureReach()
    {
        m_Sprites ??= LoadSprites();
        var reach = Vector2.Zero;
        for (var i = 0; i < data.layers.Length; i++)
        {
            var layer = data.layers[i];
            var flight = LayerFlight(layer);
            var sprite = SpriteHalfSize(layer, m_Sprites[i]);
            var layerReach = (new Vector2(flight, flight * Math.Max(1, layer.flat)) + sprite) * layer.zoom;
            reach = Vector2.Max(reach, layerReach);
        }

        // Added after the zoom, because drawing also applies the offset to poses already zoomed.
        reach += Vector2.Abs(data.offset);
        // An effect that follows its motion can point anywhere, so both axes take the diagonal:
        // (30, 40) becomes (50, 50).
        return data.facesMotion ? new Vector2(reach.Length()) : reach;
    }

    private static float LayerFlight(ParticleLayer layer)
    {
        var farthestEase = 0f;
        // An ease may swing beyond its end value, so its whole course is sampled, both ends
        // included.
        for (var step = 0; step <= EaseSamples; step++)
        {
            farthestEase = Math.Max(farthestEase, Math.Abs(layer.ease.Evaluate(step / (float)EaseSamples)));
        }

        var radius = Math.Max(Math.Abs(layer.radius.min), Math.Abs(layer.radius.max));
        var flight = Math.Max(Math.Abs(layer.reach.min), Math.Abs(layer.reach.max)) * farthestEase;
        return layer.at.Length() + Math.Max(layer.area.X, layer.area.Y) + radius + flight
            + layer.move.Length() * farthestEase + Math.Abs(layer.fall);
    }

    /// <summary>A particle that turns may show its corners in any direction.</summary>
    private static Vector2 SpriteHalfSize(ParticleLayer layer, Sprite? sprite)
    {
        var proportions = sprite == null ? 1 : sprite.size.Y / sprite.size.X;
        var width = Math.Max(Math.Abs(layer.size.min), Math.Abs(layer.size.max)) * Largest(layer.grow);
        var half = new Vector2(Largest(layer.growX), Largest(layer.growY) * proportions) * width / 2;
        // A turning sprite needs its half diagonal both ways: half sizes 3 and 4 give 5.
        var turns = layer.align || layer.rotation != default || layer.spin != default;
        return turns ? new Vector2(half.Length()) * Math.Max(1, Math.Abs(layer.squash)) : half with { Y = half.Y * Math.Abs(layer.squash) };
    }

    /// <summary>
    /// Max would throw on an empty curve, which counts as 1 here.
    /// </summary>
    private static float Largest(float[] curve) => curve.Length == 0 ? 1 : curve.Max(Math.Abs);
}
