/*
 * Wraps one Aether body and makes its node follow it. The body is made on first use from the
 * node's pose, stays disabled until OnEnable, and leaves the world in OnDestroy. While the
 * component is enabled, PhysicsWorld calls BeforeStep and AfterStep around each step; AfterStep
 * copies the body's pose to the node, so a pose written straight to the node is overwritten. The
 * engine itself holds a frozen rotation, while a frozen position is kept here by stopping the body
 * and putting it back at m_FrozenAt.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Frostline.Engine;

public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePosition = 1,
    FreezeRotation = 2,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>A physics body on a node that lies directly in the physics space: the node follows the body after every step.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>
    /// Null until body is first read, and again after OnDestroy; code that must not create a body
    /// tests this field instead.
    /// </summary>
    private Body? m_Body;
    private float m_Mass = 1;
    private RigidbodyType2D m_BodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D m_Constraints;
    /// <summary>
    /// The place AfterStep returns a position-frozen body to, so every deliberate move has to
    /// update it.
    /// </summary>
    private Vector2 m_FrozenAt;

    public RigidbodyType2D bodyType
    {
        get => m_BodyType;
        set
        {
            m_BodyType = value;
            // Without a body the type is only stored, and CreateBody reads it later.
            if (m_Body != null) m_Body.BodyType = ToAether(value);
        }
    }

    public float mass
    {
        get => m_Mass;
        set
        {
            // Zero or a negative mass becomes 0.0001, which keeps the mass above zero.
            m_Mass = Math.Max(0.0001f, value);
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the share of speed lost per second, roughly.</summary>
    public float drag { get => body.LinearDamping; set => body.LinearDamping = value; }

    public float angularDrag { get => body.AngularDamping; set => body.AngularDamping = value; }

    public Vector2 position
    {
        get => body.Position.ToNumerics();
        set
        {
            body.Position = value.ToAether();
            // Otherwise a frozen body would jump back to its old place after the next step.
            m_FrozenAt = value;
            SyncNode();
        }
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float rotation
    {
        get => float.RadiansToDegrees(body.Rotation);
        set
        {
            body.Rotation = float.DegreesToRadians(value);
            SyncNode();
        }
    }

    public Vector2 velocity { get => body.LinearVelocity.ToNumerics(); set => body.LinearVelocity = value.ToAether(); }

    /// <summary>Degrees per second.</summary>
    public float angularVelocity
    {
        get => float.RadiansToDegrees(body.AngularVelocity);
        set => body.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>A body that is not simulated neither moves nor touches anything.</summary>
    public bool simulated
    {
        get;
        set
        {
            field = value;
            // The body takes part only if it is simulated and the component is active; before the
            // body exists the value waits for OnEnable.
            if (m_Body != null) m_Body.Enabled = value && isActiveAndEnabled;
        }
    } = true;

    public RigidbodyConstraints2D constraints
    {
        get => m_Constraints;
        set
        {
            m_Constraints = value;
            body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if ((value & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                // Freezes the body where it is now; its turning is left alone unless
                // FreezeRotation is set too.
                m_FrozenAt = position;
                body.LinearVelocity = default;
            }
        }
    }

    /// <summary>The heading of the body's own y axis.</summary>
    public Vector2 up => new(-MathF.Sin(body.Rotation), MathF.Cos(body.Rotation));

    /// <summary>
    /// Creating the body reads the node, so members that go through here, such as velocity, cannot
    /// be set before the component is attached.
    /// </summary>
    internal Body body => m_Body ??= CreateBody();

    /// <summary>A force, not an impulse: it acts through the next step.</summary>
    public void AddForce(Vector2 force)
    {
        if ((m_Constraints & RigidbodyConstraints2D.FreezePosition) != 0) return;

        body.ApplyForce(force.ToAether());
    }

    /// <summary>Jumps to the place without passing what lies between.</summary>
    public void Teleport(Vector2 position, float? rotation = null)
    {
        body.SetTransform(position.ToAether(), rotation is { } degrees ? float.DegreesToRadians(degrees) : body.Rotation);
        m_FrozenAt = position;
        SyncNode();
    }

    internal void ApplyMass()
    {
        if (m_Body == null || m_BodyType != RigidbodyType2D.Dynamic) return;

        // Read before the mass changes, so inertia grows in proportion: mass 2 with inertia 1
        // gives 0.5, and a new mass of 6 gives inertia 3. A body with no mass falls back to 0.1
        // per unit.
        var inertiaPerMass = m_Body.Mass > 0 ? m_Body.Inertia / m_Body.Mass : 0.1f;
        m_Body.Mass = m_Mass;
        m_Body.Inertia = Math.Max(0.0001f, inertiaPerMass * m_Mass);
    }

    internal void BeforeStep()
    {
        // Drops any velocity set since the last step, so it cannot carry the frozen body along.
        if ((m_Constraints & RigidbodyConstraints2D.FreezePosition) != 0) body.LinearVelocity = default;
    }

    internal void AfterStep()
    {
        if ((m_Constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // Contacts may have pushed the body during the step; only its place is restored, and
            // its rotation stays as stepped.
            body.SetTransform(m_FrozenAt.ToAether(), body.Rotation);
            body.LinearVelocity = default;
        }

        SyncNode();
    }

    protected override void OnEnable()
    {
        // Creates the body if nothing has used it yet.
        body.Enabled = simulated;
        PhysicsWorld.current.Track(this);
    }

    protected override void OnDisable()
    {
        if (m_Body != null) m_Body.Enabled = false;
        PhysicsWorld.current.Untrack(this);
    }

    protected override void OnDestroy()
    {
        // Destroy runs OnDisable first, so the body is already disabled and untracked here.
        if (m_Body?.World is { } world) world.Remove(m_Body);
        m_Body = null;
    }

    private Body CreateBody()
    {
        var created = PhysicsWorld.current.world.CreateBody(node.localPosition.ToAether(),
            float.DegreesToRadians(node.rotation), ToAether(m_BodyType));
        created.Tag = this;
        // The body goes on being simulated even when it is at rest.
        created.SleepingAllowed = false;
        created.Enabled = false;
        m_FrozenAt = node.localPosition;
        return created;
    }

    private void SyncNode()
    {
        // Reading node on an unattached component would throw.
        if (!isAttached || m_Body == null) return;

        node.localPosition = m_Body.Position.ToNumerics();
        node.rotation = float.RadiansToDegrees(m_Body.Rotation);
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
