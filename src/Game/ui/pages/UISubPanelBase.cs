namespace Frostline.Game;

/// <summary>
/// A popup inside a panel. Its hooks follow its activity, so <see cref="OnHide"/> runs when the fade has ended.
/// </summary>
public abstract class UISubPanelBase : View
{
    private bool m_HasShown;

    public bool isShow => node.activeSelf;

    public void Show()
    {
        UIPanelExtension.Show(node);
        if (!m_HasShown) FirstDraw.Hold(node);
        m_HasShown = true;
    }

    public void Hide() => UIPanelExtension.Hide(node);

    /// <summary>Redraws from the record. A sub-panel that shows something which a new day resets overrides it.</summary>
    public virtual void Refresh() { }

    protected sealed override void Awake() => OnInit();

    protected sealed override void OnEnable()
    {
        node.BringToFront();
        OnShow();
    }

    protected sealed override void OnDisable() => OnHide();

    protected virtual void OnInit() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
