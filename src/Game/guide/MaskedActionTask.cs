namespace Frostline.Game;

/// <summary>A guide step that may raise the guide's mask; whenever the step stops, a mask that it raised goes down.</summary>
public abstract class MaskedActionTask : ActionTask
{
    private bool m_HasMask;

    /// <summary>The guide's mask, raised for this step; null where there is none to raise.</summary>
    protected GuideMask? RaiseMask()
    {
        var mask = GuideMask.Active();
        if (mask != null) m_HasMask = true;
        return mask;
    }

    protected void ReleaseMask()
    {
        if (m_HasMask) GuideMask.Deactive();
        m_HasMask = false;
    }

    protected override void OnExecute() => m_HasMask = false;

    protected override void OnStop() => ReleaseMask();
}
