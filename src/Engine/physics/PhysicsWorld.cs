/*
 * Steps the Aether world and turns its raw contacts into enter, stay and exit calls on components.
 * Rigidbody2D lists itself here while enabled. Step lets those bodies prepare, moves the world,
 * has them copy their poses to their nodes, gathers the touching collider pairs and compares them
 * with the pairs of the step before. It calls listeners once the engine has finished, so a
 * callback may remove bodies, which a world locked in mid-step would refuse. Forget ends the
 * contacts of one collider without waiting for that comparison.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Frostline.Engine;

/// <summary>The 2D physics of a stage: stepped once per fixed step, so a time scale of 0 holds it.</summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Without gravity a body moves only through its velocity, forces and contacts.
    /// </summary>
    private readonly World m_World = new(AetherVector.Zero);
    /// <summary>
    /// The pairs known from the last full step, less those that Forget has ended; keys are in the
    /// order given by Order.
    /// </summary>
    private readonly Dictionary<(Collider2D, Collider2D), ContactInfo> m_Touching = [];
    /// <summary>
    /// Cleared and refilled by CollectTouching, so one dictionary serves every step.
    /// </summary>
    private readonly Dictionary<(Collider2D, Collider2D), ContactInfo> m_NowTouching = [];
    private readonly List<Rigidbody2D> m_Bodies = [];
    private Body? m_Ground;

    internal World world => m_World;

    /// <summary>Holds the colliders that belong to no body of their own.</summary>
    internal Body ground => m_Ground ??= m_World.CreateBody(AetherVector.Zero, 0, BodyType.Static);

    public static PhysicsWorld current => Stage.current.physics;

    /// <summary>Moves every body by one fixed step and then tells the colliders what began, goes on and ended.</summary>
    public void Step(float seconds)
    {
        // Nothing to move and nothing touching: an idle screen allocates nothing here.
        if (m_Bodies.Count == 0 && m_Touching.Count == 0) return;

        foreach (var body in m_Bodies) body.BeforeStep();
        m_World.Step(seconds);
        // Walks a copy, so Track or Untrack during the walk cannot break the enumeration.
        foreach (var body in m_Bodies.ToList()) body.AfterStep();
        CollectTouching();
        Notify();
    }

    /// <summary>The first enabled collider that holds the point, if any.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        var at = point.ToAether();
        foreach (var body in m_World.BodyList)
        {
            foreach (var fixture in body.FixtureList)
            {
                // Solids and triggers both count; the first match in the engine's own order wins,
                // and fixtures without a collider as Tag are passed over.
                if (fixture.Tag is Collider2D collider && fixture.TestPoint(ref at)) return collider;
            }
        }

        return null;
    }

    internal void Track(Rigidbody2D body)
    {
        // A second entry would run BeforeStep and AfterStep twice per step.
        if (!m_Bodies.Contains(body)) m_Bodies.Add(body);
    }

    internal void Untrack(Rigidbody2D body) => m_Bodies.Remove(body);

    /// <summary>A collider that goes away ends its contacts at once, so no exit reaches a removed one later.</summary>
    internal void Forget(Collider2D collider)
    {
        // Copied to a list first, because the loop removes entries and listeners may change the
        // dictionary further.
        var ended = m_Touching.Where(pair => pair.Key.Item1 == collider || pair.Key.Item2 == collider).ToList();
        foreach (var (key, info) in ended)
        {
            // Removed before the listeners run, so neither a nested Forget nor the next Notify
            // sends this exit again.
            m_Touching.Remove(key);
            Send(key.Item1, key.Item2, info, Phase.Exit);
        }
    }

    private void CollectTouching()
    {
        m_NowTouching.Clear();
        foreach (var contact in m_World.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b || a == b) continue;

            var key = Order(a, b);
            // Two colliders can touch through several fixtures; the first contact found stands for
            // the pair and supplies its point.
            if (m_NowTouching.ContainsKey(key)) continue;

            var isTrigger = a.isTrigger || b.isTrigger;
            var point = Vector2.Zero;
            // Trigger pairs, and contacts without manifold points, keep the zero point.
            if (!isTrigger && contact.Manifold.PointCount > 0)
            {
                contact.GetWorldManifold(out _, out var points);
                point = points[0].ToNumerics();
            }

            m_NowTouching[key] = new ContactInfo(isTrigger, point);
        }
    }

    private void Notify()
    {
        // All three lists are built before m_Touching is overwritten, since they compare old with
        // new. If A-B and B-C touched before and B-C and C-D touch now, A-B ended, C-D began and
        // B-C stayed.
        var began = m_NowTouching.Where(pair => !m_Touching.ContainsKey(pair.Key)).ToList();
        var ended = m_Touching.Where(pair => !m_NowTouching.ContainsKey(pair.Key)).ToList();
        var stayed = m_NowTouching.Where(pair => m_Touching.ContainsKey(pair.Key)).ToList();
        m_Touching.Clear();
        // Brought up to date before any listener runs, so a Forget called from a callback finds
        // the current pairs.
        foreach (var (key, info) in m_NowTouching) m_Touching[key] = info;

        // An exit carries the info of the earlier step, as the pair has no newer contact to take a
        // point from.
        foreach (var (key, info) in ended) Send(key.Item1, key.Item2, info, Phase.Exit);
        foreach (var (key, info) in began) Send(key.Item1, key.Item2, info, Phase.Enter);
        foreach (var (key, info) in stayed)
        {
            if (info.isTrigger) Send(key.Item1, key.Item2, info, Phase.Stay);
        }
    }

    /// <summary>
    /// Ids 7 and 3 give (3, 7) whichever comes first, so a pair has a single key.
    /// </summary>
    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) => a.id < b.id ? (a, b) : (b, a);

    private static void Send(Collider2D a, Collider2D b, ContactInfo info, Phase phase)
    {
        Deliver(a, b, info, phase);
        Deliver(b, a, info, phase);
    }

    /// <summary>Reaches the collider's own node and, for a child collider, its body's node too.</summary>
    private static void Deliver(Collider2D self, Collider2D other, ContactInfo info, Phase phase)
    {
        // A destroyed collider hears nothing, but Send still tells the other side.
        if (self.isDestroyed) return;

        foreach (var node in self.listeningNodes)
        {
            foreach (var component in node.components.ToList())
            {
                // A component switched off since the enter still gets the exit, so it can close
                // what the enter opened.
                if (!component.isActiveAndEnabled && phase != Phase.Exit) continue;

                if (info.isTrigger && component is ITriggerListener2D triggers)
                {
                    Log.Guard(() =>
                    {
                        switch (phase)
                        {
                            case Phase.Enter: triggers.OnTriggerEnter2D(other); break;
                            case Phase.Stay: triggers.OnTriggerStay2D(other); break;
                            default: triggers.OnTriggerExit2D(other); break;
                        }
                    });
                }
                else if (!info.isTrigger && component is ICollisionListener2D collisions)
                {
                    var collision = new Collision2D(other, info.point);
                    Log.Guard(() =>
                    {
                        if (phase == Phase.Enter) collisions.OnCollisionEnter2D(collision);
                        else if (phase == Phase.Exit) collisions.OnCollisionExit2D(collision);
                    });
                }
            }
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private readonly record struct ContactInfo(bool isTrigger, Vector2 point);
}
