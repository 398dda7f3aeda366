namespace Frostline.Game;

/// <summary>A buff that moves one defence by a percentage of itself and later gives the same amount back.</summary>
public abstract class DefenceBuff : BuffBase
{
    private long m_Percent;
    private ulong m_Val;

    protected abstract ref ulong defence { get; }

    public override void OnAdded()
    {
        m_Percent = value;
        ApplyToAttribute();
    }

    public override void ApplyToAttribute()
    {
        m_Val = (ulong)(defence.ToSingle() * 0.01f * m_Percent);
        if (buffCategory == BuffCategory.Debuff) m_Val = Take(m_Val);
        else defence += m_Val;
    }

    public override void OnRemoved()
    {
        if (buffCategory == BuffCategory.Debuff) defence += m_Val;
        else Take(m_Val);
    }

    // A defence is unsigned, and a messenger may have cut it below the amount meanwhile.
    private ulong Take(ulong amount)
    {
        var taken = Math.Min(amount, defence);
        defence -= taken;
        return taken;
    }
}
