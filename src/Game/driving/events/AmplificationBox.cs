namespace Frostline.Game;

/// <summary>A box of three amplifications to choose from; the offer is drawn anew whenever the map is built.</summary>
public sealed class AmplificationBox : ComponentBase, ITriggerListener2D
{
    public const int OFFER_COUNT = 3;

    private List<AmplificationType> m_Amplifications = [];

    public IReadOnlyList<AmplificationType> amplifications => m_Amplifications;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (CarOf(other) is null) return;

        UIManager.FindPanel<DrivingGamePanel>()?.ShowSubPanel<AmplificationPanel>()
            .SetAmplifications(m_Amplifications)
            .OnSelected(HideComponent);
    }

    protected override void Awake()
    {
        base.Awake();
        m_Amplifications = Enum.GetValues<AmplificationType>().RandomElements(OFFER_COUNT);
    }

    protected override void OnAttach() => node.Add(new EventPiecePainter(EventPiecePainter.Kind.Amplification));
}
