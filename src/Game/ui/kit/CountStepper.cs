/*
 * Keeps a number within a range that the plus and minus keys, the optional maximum button and the
 * slider can change. They all go through the value setter, which clamps, redraws and then raises
 * OnValueChanged if the number differs.
 */
namespace Frostline.Game;

/// <summary>Picks a whole number within a range.</summary>
public sealed class CountStepper(bool withSlider) : View
{
    private const float KeySize = 60;

    private Label m_CountLabel = null!;
    private Button m_MinusButton = null!;
    private Button m_PlusButton = null!;
    private Slider? m_Slider;

    public event Action<int>? OnValueChanged;

    public int min { get; private set; } = 1;

    public int max { get; private set; } = 1;

    public int value
    {
        get;
        set
        {
            var previous = field;
            field = Math.Clamp(value, min, max);
            ShowValue();
            if (field != previous) OnValueChanged?.Invoke(field);
        }
    } = 1;

    /// <summary>
    /// A maximum below the minimum is raised to it.
    /// </summary>
    public CountStepper SetRange(int least, int most)
    {
        (min, max) = (least, Math.Max(least, most));
        // Clamps the current value again: 8 in a new range of 1 to 5 becomes 5 and raises the
        // event.
        value = value;
        return this;
    }

    protected override Node Layout() =>
        Column(0,
            CenteredRow(Space.m,
                m_MinusButton = IconButton(Glyphs.MinusThick, () => value--, KeySize).Named("Minus"),
                Stack(m_CountLabel = Heading().Centered()).Padding(Space.m, 0).Height(56).MinWidth(140).Framed("Frame_Well"),
                m_PlusButton = IconButton(Glyphs.PlusThick, () => value++, KeySize).Named("Plus"),
                withSlider ? QuietButton("最大", () => value = max).Small().MinWidth(96) : null),
            m_Slider = withSlider ? RangeSlider(0, 1, OnSlid, wholeNumbers: false) : null);

    protected override void OnAttach() => ShowValue();

    /// <summary>
    /// In a range of 1 to 10, a share of 0.25 gives 3.25, so 3.
    /// </summary>
    private void OnSlid(float share) => value = (int)Math.Round(double.Lerp(min, max, share));

    private void ShowValue()
    {
        m_CountLabel.text = value.ToString();
        (m_MinusButton.interactable, m_PlusButton.interactable) = (value > min, value < max);
        // Setting it silently keeps OnSlid from running again. A range of one number shows a full
        // slider and avoids dividing by zero.
        m_Slider?.SetValueWithoutNotify(max > min ? (float)(value - min) / (max - min) : 1);
    }
}
