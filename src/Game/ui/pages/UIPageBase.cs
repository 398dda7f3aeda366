/*
 * Maps the component's lifecycle onto page hooks, sealing the lifecycle methods so that subclasses
 * override the hooks; each activation runs OnShow and then OnRefresh, while Refresh repeats only
 * the latter.
 */
namespace Frostline.Game;

/// <summary>A tab page of a panel. Its hooks follow its activity.</summary>
public abstract class UIPageBase : View
{
    public UIPanelBaseWithExtra? parentPanel => field ??= node.GetInParents<UIPanelBaseWithExtra>();

    public void Refresh() => OnRefresh();

    protected sealed override void Awake() => OnInit();

    protected sealed override void OnEnable()
    {
        OnShow();
        OnRefresh();
    }

    protected sealed override void OnDisable() => OnHide();

    protected virtual void OnInit() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnRefresh() { }
}
