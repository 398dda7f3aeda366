/*
 * Gives the car its steering input: Joystick passes on the deflection of a VirtualJoystick through
 * GetInput, and sends each OnDeflection event to the direction marks and the knob. Awake has to
 * run before the other members are used, since it finds the script and the stick's nodes. Update
 * only fades the stick, brighter while it is being used.
 */
namespace Frostline.Game;

/// <summary>The stick that steers the car: a drag in the lower screen or the arrow keys, with marks that light towards it.</summary>
public sealed class Joystick : Component
{
    private static readonly Vector2 s_AlphaRange = new(0.3f, 0.7f);

    private readonly List<JoystickDirectionIndicator> m_Indicators = [];
    private VirtualJoystick m_JoystickScript = null!;
    private CanvasGroup m_CanvasGroup = null!;
    private Node? m_Knob;

    public bool isExecuting => m_JoystickScript.isExecuting;

    public Vector2 GetInput() => m_JoystickScript.currentAmount;

    public void RefreshIndicators(Vector2 input)
    {
        foreach (var indicator in m_Indicators) indicator.Refresh(input);
        if (m_Knob != null) m_Knob.anchoredPosition = input * m_JoystickScript.rangeRadius * 0.6f;
    }

    protected override void Awake()
    {
        m_JoystickScript = node.Require<VirtualJoystick>();
        m_JoystickScript.enabled = true;
        m_CanvasGroup = node.Find("Stick")!.GetOrAdd<CanvasGroup>();
        m_Knob = node.Find("Stick/Knob");
        m_Indicators.AddRange(node.GetAllInChildren<JoystickDirectionIndicator>(includeInactive: true));
        RefreshIndicators(Vector2.Zero);
        m_JoystickScript.OnDeflection += RefreshIndicators;
    }

    protected override void OnDestroy()
    {
        // The script is only found in Awake, so a component destroyed before that has nothing to
        // unsubscribe from.
        if (isAwake) m_JoystickScript.OnDeflection -= RefreshIndicators;
    }

    protected override void Update() => m_CanvasGroup.alpha = isExecuting ? s_AlphaRange.Y : s_AlphaRange.X;
}

/// <summary>One direction mark of the joystick: brightest when the stick points its way.</summary>
public sealed class JoystickDirectionIndicator : Component
{
    public Vector2 direction { get; init; }

    public float alpha { get; private set; }

    public void Refresh(Vector2 input)
    {
        // With direction (0, 1), a full push up gives 1, a half push 1 - 1.42 × 0.5 = 0.29 and a
        // centred stick -0.42, which is drawn as 0; the property keeps the unclamped value.
        alpha = 1 - 1.42f * Vector2.Distance(input, direction);
        if (node.Get<Graphic>() is { } image) image.alpha = Math.Clamp(alpha, 0, 1);
    }
}
