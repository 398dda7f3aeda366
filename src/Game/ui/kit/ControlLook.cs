namespace Frostline.Game;

/// <summary>How every control answers the pointer: lit under it, pushed in by it, and grey while it cannot be used.</summary>
public sealed class ControlLook(Node face) : Component
{
    private const float PressDepth = 8;
    private const float SmallestScale = 0.9f;
    private const float ShineAlpha = 0.16f;
    private const float DisabledAlpha = 0.75f;

    private Image? m_Shine;
    private Vector2? m_RestScale;
    private bool m_IsGrey;

    /// <summary>Off for a control that shows in its own way that it cannot be used.</summary>
    public bool greysOut { get; set; } = true;

    /// <summary>
    /// Grey as a disabled control is, yet still tappable: for an action that cannot be taken now, whose tap says why.
    /// </summary>
    public bool looksUnavailable
    {
        get;
        set
        {
            field = value;
            Show(node.Require<Selectable>().state);
        }
    }

    protected override void OnAttach() => node.Require<Selectable>().OnStateChanged += Show;

    private void Show(ControlState state)
    {
        ShowPress(state == ControlState.Pressed);
        ShowShine(state == ControlState.Hovered);

        var isGrey = greysOut && (state == ControlState.Disabled || looksUnavailable);
        if (isGrey == m_IsGrey) return;

        var group = face.GetOrAdd<CanvasGroup>();
        (m_IsGrey, group.isGrayscale, group.alpha) = (isGrey, isGrey, isGrey ? DisabledAlpha : 1);
    }

    private void ShowPress(bool isPressed)
    {
        if (isPressed == m_RestScale.HasValue) return;

        if (m_RestScale is { } rest)
        {
            (face.scale, m_RestScale) = (rest, null);
            return;
        }

        m_RestScale = face.scale;
        face.scale *= Math.Max(SmallestScale, 1 - PressDepth / Math.Max(face.width, face.height));
    }

    private void ShowShine(bool isLit)
    {
        if (isLit && face.Get<Image>() is { } plate)
        {
            m_Shine ??= face.Add(new Image { material = Engine.Material.Additive });
            (m_Shine.sprite, m_Shine.mode, m_Shine.detailScale) = (plate.sprite, plate.mode, plate.detailScale);
            m_Shine.color = plate.color.WithAlpha(plate.alpha * ShineAlpha);
        }

        m_Shine?.enabled = isLit;
    }
}
