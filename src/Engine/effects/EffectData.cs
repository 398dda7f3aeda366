namespace Frostline.Engine;

/// <summary>The look of one effect: layers of particles, drawn back to front, and perhaps a line.</summary>
public sealed record EffectData
{
    public ParticleLayer[] layers { get; init; } = [];

    /// <summary>Moves all layers: an effect drawn from the feet up may be spawned at a figure's middle.</summary>
    public Vector2 offset { get; init; }

    /// <summary>Turns the layers so that their x axis follows the node's movement, as a projectile does.</summary>
    public bool facesMotion { get; init; }

    /// <summary>The width of the line through the points given to <see cref="Effect.SetLine"/>.</summary>
    public float lineWidth { get; init; }

    public Color lineColor { get; init; } = Color.white;

    /// <summary>The node's scale at every start, for effects that their caller shrinks into place.</summary>
    public float startScale { get; init; } = 1;

    /// <summary>Played at the start, unless the effect is out of sight.</summary>
    public string? sound { get; init; }

    /// <summary>Seconds until nothing more is drawn; infinite for an effect that lasts until it is taken away.</summary>
    public float length => layers.Select(layer => layer.end).DefaultIfEmpty(float.PositiveInfinity).Max();
}
