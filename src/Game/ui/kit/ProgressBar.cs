/*
 * Shows a share of a whole as a fill image stretched by its right anchor, with Set and TweenValue
 * both going through the value setter, which needs the image and label that Layout creates.
 */
namespace Frostline.Game;

/// <summary>A bar that fills from the left, optionally with its numbers inside.</summary>
public sealed class ProgressBar(Color initialColor, bool withLabel) : View
{
    private Image m_Fill = null!;

    public Label label { get; private set; } = null!;

    public Color color { get => m_Fill.color; set => m_Fill.color = value; }

    /// <summary>From 0 to 1.</summary>
    public float value
    {
        get;
        set
        {
            // Math.Clamp lets NaN through, so it is turned into 0 before it can reach the anchor.
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            m_Fill.node.anchorMax = new Vector2(field, 1);
        }
    }

    /// <summary>Also writes "current/total". A total of nothing counts as complete.</summary>
    public ProgressBar Set(BigInteger current, BigInteger total)
    {
        const int Steps = 10_000;
        // Multiplying before the whole-number division keeps the fraction: 1 of 3 gives 3333
        // steps, so 0.3333. Min caps an overshoot, so 65 of 30 gives 1.
        value = total > 0 ? (float)(BigInteger.Min(current, total) * Steps / total) / Steps : 1;
        label.text = $"{current.ToUnitString()}/{total.ToUnitString()}";
        return this;
    }

    public Tween TweenValue(float to, float seconds) => Tweens.Value(this, () => value, next => value = next, to, seconds);

    protected override Node Layout() =>
        Stack(
            new Node("Groove").Children(m_Fill = Stretched("Bar_Fill").Tinted(initialColor).Fill()).Fill(3),
            label = Overprint().Centered().Active(withLabel)).Height(withLabel ? 30 : 18).MinWidth(80).Framed("Bar_Track");

    protected override void OnAttach() => value = 0;
}
