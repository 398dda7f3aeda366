using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Frostline.Engine;

/// <summary>A shape on a node below a <see cref="Rigidbody2D"/>, solid or a trigger. Its points are in its node's units.</summary>
public abstract class Collider2D : Component
{
    private static int s_NextId;
    private readonly List<Fixture> m_Fixtures = [];
    private Rigidbody2D? m_Body;

    public bool isTrigger
    {
        get;
        set
        {
            field = value;
            foreach (var fixture in m_Fixtures) fixture.IsSensor = value;
        }
    }

    public Vector2 offset
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public float friction { get; set; } = 0.2f;

    public float bounciness { get; set; }

    /// <summary>The body whose node holds this collider's node, or the collider's own.</summary>
    public Rigidbody2D? attachedRigidbody => m_Body ?? node.GetInParents<Rigidbody2D>();

    /// <summary>The box around all its fixtures, in world units; empty while the collider is off.</summary>
    public Rect bounds
    {
        get
        {
            if (m_Fixtures.Count == 0) return default;

            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var fixture in m_Fixtures)
            {
                // From the body's present pose: the broad phase's boxes lag behind a body that was moved.
                fixture.Body.GetTransform(out var pose);
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref pose, child);
                    (min, max) = (Vector2.Min(min, box.LowerBound.ToNumerics()), Vector2.Max(max, box.UpperBound.ToNumerics()));
                }
            }

            return Rect.FromCorners(min, max);
        }
    }

    internal int id { get; } = Interlocked.Increment(ref s_NextId);

    internal IEnumerable<Node> listeningNodes
    {
        get
        {
            yield return node;
            if (attachedRigidbody is { } body && body.node != node) yield return body.node;
        }
    }

    /// <summary>Whether the world point lies inside one of its shapes.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var at = point.ToAether();
        foreach (var fixture in m_Fixtures)
        {
            if (fixture.TestPoint(ref at)) return true;
        }

        return false;
    }

    /// <summary>Builds the fixtures again, after the shape's numbers changed.</summary>
    public void Refresh()
    {
        if (!isActiveAndEnabled) return;

        RemoveFixtures();
        AddFixtures();
    }

    /// <summary>The shapes, in the node's own units.</summary>
    protected abstract IEnumerable<Vector2[]> Outlines();

    /// <summary>Whether the outlines are closed areas or open lines.</summary>
    protected virtual bool isArea => true;

    protected override void OnEnable() => AddFixtures();

    protected override void OnDisable()
    {
        RemoveFixtures();
        PhysicsWorld.current.Forget(this);
    }

    private void AddFixtures()
    {
        m_Body = node.GetInParents<Rigidbody2D>()
            ?? throw new InvalidOperationException($"The collider on \"{node.path}\" lies below no body.");
        var toBody = ToBody(m_Body.node);
        foreach (var outline in Outlines())
        {
            var points = outline.Select(point => Vector2.Transform(point + offset, toBody)).ToArray();
            foreach (var shape in Shapes(points)) Add(m_Body.body.CreateFixture(shape));
        }

        m_Body.ApplyMass();
    }

    private void Add(Fixture fixture)
    {
        (fixture.Tag, fixture.IsSensor) = (this, isTrigger);
        (fixture.Friction, fixture.Restitution) = (friction, bounciness);
        m_Fixtures.Add(fixture);
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in m_Fixtures)
        {
            if (fixture.Body is { World: not null } owner) owner.Remove(fixture);
        }

        m_Fixtures.Clear();
        m_Body?.ApplyMass();
    }

    private IEnumerable<nkast.Aether.Physics2D.Collision.Shapes.Shape> Shapes(Vector2[] points)
    {
        if (!isArea)
        {
            for (var i = 1; i < points.Length; i++)
            {
                if (Vector2.DistanceSquared(points[i - 1], points[i]) > 1e-6f)
                {
                    yield return new EdgeShape(points[i - 1].ToAether(), points[i].ToAether());
                }
            }

            yield break;
        }

        var vertices = new Vertices(points.Distinct().Select(point => point.ToAether()));
        if (vertices.Count < 3) yield break;
        if (!vertices.IsCounterClockWise()) vertices.Reverse();

        var parts = vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex()
            ? [vertices]
            : nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(vertices,
                nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Earclip);
        foreach (var part in parts) yield return new PolygonShape(part, 1);
    }

    /// <summary>From this node's units to the body's, through the nodes between them.</summary>
    private Matrix3x2 ToBody(Node bodyNode)
    {
        var matrix = Matrix3x2.Identity;
        for (var at = node; at != bodyNode && at != null; at = at.parent) matrix *= at.localToParent;
        return matrix;
    }
}
