/*
 * Runs a timed beam as a child node that holds a painter, a trigger box and a RobotPart, which
 * hands touches on to the robot. Awake sizes and hides the beam and sets the first launch, so
 * launchDelay must be set before then. Update advances a private clock and starts LaunchLaser,
 * which grows the beam, waits, and calls StopLaser to shrink it. UpdateLaserSize keeps the picture
 * and the trigger in step throughout.
 */
namespace Frostline.Game;

/// <summary>A turret that fires a beam along its facing, on and off on a fixed beat.</summary>
public sealed class LaserRobot : RobotBase
{
    public const string SOUND = "Laser";

    private const float GrowSeconds = 0.15f;
    private const float ShrinkSeconds = 0.5f;
    private const float LineOffWidth = 0.2f;

    /// <summary>Where the beam leaves the figure, from its centre along its facing.</summary>
    private const float MuzzleReach = 0.4f;

    private RobotPainter m_Figure = null!;
    private Node m_Beam = null!;
    private LaserBeamPainter m_LaserRenderer = null!;
    private BoxCollider2D m_LaserCollider = null!;
    private float m_PreviousLaserLength;
    private float m_PreviousLaserWidth;
    /// <summary>
    /// Null until the first UpdateDirection, so that call always rebuilds the figure.
    /// </summary>
    private Direction? m_ShownDirection;
    private double m_Clock;
    private double m_NextLaunch;

    public float laserLength { get; set; } = 3;

    public float laserWidth { get; set; } = 1;

    public float laserColliderWidthModifier { get; set; } = 0.1f;

    public float launchDelay { get; set; } = 1;

    public float laserDuration { get; set; } = 1;

    public float launchInterval { get; set; } = 1;

    public bool isFiring => m_LaserCollider.enabled;

    /// <summary>Game seconds until the next beam.</summary>
    public double secondsToLaunch => m_NextLaunch - m_Clock;

    /// <summary>The beam's collider, for whoever must know where it burns.</summary>
    public BoxCollider2D laserCollider => m_LaserCollider;

    public void UpdateLaserSize(float length, float width)
    {
        if (length == m_PreviousLaserLength && width == m_PreviousLaserWidth) return;

        m_LaserRenderer.SetPoints(Vector2.Zero, new Vector2(length, 0), width);
        // The burning strip is narrower than the picture: at width 1 and the default modifier it
        // is 0.1 wide.
        m_LaserCollider.size = new Vector2(length, laserColliderWidthModifier * width);
        // The box is centred on its offset, so half the length makes it start at the muzzle.
        m_LaserCollider.offset = new Vector2(length * 0.5f, 0);
        m_LaserRenderer.endPoint = new Vector2(length, 0);
        (m_PreviousLaserLength, m_PreviousLaserWidth) = (length, width);
    }

    public void UpdateDirection()
    {
        ShowView(m_Figure);
        var facing = Facing(direction);
        m_Beam.localPosition = facing * MuzzleReach;
        m_Beam.rotation = float.RadiansToDegrees(MathF.Atan2(facing.Y, facing.X));
        if (m_ShownDirection == direction) return;

        m_ShownDirection = direction;
        m_LaserRenderer.showsStart = direction != Direction.Up;
        m_Figure.Rebuild();
    }

    public async Task LaunchLaser()
    {
        PlayAnimation(SHOOT_STATE, isLoop: true);
        m_LaserRenderer.Play();
        m_Beam.SetActive(true);
        m_LaserCollider.enabled = true;
        if (isInView) Audio.Play(SOUND);
        // With a launchInterval below ShrinkSeconds the last beam is still shrinking here, and its
        // callback would switch the new beam off.
        m_Beam.KillTweens();
        _ = Tweens.Value(m_Beam, 0, laserWidth, GrowSeconds, width => UpdateLaserSize(laserLength, width));
        await Wait.Seconds(laserDuration);
        // The robot may have been destroyed during the wait, so its parts must not be touched
        // then.
        if (isDestroyed) return;

        StopLaser(immediately: false);
        PlayAnimation(IDLE_STATE, isLoop: true);
    }

    public void StopLaser(bool immediately)
    {
        m_LaserRenderer.Stop(immediately);
        // The trigger goes off at once, so a shrinking beam is seen but no longer hurts.
        m_LaserCollider.enabled = false;
        m_Beam.KillTweens();
        if (immediately)
        {
            m_Beam.SetActive(false);
            return;
        }

        _ = Tweens.Value(m_Beam, laserWidth, 0, ShrinkSeconds, width =>
        {
            UpdateLaserSize(laserLength, width);
            if (width < LineOffWidth) m_Beam.SetActive(false);
        });
    }

    protected override void OnAttach()
    {
        m_Figure = AddFigure(RobotPainter.Kind.Laser);
        m_Beam = new Node("Beam", node);
        m_LaserRenderer = m_Beam.Add(new LaserBeamPainter());
        m_LaserCollider = m_Beam.Add(new BoxCollider2D { isTrigger = true });
        m_Beam.Add<RobotPart>();
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateLaserSize(laserLength, laserWidth);
        UpdateDirection();
        m_NextLaunch = launchDelay;
        StopLaser(immediately: true);
    }

    protected override void Update()
    {
        m_Clock += Time.deltaTime;
        if (m_Clock < m_NextLaunch) return;

        // Adding to the planned time, not to the clock, keeps late frames from shifting the beat:
        // with the defaults, beams are due at 1, 3 and 5 seconds.
        m_NextLaunch += laserDuration + launchInterval;
        LaunchLaser().Forget();
    }
}
