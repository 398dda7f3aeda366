namespace Frostline.Game;

/// <summary>A robot on the map: touching it, or what it fires, costs the car a life.</summary>
public abstract class RobotBase : ComponentBase, ITriggerListener2D
{
    public const string SHOOT_STATE = "Shoot";
    public const string HIT_SOUND = "CarCollision";

    /// <summary>The side of the square trigger around a robot's figure.</summary>
    public const float BODY_SIZE = 0.8f;

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (CarOf(other) is not { } car) return;

        if (!car.isInvincible && car.life.Value > 0) Audio.Play(HIT_SOUND);
        car.OnDamage().Forget();
    }

    /// <summary>Whether the drive's camera shows the robot: only those in sight are heard.</summary>
    protected bool isInView
    {
        get
        {
            if (DrivingGameManager.instance?.cameraView is not { } camera) return false;

            var offset = ToPhysicsSpace(Vector2.Zero) - camera.center;
            var half = camera.viewSize / 2 + Vector2.One;
            return MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y;
        }
    }

    /// <summary>The unit vector a direction points along, in map units (y up).</summary>
    public static Vector2 Facing(Direction direction) => direction switch
    {
        Direction.Left => -Vector2.UnitX,
        Direction.Right => Vector2.UnitX,
        Direction.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    /// <summary>The figure, with its body's trigger, as the first child.</summary>
    protected RobotPainter AddFigure(RobotPainter.Kind kind, string name = "Figure")
    {
        var figure = new Node(name, node);
        figure.Add(new BoxCollider2D { size = new Vector2(BODY_SIZE), isTrigger = true });
        figure.Add<RobotPart>();
        return figure.Add(new RobotPainter(kind));
    }

    /// <summary>Shows the view of the direction: the side view mirrored for the right, the back and the front as they are.</summary>
    protected void ShowView(RobotPainter figure)
    {
        figure.view = direction switch
        {
            Direction.Up => RobotPainter.View.Up,
            Direction.Down => RobotPainter.View.Down,
            _ => RobotPainter.View.Left,
        };
        figure.flipX = direction == Direction.Right;
    }
}

/// <summary>A collider of a robot on a node of its own, such as a beam: what touches it touches the robot.</summary>
public sealed class RobotPart : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other) => node.GetInParents<RobotBase>()?.OnTriggerEnter2D(other);
}
