namespace Frostline.Game;

/// <summary>A missile robot's shot: flies straight at an even speed, hurts the car it passes through, and goes back to its pool at its end.</summary>
public sealed class Bullet : Component, IPoolable, ITriggerListener2D
{
    public const string HIT_EFFECT = "BulletHitFX01";
    public const float SIZE = 0.3f;

    private const float HitEffectSeconds = 0.5f;

    private Rigidbody2D m_Body = null!;
    private float m_Remaining;

    public Vector2 position => m_Body.position;

    public bool isFlying => m_Remaining > 0;

    /// <summary>From one point of the map's space to another in the given seconds.</summary>
    public void Fly(Vector2 from, Vector2 to, float seconds)
    {
        var heading = to - from;
        m_Body.Teleport(from, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)));
        m_Body.velocity = seconds > 0 ? heading / seconds : Vector2.Zero;
        m_Remaining = seconds;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is not { tag: ComponentBase.PlayerTag } carNode || carNode.Get<Car>() is not { } car) return;

        car.OnDamage().Forget();
        if (EffectFactory.Spawn(HIT_EFFECT, Vector2.Zero, HitEffectSeconds, node.parent) is { } effect)
        {
            // Effects are drawn in canvas units; the map is drawn in tiles.
            effect.localPosition = m_Body.position;
            effect.scale = new Vector2(1 / DrivingGameManager.ZOOM);
        }
    }

    void IPoolable.OnDespawned() => m_Remaining = 0;

    protected override void OnAttach()
    {
        m_Body = node.Add(new Rigidbody2D { bodyType = RigidbodyType2D.Kinematic });
        node.Add(new BoxCollider2D { size = new Vector2(SIZE), isTrigger = true });
        node.Add(new BulletPainter());
    }

    protected override void FixedUpdate()
    {
        if (m_Remaining <= 0) return;

        m_Remaining -= Time.FixedDeltaTime;
        if (m_Remaining > 0) return;

        m_Body.velocity = Vector2.Zero;
        EntityFactory.Despawn(node);
    }
}
