namespace Frostline.Game;

/// <summary>A buff that moves rate attributes by its value in percentage points: up for a buff, down for a debuff.</summary>
public abstract class RateBuff : BuffBase
{
    // A refresh replaces the value without applying it, so what was applied is kept apart.
    private float m_Applied;

    public override void OnAdded()
    {
        m_Applied = buffCategory == BuffCategory.Debuff ? -value : value;
        ApplyToAttribute();
    }

    public override void OnRemoved() => Shift(-m_Applied);

    public override void ApplyToAttribute() => Shift(m_Applied);

    protected abstract void Shift(float points);
}
