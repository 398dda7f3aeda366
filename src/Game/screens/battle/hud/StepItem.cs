namespace Frostline.Game;

/// <summary>One marker of a <see cref="SliderStepper"/>: lit once the slider has reached it.</summary>
public class StepItem : View
{
    private bool m_IsActive;

    public virtual bool isActive
    {
        get => m_IsActive;
        set => m_IsActive = value;
    }

    protected override SceneObject Layout() => new Node().Size(16);
}
