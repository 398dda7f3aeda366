namespace Frostline.Game;

/// <summary>A sub-panel that knows the class of its host.</summary>
public abstract class UISubPanelLimitedBase<T> : UISubPanelBase where T : UIPanelBaseWithExtra
{
    public T parentPanel => field ??= node.GetInParents<T>() ?? UIManager.FindPanel<T>()
        ?? throw new InvalidOperationException($"{GetType().Name} has no {typeof(T).Name}.");
}
