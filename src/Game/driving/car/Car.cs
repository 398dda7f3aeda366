/*
 * Drives the player's vehicle and keeps its lives. Each FixedUpdate turns the stick's deflection
 * into a smoothed throttle and a target rotation, turns the body part of the way there and pushes
 * it along its own heading, not the stick's. Ice and snow act through isSlipping and the snow
 * count, which choose the drag. Damage lowers life, whose subscription leads through OnLifeChanged
 * and Dead to the dead state and its panel; Repair and Rebirth lead back. The property setters
 * carry side effects on body, figure, trails and joysticks, so state has to change through them.
 */
using R3;

namespace Frostline.Game;

/// <summary>The snow crawler that the player steers: pushed along its heading, turning towards the stick, five lives.</summary>
public sealed partial class Car : Component, ICollisionListener2D
{
    public const float BASE_MOVE_SPEED = 20.0f;
    public const float BASE_ACCELERATION = 0.02f;
    public const float EXTRA_ACCELERATION = 0.5f;
    public const float BASE_BRAKE_FORCE = 0.05f;
    public const float EXTRA_BRAKE_FORCE = 0.5f;
    public const float BASE_GROUND_CONTROLLABILITY = 0.12f;
    public const float BASE_ICE_CONTROLLABILITY = 0.06f;
    public const float EXTRA_CONTROLLABILITY = 0.5f;
    public const string IDLE_STATE = "Idle";
    public const string MOVE_STATE = "Move";

    /// <summary>Tuned by driving: about 4 units a second on packed snow, a long glide on ice, a crawl in deep snow.</summary>
    public const float MASS = 1;
    public const float GROUND_DRAG = 5;
    public const float ICE_DRAG = 2;
    public const float SNOW_DRAG = 14;
    public const float ANGULAR_DRAG = 10;

    private const int INVINCIBLE_MILLISECONDS = 1500;
    private const int TELEPORT_MILLISECONDS = 200;

    private Vector2 m_Input;
    private float m_RealInputMagnitude;
    /// <summary>
    /// What the throttle eases towards. On ice it differs from the real input, because it remembers
    /// the strongest push while the stick is held.
    /// </summary>
    private float m_TargetInputMagnitude;
    private float m_ProcessedInputMagnitude;
    /// <summary>
    /// In degrees, counter-clockwise from up, like the body's rotation.
    /// </summary>
    private float m_TargetRotation;
    private bool m_TempMoving;
    /// <summary>
    /// Counts the snow areas the car is in, so that leaving one of two overlapping areas (2 to 1)
    /// still leaves it in snow. LeaveSnow stops at 0.
    /// </summary>
    private int m_SnowCount;

    public ReactiveProperty<int> life { get; } = new(5);

    public ReactiveProperty<int> maxLife { get; } = new(5);

    public float moveSpeedAddition { get; set => field = Math.Clamp(value, 0, 1); }

    public float accelerationAddition { get; set => field = Math.Clamp(value, 0, 1); }

    public float brakeAddition { get; set => field = Math.Clamp(value, 0, 1); }

    public float controllabilityAddition { get; set => field = Math.Clamp(value, 0, 1); }

    public Joystick? joystick { get; set; }

    public Rigidbody2D rigidbody2D => field ??= node.Require<Rigidbody2D>();

    public BoxCollider2D mainCollider => field ??= node.Require<BoxCollider2D>();

    public CarPainter figure => field ??= node.Require<CarPainter>();

    public IReadOnlyList<CarTrail> trails { get; set; } = [];

    /// <summary>Whether the figure shows the move animation.</summary>
    public bool isMoving { get; private set; }

    public float throttle => m_ProcessedInputMagnitude;

    public float targetRotation => m_TargetRotation;

    public bool isInSnow => m_SnowCount > 0;

    /// <summary>
    /// Death stops the physics and the figure's clock, and takes the current rotation as target so
    /// that no turn is left over. Revival refills life last, when the flag is already false and the
    /// body is simulated again.
    /// </summary>
    public bool isDead
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                m_TargetRotation = rigidbody2D.rotation;
                figure.PlayDeath();
                rigidbody2D.simulated = false;
                rigidbody2D.velocity = Vector2.Zero;
                figure.timeScale = 0;
            }
            else
            {
                rigidbody2D.simulated = true;
                figure.StopDeath();
                figure.timeScale = 1;
                life.Value = maxLife.Value;
            }
        }
    }

    public bool isInvincible
    {
        get;
        set
        {
            field = value;
            figure.isInvincible = value;
        }
    }

    /// <summary>
    /// Swaps the trails as well as the drag: index 0 marks normal ground, index 1 ice. With fewer
    /// than two trails only the drag changes.
    /// </summary>
    public bool isSlipping
    {
        get;
        set
        {
            field = value;
            ApplyDrag();
            if (trails.Count <= 1) return;

            trails[value ? 0 : 1].Stop();
            trails[value ? 1 : 0].Play();
        }
    }

    /// <summary>
    /// Either change clears the throttle, so the car starts from rest when released. The initial
    /// true goes straight to the backing field, so the setter's work on body and joysticks does not
    /// run at construction.
    /// </summary>
    public bool isMoveable
    {
        get;
        set
        {
            field = value;
            (m_RealInputMagnitude, m_TargetInputMagnitude, m_ProcessedInputMagnitude) = (0, 0, 0);
            rigidbody2D.constraints = value ? RigidbodyConstraints2D.None : RigidbodyConstraints2D.FreezeAll;
            if (!value) m_TargetRotation = rigidbody2D.rotation;
            DrivingGameManager.SetJoysticksActive(value);
        }
    } = true;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Touching a battle point costs no life and makes no sparks.
        if (collision.collider.node.GetInParents<BattlePoint>() != null) return;

        OnDamage().Forget();
        // The contact point is in the parent's units and Spark wants the car's, so it goes through
        // canvas space.
        figure.Spark(node.CanvasToLocal(node.parent!.LocalToCanvas(collision.point)));
        Audio.Play("CarCollision");
    }

    /// <summary>One hit: a life, then 1.5 s in which nothing hurts.</summary>
    public async Task OnDamage()
    {
        if (isInvincible || life.Value <= 0) return;

        // The subscription runs inside this assignment, so a drop from 1 to 0 calls Dead at once.
        // The shield must come after it: Dead returns early while isInvincible is set.
        life.Value -= 1;
        isInvincible = true;
        await Wait.Milliseconds(INVINCIBLE_MILLISECONDS);
        isInvincible = false;
    }

    /// <summary>Back in place with full lives and a short shield.</summary>
    public async Task Repair()
    {
        if (!isDead) return;

        isDead = false;
        isInvincible = true;
        await Wait.Milliseconds(INVINCIBLE_MILLISECONDS);
        isInvincible = false;
    }

    /// <summary>Back at the map's start, facing up, with full lives.</summary>
    public void Rebirth()
    {
        if (!isDead) return;

        isDead = false;
        SetPosition(DrivingGameManager.GetStartPoint()).Forget();
        SetRotation(0);
    }

    /// <summary>
    /// Moves the car without driving it there: the collider is off during the jump and for 200 ms
    /// after it, and the throttle and velocity are cleared so that no motion carries over.
    /// </summary>
    public async Task SetPosition(Vector2 position)
    {
        (m_RealInputMagnitude, m_TargetInputMagnitude, m_ProcessedInputMagnitude) = (0, 0, 0);
        mainCollider.enabled = false;
        rigidbody2D.Teleport(position);
        rigidbody2D.velocity = Vector2.Zero;
        foreach (var trail in trails) trail.Stop();
        await Wait.Milliseconds(TELEPORT_MILLISECONDS);
        // Besides restoring the drag, this restarts the ground trail that was stopped above.
        isSlipping = false;
        if (!isDestroyed) mainCollider.enabled = true;
    }

    public void SetRotation(float rotation)
    {
        m_TargetRotation = rotation;
        rigidbody2D.rotation = rotation;
    }

    /// <summary>Whether both corners of the car's box lie inside the other collider.</summary>
    public bool IsInsideOtherCollider(Collider2D? other)
    {
        if (other == null) return false;

        var box = mainCollider.bounds;
        return other.OverlapPoint(box.min) && other.OverlapPoint(box.max);
    }

    public void EnterSnow()
    {
        m_SnowCount++;
        ApplyDrag();
    }

    public void LeaveSnow()
    {
        m_SnowCount = Math.Max(0, m_SnowCount - 1);
        ApplyDrag();
    }

    /// <summary>Tells the figure the heading and the wake; the body is set up by the driving scene.</summary>
    protected override void Awake()
    {
        isSlipping = false;
        life.Subscribe(OnLifeChanged).AddTo(node);
    }

    protected override void FixedUpdate()
    {
        if (joystick != null) m_Input = joystick.GetInput();
        m_RealInputMagnitude = m_Input.Length();

        // On ice, letting go sets the target to the present throttle, so 0.6 stays 0.6 and the car
        // glides on; on other ground the target falls to 0 and the brake takes over.
        if (isSlipping) m_TargetInputMagnitude = m_RealInputMagnitude != 0 ? Math.Max(m_TargetInputMagnitude, m_RealInputMagnitude) : m_ProcessedInputMagnitude;
        else m_TargetInputMagnitude = m_RealInputMagnitude;

        if (m_TargetInputMagnitude > m_ProcessedInputMagnitude)
        {
            // Covers a fixed share of the remaining gap per step: at the base 0.02, a full push
            // from rest gives 0.02, then 0.0396.
            m_ProcessedInputMagnitude = Lerp(m_ProcessedInputMagnitude, m_TargetInputMagnitude, BASE_ACCELERATION + accelerationAddition * EXTRA_ACCELERATION);
        }
        else if (m_ProcessedInputMagnitude > 0)
        {
            m_ProcessedInputMagnitude = Lerp(m_ProcessedInputMagnitude, m_TargetInputMagnitude, BASE_BRAKE_FORCE + brakeAddition * EXTRA_BRAKE_FORCE);
            // Easing only ever approaches 0, so a small remainder is cut off.
            if (m_ProcessedInputMagnitude < 0.01f) m_ProcessedInputMagnitude = 0;
        }

        // A released stick keeps the last target, so the car goes on turning to it instead of
        // swinging back to up.
        if (!isDead && isMoveable && m_RealInputMagnitude > 0) m_TargetRotation = SignedAngleFromUp(m_Input);

        // The share of the remaining angle turned per step: 0.12 on ground and 0.06 on ice, up to
        // 0.62 and 0.56 with the full addition.
        var control = (isSlipping ? BASE_ICE_CONTROLLABILITY : BASE_GROUND_CONTROLLABILITY) + controllabilityAddition * EXTRA_CONTROLLABILITY;
        if (!isDead && isMoveable) rigidbody2D.rotation = LerpAngle(rigidbody2D.rotation, m_TargetRotation, control);

        rigidbody2D.AddForce(rigidbody2D.up * (1 + moveSpeedAddition) * BASE_MOVE_SPEED * m_ProcessedInputMagnitude);

        foreach (var trail in trails) trail.heading = rigidbody2D.rotation;

        // Compares squared speed, so the limit is 0.1 units a second. The animation is set only
        // when the answer changes.
        isMoving = rigidbody2D.velocity.LengthSquared() > 0.01f;
        if (isMoving != m_TempMoving)
        {
            figure.SetAnimation(isMoving ? MOVE_STATE : IDLE_STATE, loop: true);
            m_TempMoving = isMoving;
        }
    }

    /// <summary>
    /// Up gives 0, left 90 and right -90.
    /// </summary>
    public static float SignedAngleFromUp(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    public static float LerpAngle(float from, float to, float t)
    {
        // Takes the short way round: from 350 to 10 gives (-340 + 540) % 360 - 180 = 20, not -340.
        // The result is not wrapped, so it can pass 360.
        var delta = ((to - from) % 360 + 540) % 360 - 180;
        return from + delta * Math.Clamp(t, 0, 1);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    private void OnLifeChanged(int value)
    {
        // A heart at full lives makes 6 of 5; writing 5 back calls this handler again with a value
        // that passes.
        if (value > maxLife.Value)
        {
            life.Value = maxLife.Value;
            return;
        }

        if (value == 0) Dead();
    }

    private void Dead()
    {
        if (isDead || isInvincible) return;

        isDead = true;
        ShowDeadPanel().Forget();
    }

    public async Task ShowDeadPanel()
    {
        // Death can come before the driving panel exists, so the subpanel waits for its host.
        await Wait.Until(() => UIManager.FindPanel<DrivingGamePanel>() != null);
        UIManager.FindPanel<DrivingGamePanel>()!.ShowSubPanel<CarDeadPanel>();
    }

    private void ApplyDrag()
    {
        if (!isAttached) return;

        // Ice outranks snow when both apply.
        rigidbody2D.drag = isSlipping ? ICE_DRAG : isInSnow ? SNOW_DRAG : GROUND_DRAG;
    }
}
