using SkiaSharp;

namespace Frostline.Engine;

/// <summary>
/// Plays an <see cref="EffectData"/> from its start whenever it is enabled. A particle is a pure function of its number and
/// the time, so an effect that is not drawn costs next to nothing.
/// </summary>
public sealed partial class Effect(EffectData data) : Graphic
{
    /// <summary>How far behind its head a trail may still be drawn.</summary>
    private const float FarthestReach = 500;

    private readonly List<Vector2> m_Line = [];
    private readonly MotionHistory? m_History = data.facesMotion || data.layers.Any(layer => layer.trail) ? new() : null;
    private readonly float m_Length = data.length;
    private Sprite?[]? m_Sprites;
    private uint m_Seed;
    private bool m_IsSoundDue;

    public EffectData data { get; } = data;

    /// <summary>Seconds since the start.</summary>
    public float time { get; set; }

    public float timeScale { get; set; } = 1;

    public bool isUnscaled { get; set; }

    /// <summary>A new node off the stage that shows the named effect.</summary>
    public static Effect Create(string name) => Node.With(new Effect(Assets.Load<EffectData>(name) ?? new EffectData()), name);

    public void Replay()
    {
        (time, m_Seed, m_IsSoundDue) = (0, (uint)Rng.source.Next(), data.sound != null);
        m_History?.Clear();
    }

    /// <summary>Sets the points of the effect's line, in world units.</summary>
    public void SetLine(params ReadOnlySpan<Vector2> points)
    {
        m_Line.Clear();
        m_Line.AddRange(points);
    }

    protected override void OnEnable()
    {
        Replay();
        if (data.startScale != 1) node.scale = new Vector2(data.startScale);
    }

    protected override void OnDisable() => m_Line.Clear();

    protected internal override void LateUpdate()
    {
        time += (isUnscaled ? Time.unscaledDeltaTime : Time.deltaTime) * timeScale;
        m_History?.Record(time, node.canvasPosition);
        if (m_IsSoundDue && IsInSight()) Audio.Play(data.sound!);
        m_IsSoundDue = false;
    }

    protected internal override void Draw(Painter painter)
    {
        if (data.lineWidth > 0) DrawLine(painter);
        if (time > m_Length) return;

        var heading = m_History?.heading ?? Vector2.Zero;
        if (data.facesMotion && heading == Vector2.Zero) return;

        Matrix3x2.Invert(node.localToCanvas, out var toLocal);
        var facing = data.facesMotion ? Facing(Vector2.TransformNormal(heading, toLocal)) : Matrix3x2.Identity;
        facing.Translation = data.offset;
        m_Sprites ??= LoadSprites();
        for (var i = 0; i < m_Sprites.Length; i++)
        {
            if (m_Sprites[i] is { } sprite) DrawParticles(painter, i, sprite, facing, toLocal);
        }
    }

    /// <summary>Flying left mirrors the picture, so that nothing is ever upside down.</summary>
    private static Matrix3x2 Facing(Vector2 direction) =>
        Matrix3x2.CreateScale(1, direction.X < 0 ? -1 : 1) * Matrix3x2.CreateRotation(MathF.Atan2(direction.Y, direction.X));

    private Sprite?[] LoadSprites() => [.. data.layers.Select(layer => Assets.Sprite(layer.sprite))];

    private bool IsInSight()
    {
        for (var above = node; above != null; above = above.parent)
        {
            if (above.layer == DrawLayer.Invisible || above.Get<CanvasGroup>() is { alpha: <= 0 }) return false;
        }

        return Stage.current.root.rect.Contains(node.canvasPosition);
    }

    /// <summary>A wide faint stroke under a thin bright one reads as a beam of light.</summary>
    private void DrawLine(Painter painter)
    {
        var shimmer = 0.85f + 0.15f * MathF.Sin(time * 9);
        Stroke(data.lineWidth * 3.5f, 0.22f * shimmer);
        Stroke(data.lineWidth, shimmer);

        void Stroke(float width, float opacity)
        {
            var paint = painter.Brush(data.lineColor * color.WithAlpha(alpha * opacity), Material.Additive);
            paint.StrokeWidth = width;
            for (var i = 1; i < m_Line.Count; i++) painter.canvas.DrawLine(ToDrawing(m_Line[i - 1]), ToDrawing(m_Line[i]), paint);
        }
    }

    private SKPoint ToDrawing(Vector2 worldPoint)
    {
        var local = node.WorldToLocal(worldPoint);
        return new SKPoint(local.X, -local.Y);
    }
}
