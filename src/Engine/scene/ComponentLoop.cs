/*
 * Keeps one list of components per frame phase and runs them on request. A component's
 * RefreshState calls Add each time it becomes enabled; nothing removes it on disabling, as
 * Phase.Run drops inactive entries while it walks the list. Each public run first empties the
 * Start list, so Start comes before whichever phase runs next.
 */
using System.Reflection;

namespace Frostline.Engine;

/// <summary>Calls the frame callbacks of enabled components, in the order they were enabled.</summary>
internal sealed class ComponentLoop
{
    /// <summary>
    /// Reflection runs once per component type; later lookups read this cache.
    /// </summary>
    private static readonly Dictionary<Type, FramePhases> s_PhasesByType = [];

    private readonly Phase m_Start = new(FramePhases.Start, static component => component.StartOnce());
    private readonly Phase m_FixedUpdate = new(FramePhases.FixedUpdate, static component => component.FixedUpdate());
    private readonly Phase m_Update = new(FramePhases.Update, static component => component.Update());
    private readonly Phase m_LateUpdate = new(FramePhases.LateUpdate, static component => component.LateUpdate());

    public void Add(Component component)
    {
        var phases = PhasesOf(component.GetType());
        if (phases == FramePhases.None) return;

        // Listed even if Start is not overridden, because the other phases skip a component until
        // hasStarted is set.
        if (!component.hasStarted) m_Start.Add(component);
        if ((phases & FramePhases.FixedUpdate) != 0) m_FixedUpdate.Add(component);
        if ((phases & FramePhases.Update) != 0) m_Update.Add(component);
        if ((phases & FramePhases.LateUpdate) != 0) m_LateUpdate.Add(component);
    }

    public void FixedUpdate() => Run(m_FixedUpdate);

    public void Update() => Run(m_Update);

    public void LateUpdate() => Run(m_LateUpdate);

    private void Run(Phase phase)
    {
        m_Start.Run();
        phase.Run();
    }

    /// <summary>Only overridden callbacks are listed, so the thousands of plain images cost nothing per frame.</summary>
    private static FramePhases PhasesOf(Type type)
    {
        if (s_PhasesByType.TryGetValue(type, out var phases)) return phases;

        foreach (var phase in Enum.GetValues<FramePhases>())
        {
            // Enum names must equal the method names. A callback still declared by Component is
            // not overridden; overriding Start and Update gives 1 | 4 = 5.
            var callback = type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (callback != null && callback.DeclaringType != typeof(Component)) phases |= phase;
        }

        return s_PhasesByType[type] = phases;
    }

    private sealed class Phase(FramePhases phase, Action<Component> callback)
    {
        private readonly List<Component> m_Components = [];

        public void Add(Component component)
        {
            // A component disabled and enabled again between runs is still listed, so it keeps its
            // place and is not called twice.
            if ((component.listedPhases & phase) != 0) return;

            component.listedPhases |= phase;
            m_Components.Add(component);
        }

        public void Run()
        {
            var isOnce = phase == FramePhases.Start;
            var kept = 0;
            // Count is read afresh, so components added by a callback are reached in this same
            // pass.
            for (var i = 0; i < m_Components.Count; i++)
            {
                var component = m_Components[i];
                // One enabled in mid-phase has not started yet: it is kept but not called until a
                // later run has started it.
                if (component.isActiveAndEnabled && (isOnce || component.hasStarted)) Log.Guard(callback, component);

                // Checked again after the callback, which may have disabled the component.
                // Survivors move forward: of A, B, C with B inactive, C takes index 1 and one
                // entry is cut from the end.
                if (component.isActiveAndEnabled && !isOnce) m_Components[kept++] = component;
                else component.listedPhases &= ~phase;
            }

            m_Components.RemoveRange(kept, m_Components.Count - kept);
        }
    }
}
