/*
 * Fires pooled bullets on a beat kept by a private clock. Awake turns the figure and plans the
 * first shot from launchDelay, so that must be set earlier; Update then calls Shoot whenever a
 * shot is due. The bullet is given its whole flight at launch and ends itself.
 */
namespace Frostline.Game;

/// <summary>A launcher that sends a slow shot along its facing on a fixed beat; the shots fly over rocks to their end.</summary>
public sealed class MissileRobot : RobotBase
{
    public const string BULLET = "Bullet";
    public const string SOUND = "Rocket";

    private const float MuzzleReach = 0.45f;

    private RobotPainter m_Figure = null!;
    private Node m_ShootPoint = null!;
    private Direction? m_ShownDirection;
    private double m_Clock;
    private double m_NextShot;

    public float launchDelay { get; set; } = 1;

    public float launchInterval { get; set; } = 1;

    public float bulletSpeed { get; set; } = 2;

    public float bulletFlyDistance { get; set; } = 10;

    public void UpdateDirection()
    {
        ShowView(m_Figure);
        var facing = Facing(direction);
        m_ShootPoint.localPosition = facing * MuzzleReach;
        m_ShootPoint.rotation = float.RadiansToDegrees(MathF.Atan2(facing.Y, facing.X));
        if (m_ShownDirection == direction) return;

        m_ShownDirection = direction;
        m_Figure.Rebuild();
    }

    public void Shoot()
    {
        // The bullet is parented to the physics space, not to the robot, so its start must be
        // converted from the robot's units.
        var from = ToPhysicsSpace(m_ShootPoint.localPosition);
        var target = from + Facing(direction) * bulletFlyDistance;
        PlayAnimation(SHOOT_STATE, isLoop: false);
        if (direction != Direction.Up) m_Figure.Flash();
        if (isInView) Audio.Play(SOUND);
        if (EntityFactory.Spawn(BULLET, physicsSpace)?.Get<Bullet>() is { } bullet)
        {
            // Flight time is distance over speed: the defaults give 10 / 2 = 5 seconds.
            bullet.Fly(from, target, bulletFlyDistance / bulletSpeed);
        }
    }

    protected override void OnAttach()
    {
        m_Figure = AddFigure(RobotPainter.Kind.Missile);
        m_ShootPoint = new Node("ShootPoint", node);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateDirection();
        m_NextShot = launchDelay;
    }

    protected override void Update()
    {
        m_Clock += Time.deltaTime;
        if (m_Clock < m_NextShot) return;

        // Counted from the planned time, so a late frame doesn't delay later shots.
        m_NextShot += launchInterval;
        Shoot();
    }
}
