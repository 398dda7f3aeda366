namespace Frostline.Engine;

/// <summary>
/// Copies of one sprite that are born, move and fade. Lengths are canvas units with y up, angles degrees, times seconds.
/// Curves are evenly spaced values over a particle's life.
/// </summary>
public sealed record ParticleLayer
{
    public string sprite { get; init; } = "";

    /// <summary>In place of a sprite: another effect's layers, with this layer's delay, place, zoom and colour.</summary>
    public string? use { get; init; }

    public float zoom { get; init; } = 1;

    public float delay { get; init; }

    public int count { get; init; } = 1;

    /// <summary>Spreads the births evenly over this time.</summary>
    public float over { get; init; }

    /// <summary>Each particle is born again as it dies, for as long as the effect stays.</summary>
    public bool loop { get; init; }

    public float life { get; init; } = 0.5f;

    public Vector2 at { get; init; }

    /// <summary>The radii of the ellipse around <see cref="at"/> in which particles are born.</summary>
    public Vector2 area { get; init; }

    /// <summary>The directions of flight; the particles are spread evenly over the range.</summary>
    public Span angle { get; init; } = new(0, 360);

    /// <summary>How far along its direction a particle starts.</summary>
    public Span radius { get; init; }

    /// <summary>How far it flies in its life; a negative reach draws it in.</summary>
    public Span reach { get; init; }

    /// <summary>Movement shared by all particles, on top of their flight.</summary>
    public Vector2 move { get; init; }

    public Ease ease { get; init; } = Ease.OutCubic;

    /// <summary>How far gravity has pulled a particle down at the end of its life.</summary>
    public float fall { get; init; }

    /// <summary>How far its direction turns about the centre in its life.</summary>
    public float orbit { get; init; }

    /// <summary>Below 1, flattens the flight, as if it lay on the ground.</summary>
    public float flat { get; init; } = 1;

    /// <summary>The sprite's width; its height follows from its proportions and <see cref="squash"/>.</summary>
    public Span size { get; init; } = new(64, 64);

    /// <summary>Scales the height, after the rotation.</summary>
    public float squash { get; init; } = 1;

    public float[] grow { get; init; } = [1];

    public float[] growX { get; init; } = [1];

    public float[] growY { get; init; } = [1];

    public float[] alpha { get; init; } = [1, 1, 0];

    public Color[] color { get; init; } = [Color.white];

    public Span rotation { get; init; }

    public Span spin { get; init; }

    /// <summary>Points each particle along its direction of flight.</summary>
    public bool align { get; init; }

    public bool additive { get; init; }

    /// <summary>Particles stay where they were born when the effect moves on.</summary>
    public bool trail { get; init; }

    internal float end => loop ? float.PositiveInfinity : delay + over + life;

    /// <summary>A value that each particle picks between two limits.</summary>
    public readonly record struct Span(float min, float max)
    {
        public float At(float share) => float.Lerp(min, max, share);
    }
}
