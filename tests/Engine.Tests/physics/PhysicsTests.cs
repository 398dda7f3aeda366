/*
 * Steps physics bodies through frames and checks their motion, their contacts and triggers, and
 * the shapes of their colliders. Place puts a named body with one collider on the scene and adds a
 * Recorder, which writes each callback into m_Events as a short sentence such as "Car hits Wall".
 * Both partners of a meeting have a recorder, so a meeting can appear twice, once from each side.
 * Tests that go through several stages clear the list in between, so that earlier events cannot
 * satisfy a later check.
 */
namespace Frostline.Engine.Tests;

public class PhysicsTests : StageTest
{
    /// <summary>
    /// The test class is created anew for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> m_Events = [];

    [Fact]
    public void AForceMovesTheBodyDragSlowsItAndATimeScaleOfZeroHoldsIt()
    {
        var car = Body("Car", new Vector2(0, 0), new BoxCollider2D { size = new(0.5f, 0.5f) });
        car.drag = 0;
        Frames(1);
        car.AddForce(new Vector2(0, 10));
        Frames(2);
        // Taken before the drag is set, as the measure for the slowing below.
        var moving = car.velocity.Y;
        Assert.True(moving > 0);

        car.drag = 5;
        Frames(30);
        Assert.True(car.velocity.Y < moving / 4);

        var held = car.position;
        // The velocity is set while time stands still: the body must not creep at all, yet must
        // move off once the scale is back. The scale is static, so it has to return to 1 for
        // whatever runs next.
        Time.timeScale = 0;
        car.velocity = new Vector2(0, 3);
        Frames(30);
        Assert.Equal(held, car.position);
        Time.timeScale = 1;
        Frames(6);
        Assert.True(car.position.Y > held.Y);
        // The node sits right on the scene root, so its local position can be compared with the
        // body's position.
        Assert.Equal(car.position, car.node.localPosition);

        // The box follows the body as it moves and as it jumps.
        var box = car.node.Get<BoxCollider2D>()!;
        AssertNear(car.position, box.bounds.center);
        // No frame runs between the jump and the check, so the collider has to move within the
        // call.
        car.Teleport(new Vector2(20, -4));
        AssertNear(new Vector2(20, -4), box.bounds.center);
    }

    [Fact]
    public void FreezingHoldsPositionAndHeadingAndTeleportJumpsOverWalls()
    {
        var car = Body("Car", new Vector2(0, 0), new BoxCollider2D());
        Static("Wall", new Vector2(0, 3), new BoxCollider2D { size = new(10, 1) });
        // Frozen, the car must withstand a force of 50 given anew in each of 20 frames.
        car.constraints = RigidbodyConstraints2D.FreezeAll;
        for (var i = 0; i < 20; i++)
        {
            car.AddForce(new Vector2(0, 50));
            Frames(1);
        }

        AssertNear(Vector2.Zero, car.position);
        car.constraints = RigidbodyConstraints2D.None;
        // The wall fills 2.5 to 3.5, between the start and the target at 6. A move through the
        // space between would bring a "Car hits" entry.
        car.Teleport(new Vector2(0, 6), 90);
        Frames(3);
        Assert.Equal(90, car.rotation, 1);
        // A positive angle turns counterclockwise: 90 degrees takes up from (0, 1) to (-1, 0).
        AssertNear(new Vector2(-1, 0), car.up);
        Assert.DoesNotContain(m_Events, entry => entry.StartsWith("Car hits"));
    }

    [Fact]
    public void ASolidContactBeginsOnceWithItsPointAndEndsWhenTheBodyLeaves()
    {
        var car = Body("Car", new Vector2(0, 0), new BoxCollider2D { size = new(1, 1) });
        Static("Wall", new Vector2(0, 3), new BoxCollider2D { size = new(10, 1) });
        car.velocity = new Vector2(0, 4);
        Frames(60);
        // The whole list is compared, so a contact that lasts over many frames may be told only
        // once to each side.
        Assert.Equal(["Car hits Wall", "Wall hits Car"], m_Events);
        // The wall's lower edge lies at 3 - 0.5 = 2.5, where the car's top meets it after a way of
        // 2.
        Assert.InRange(m_LastPoint.Y, 2.4f, 2.6f);

        car.velocity = new Vector2(0, -4);
        Frames(20);
        Assert.Equal(["Car hits Wall", "Wall hits Car", "Car leaves Wall", "Wall leaves Car"], m_Events);
    }

    [Fact]
    public void TriggersTellEnterStayAndExitForMovingJustEnabledAndChildColliders()
    {
        var car = Body("Car", new Vector2(0, -3), new BoxCollider2D { size = new(0.5f, 0.5f) });
        var gate = Static("Gate", new Vector2(0, 0), new BoxCollider2D { size = new(4, 1), isTrigger = true });
        // The car overlaps the gate while its centre is between -0.75 and 0.75, half the gate plus
        // half the car. It passes through, as a trigger does not stop it.
        car.velocity = new Vector2(0, 3);
        Frames(150);
        car.velocity = default;
        Assert.Equal("Car enters Gate", m_Events[0]);
        Assert.Contains("Car stays Gate", m_Events);
        // Both sides are told of the exit, the car first and the gate last.
        Assert.Equal("Gate exits Car", m_Events[^1]);
        Assert.Equal(1, m_Events.Count(entry => entry == "Car enters Gate"));

        // A trigger switched on around a resting body reports it in the next step.
        m_Events.Clear();
        var trap = Static("Trap", car.position, new BoxCollider2D { size = new(2, 2), isTrigger = true });
        // Switched off before any frame has run, so the trap cannot have met the car yet and the
        // list must stay empty.
        trap.node.SetActive(false);
        Frames(5);
        Assert.Empty(m_Events);
        trap.node.SetActive(true);
        Frames(2);
        Assert.Contains("Trap enters Car", m_Events);
        Frames(2);
        Assert.Contains("Trap stays Car", m_Events);

        // Switched off, it ends the overlap at once.
        trap.node.SetActive(false);
        // Checked without a frame in between: SetActive itself brings the exit.
        Assert.Equal("Trap exits Car", m_Events[^1]);

        // A trigger on a child node reaches the child and the body's own node.
        m_Events.Clear();
        // The pickup is solid and 5 above the car, with the sensor halfway, its lower edge 2 above
        // the car's centre. The car therefore reaches the sensor well before the pickup could stop
        // it.
        var pickup = Static("Pickup", car.position + new Vector2(0, 5), new BoxCollider2D { size = new(1, 1) });
        var sensor = new Node("Sensor", pickup.node) { localPosition = new Vector2(0, -2.5f) };
        sensor.Add(new BoxCollider2D { size = new(1, 1), isTrigger = true });
        // The sensor has a recorder but no body of its own, so its collider counts for the
        // pickup's body and both nodes must hear of the car.
        sensor.Add(new Recorder(this, "Sensor"));
        car.velocity = new Vector2(0, 2);
        Frames(90);
        Assert.Contains("Sensor enters Car", m_Events);
        Assert.Contains("Pickup enters Car", m_Events);
        _ = gate;
    }

    [Fact]
    public void PolygonEdgeAndCompositeShapesHoldTheirPoints()
    {
        // The corner at (2, 1) cuts a notch from above. The point (2, 3) lies in it, so a shape
        // filled out to its convex hull would wrongly contain that point.
        var concave = new PolygonCollider2D { points = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)] };
        // Two unit squares with a gap from 11 to 12. The point in the gap is outside, yet the
        // bounds span both squares, 10 to 13.
        var tiles = new CompositeCollider2D
        {
            paths = [[new(10, 0), new(11, 0), new(11, 1), new(10, 1)], [new(12, 0), new(13, 0), new(13, 1), new(12, 1)]],
        };
        Static("Ground", Vector2.Zero, concave);
        // The last point is repeated, so the edge must cope with a piece of no length.
        var edgeNode = Static("Rim", Vector2.Zero, new EdgeCollider2D { points = [new(-5, -5), new(5, -5), new(5, -5)] });
        Static("Tiles", Vector2.Zero, tiles);
        Frames(1);

        Assert.True(concave.OverlapPoint(new Vector2(1, 0.5f)));
        Assert.False(concave.OverlapPoint(new Vector2(2, 3)));
        Assert.True(tiles.OverlapPoint(new Vector2(12.5f, 0.5f)));
        Assert.False(tiles.OverlapPoint(new Vector2(11.5f, 0.5f)));
        Assert.Equal(new Rect(new Vector2(10, 0), new Vector2(3, 1)).center, tiles.bounds.center, new NearComparer());

        // An edge has no inside, yet stops what crosses it.
        var ball = Body("Ball", new Vector2(0, -3), new BoxCollider2D { size = new(0.5f, 0.5f) });
        ball.velocity = new Vector2(0, -4);
        Frames(60);
        // The ball, 0.25 from centre to side, has to come to rest above the edge at -5.
        Assert.True(ball.position.Y > -5);
        Assert.Contains("Ball hits Rim", m_Events);
        Assert.False(edgeNode.node.Get<EdgeCollider2D>()!.OverlapPoint(new Vector2(0, -5)));
    }

    /// <summary>
    /// Overwritten by whichever recorder was told last of a collision's beginning.
    /// </summary>
    private Vector2 m_LastPoint;

    private Rigidbody2D Body(string name, Vector2 at, Collider2D collider) => Place(name, at, collider, RigidbodyType2D.Dynamic);

    private Rigidbody2D Static(string name, Vector2 at, Collider2D collider) => Place(name, at, collider, RigidbodyType2D.Static);

    /// <summary>
    /// The node hangs right on the scene root, so the place given is a place in the world. The
    /// caller gets the body and reaches the node and collider through it.
    /// </summary>
    private Rigidbody2D Place(string name, Vector2 at, Collider2D collider, RigidbodyType2D type)
    {
        var node = new Node(name, stage.sceneRoot) { localPosition = at };
        var body = node.Add(new Rigidbody2D { bodyType = type });
        node.Add(collider);
        node.Add(new Recorder(this, name));
        return body;
    }

    /// <summary>
    /// Names the partner of a collision by its node, but that of a trigger by the node of the
    /// collider's body, so a collider on a child goes by its body's name. The collider met must
    /// therefore belong to a body.
    /// </summary>
    private sealed class Recorder(PhysicsTests test, string name) : Component, ICollisionListener2D, ITriggerListener2D
    {
        public void OnCollisionEnter2D(Collision2D collision)
        {
            test.m_Events.Add($"{name} hits {collision.node.name}");
            test.m_LastPoint = collision.point;
        }

        public void OnCollisionExit2D(Collision2D collision) => test.m_Events.Add($"{name} leaves {collision.node.name}");

        public void OnTriggerEnter2D(Collider2D other) => test.m_Events.Add($"{name} enters {other.attachedRigidbody!.node.name}");

        public void OnTriggerStay2D(Collider2D other) => test.m_Events.Add($"{name} stays {other.attachedRigidbody!.node.name}");

        public void OnTriggerExit2D(Collider2D other) => test.m_Events.Add($"{name} exits {other.attachedRigidbody!.node.name}");
    }

    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;

        /// <summary>
        /// Vectors that are merely near count as equal, so they must share a hash.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
