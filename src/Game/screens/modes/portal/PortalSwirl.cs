namespace Frostline.Game;

/// <summary>The portal's black hole: it turns at its speed and breathes by its distortion, both tweened from outside.</summary>
public sealed class PortalSwirl : Component
{
    private const float DEGREES_PER_SPEED = 40;
    private const float BREATH_RATE = 2.4f;
    private const float BREATH_DEPTH = 0.12f;

    private float m_Time;

    public float distortion { get; set; }

    public float speed { get; set; } = 1;

    protected override void Update()
    {
        m_Time += Time.deltaTime;
        node.rotation -= speed * DEGREES_PER_SPEED * Time.deltaTime;
        var breath = 1 - distortion * BREATH_DEPTH * (1 + MathF.Sin(m_Time * BREATH_RATE * MathF.Max(speed, 1)));
        node.scale = new Vector2(breath, breath);
    }
}
