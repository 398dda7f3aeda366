namespace Frostline.Game;

/// <summary>Holds a panel's sub-panels as its direct children, and closes them all when the panel goes away.</summary>
public sealed class UISubPanelController : Component
{
    public IReadOnlyDictionary<string, UISubPanelBase> subPanelDict => field ??= node.children
        .Select(child => child.Get<UISubPanelBase>())
        .OfType<UISubPanelBase>()
        .GroupBy(subPanel => subPanel.GetType().Name)
        .ToDictionary(named => named.Key, named => named.Last());

    public UISubPanelBase? FindSubPanel(string panelName) => subPanelDict.GetValueOrDefault(panelName);

    public T? FindSubPanel<T>() where T : UISubPanelBase => FindSubPanel(typeof(T).Name) as T;

    public void HideAll()
    {
        foreach (var subPanel in subPanelDict.Values) subPanel.node.SetActive(false);
    }

    protected override void OnAttach() => HideAll();

    protected override void OnDisable() => HideAll();
}
