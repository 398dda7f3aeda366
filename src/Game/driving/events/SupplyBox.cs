namespace Frostline.Game;

/// <summary>A crate of first aid: the car driving in offers its two heals; used once, it is gone until the event is reset.</summary>
public sealed class SupplyBox : ComponentBase, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (CarOf(other) is null) return;

        UIManager.FindPanel<DrivingGamePanel>()?.ShowSubPanel<SupplyPanel>().OnSelected(HideComponent);
    }

    protected override void OnAttach() => node.Add(new EventPiecePainter(EventPiecePainter.Kind.Supply));
}
