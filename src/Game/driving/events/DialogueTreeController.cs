namespace Frostline.Game;

/// <summary>
/// Runs the drive's one story tree, which picks its lines by the variable "PlotId", in the HUD's dialogue view. While it
/// runs the view is where every dialogue speaks; afterwards whatever spoke before speaks again.
/// </summary>
public sealed class DialogueTreeController : Component
{
    public const string GRAPH = "StoryDialogue";
    public const string PLOT_ID = "PlotId";

    private readonly HudDialogue m_View = new();
    private GraphRunner m_Runner = null!;
    private IDialogueView? m_PreviousView;

    public bool isRunning => m_Runner.isActiveAndEnabled && m_Runner.isRunning;

    public int plotId { get; private set; }

    public void StartDialogue(int plot)
    {
        StopDialogue();
        plotId = plot;
        if (Dialogue.view != m_View) m_PreviousView = Dialogue.view;
        Dialogue.view = m_View;
        m_Runner.node.SetActive(true);
        m_Runner.context?.variables[PLOT_ID] = plot;
    }

    public void StopDialogue()
    {
        if (m_Runner.node.activeSelf) m_Runner.node.SetActive(false);
        if (Dialogue.view == m_View) Dialogue.view = m_PreviousView;
    }

    protected override void OnAttach()
    {
        GraphTasks.Register(typeof(SetMoveable).Assembly);
        var holder = new Node(GRAPH, node);
        holder.SetActive(false);
        m_Runner = holder.Add(new GraphRunner(GRAPH));
        m_Runner.OnFinished += _ => StopDialogue();
    }

    protected override void OnDisable() => StopDialogue();

    /// <summary>The HUD's dialogue view, shown on the first line and hidden at the end.</summary>
    private sealed class HudDialogue : IDialogueView
    {
        private DialogueView? m_Shown;

        /// <summary>Without the HUD there is nobody to answer, and the lines run out.</summary>
        public int? answer => m_Shown is { isDestroyed: false } shown ? shown.answer : 0;

        public void Show(DialogueLine line, IReadOnlyList<string> choices)
        {
            m_Shown = UIManager.FindPanel<DrivingGamePanel>()?.ShowSubPanel<DialogueView>();
            m_Shown?.ShowLine(line, choices);
        }

        public void Hide()
        {
            if (m_Shown is { isDestroyed: false }) m_Shown.Hide();
            m_Shown = null;
        }
    }
}
