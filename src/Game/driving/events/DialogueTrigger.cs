namespace Frostline.Game;

/// <summary>A point of the story: the car, and only the car, driving in starts its lines once, until the event is reset.</summary>
public sealed class DialogueTrigger : ComponentBase, ITriggerListener2D
{
    private static DialogueTreeController? s_DialogueTreeController;

    public int plotId { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (CarOf(other) is null) return;

        if (s_DialogueTreeController is not { isDestroyed: false })
        {
            s_DialogueTreeController = DrivingGameManager.instance?.node.GetInChildren<DialogueTreeController>(includeInactive: true);
        }

        s_DialogueTreeController?.StartDialogue(plotId);
        HideComponent();
    }

    protected override void OnAttach() => node.Add(new EventPiecePainter(EventPiecePainter.Kind.Dialogue));
}
