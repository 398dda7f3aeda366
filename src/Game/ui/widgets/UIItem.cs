namespace Frostline.Game;

/// <summary>
/// A control or a cell that may carry a red dot. A subclass may bring a layout; the class itself joins any control.
/// </summary>
public class UIItem : View
{
    /// <summary>The first one below the item's node.</summary>
    public RedDot? redDot => field ??= node.GetInChildren<RedDot>(includeInactive: true);

    public Selectable? selectable => field ??= node.Get<Selectable>();

    public bool showRedDot
    {
        get;
        set
        {
            field = value;
            redDot?.isShow = value;
        }
    }

    protected override SceneObject Layout() => new Node();

    protected override void OnAttach() { }
}
