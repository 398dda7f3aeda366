namespace Frostline.Game;

/// <summary>Puts one marker on a slider for each whole value of its range, and lights them up to its value.</summary>
public sealed class SliderStepper(Node stepLayout, Func<StepItem> createStep) : Component
{
    private readonly List<StepItem> m_StepItems = [];
    private CellSpawner<StepItem>? m_StepItemSpawner;
    private int m_Step;

    public Slider targetSlider
    {
        get
        {
            if (field is not null) return field;

            field = node.Require<Slider>();
            field.OnValueChanged += OnValueChanged;
            return field;
        }
    }

    public int step
    {
        get => m_Step;
        set
        {
            if (m_Step == value) return;

            m_Step = value;
            InteranlGenerate();
        }
    }

    public IReadOnlyList<StepItem> stepItems => m_StepItems;

    /// <summary>One marker for each whole value from the slider's minimum to its maximum.</summary>
    public void Generate() => step = (int)(targetSlider.maxValue - targetSlider.minValue + 1);

    private void InteranlGenerate()
    {
        // The first and the last marker sit at the two ends.
        stepLayout.Justified(Justify.SpaceBetween);
        m_StepItemSpawner ??= Kit.Cells(stepLayout, createStep);
        m_StepItemSpawner.Spawn(Math.Max(m_Step, 0), m_StepItems);

        // The markers follow the slider at once: its value may already lie past the new minimum.
        OnValueChanged(targetSlider.value);
    }

    private void OnValueChanged(float value)
    {
        for (var k = 0; k < m_StepItems.Count; k++) m_StepItems[k].isActive = value - targetSlider.minValue >= k;
    }
}
