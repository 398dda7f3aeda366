namespace Frostline.Game;

/// <summary>
/// Turns the prize wheel: it speeds up, runs at full speed, and then eases out onto the won slot. Angles are counted
/// anticlockwise, so the wheel turns clockwise as its angle falls.
/// </summary>
public sealed class TurntableAnimation : Component
{
    private readonly List<Action> m_OnEnd = [];
    private float m_TmpAngle;
    private float m_TotalTime;
    private float m_Factor;
    private float m_EndAngle;
    private TurntableState m_CurState;

    public enum TurntableState
    {
        None = 0,
        Start = 1,
        SlowDown = 2,
    }

    public float acceleateDuration { get; set; } = 1;

    public float averageDuration { get; set; } = 1;

    /// <summary>Full speed, in thousands of degrees a second.</summary>
    public float velocity { get; set; } = 3;

    public Node? spinObjTrans { get; set; }

    /// <summary>Called once when a spin has settled.</summary>
    public List<Action> onEnd => m_OnEnd;

    public TurntableState state => m_CurState;

    /// <summary>The wheel's angle, anticlockwise.</summary>
    public float angle
    {
        get => spinObjTrans?.rotation ?? 0;
        private set => spinObjTrans?.rotation = value;
    }

    /// <summary>Starts a spin that rests with the slot placed at <paramref name="endAngle"/> where slot 0 sat.</summary>
    public void OnStartSpin(float endAngle)
    {
        m_CurState = TurntableState.Start;
        m_TotalTime = 0;
        m_EndAngle = TurntableRules.EndAngle(endAngle);
    }

    /// <summary>Brings a running spin to rest on its slot at once, with its end, as when the wheel is put away mid-turn.</summary>
    public void Settle()
    {
        if (m_CurState == TurntableState.None) return;

        m_CurState = TurntableState.None;
        angle = m_TmpAngle = m_EndAngle;
        foreach (var handler in m_OnEnd.ToList()) handler();
    }

    protected override void Update()
    {
        if (m_CurState == TurntableState.None) return;

        var dt = Time.deltaTime;
        m_TotalTime += dt;
        if (m_CurState == TurntableState.Start)
        {
            m_Factor = MathF.Min(m_TotalTime / acceleateDuration, 1);
            angle -= dt * m_Factor * velocity * 1000;
        }
        else if (m_CurState == TurntableState.SlowDown)
        {
            m_TmpAngle = float.Lerp(m_TmpAngle, m_EndAngle, Math.Clamp(2 * dt, 0, 1));
            angle = m_TmpAngle;
            if (MathF.Abs(m_TmpAngle - m_EndAngle) <= 1)
            {
                m_CurState = TurntableState.None;
                foreach (var handler in m_OnEnd.ToList()) handler();
            }
        }

        if (m_TotalTime > acceleateDuration + averageDuration && m_CurState == TurntableState.Start)
        {
            m_CurState = TurntableState.SlowDown;
            var z = ((angle % 360) + 360) % 360;
            m_TmpAngle = -(360 - z) % 360;
        }
    }
}
