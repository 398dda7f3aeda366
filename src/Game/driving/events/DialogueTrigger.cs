namespace Frostline.Game;

/// <summary>A point of the story: the car, and only the car, driving in plays its lines once, until the event is reset.</summary>
public sealed class DialogueTrigger : ComponentBase, ITriggerListener2D
{
    public int plotId { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (CarOf(other) is null) return;

        UIManager.FindPanel<DrivingGamePanel>()?.ShowSubPanel<DialogueView>().Play(plotId);
        HideComponent();
    }

    protected override void OnAttach() => node.Add(new EventPiecePainter(EventPiecePainter.Kind.Dialogue));
}
