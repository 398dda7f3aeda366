namespace Frostline.Engine;

/// <summary>One line of a dialogue: who says it and what. The view translates and draws it.</summary>
public sealed record DialogueLine(string speaker, string text, string? portrait = null);

/// <summary>The box that a game gives its dialogue trees to show lines in and to hear the answers.</summary>
public interface IDialogueView
{
    /// <summary>Shows a line; with choices the player picks one, without them a tap goes on.</summary>
    void Show(DialogueLine line, IReadOnlyList<string> choices);

    /// <summary>None while the player has not answered the line shown last; else the choice, or 0 for going on.</summary>
    int? answer { get; }

    /// <summary>
    /// Whether the line stood aside, as it appeared, for a tap that the player meant for a control beneath it, and the
    /// player is still busy there. The view is hidden then; the line is shown again once this turns false.
    /// </summary>
    bool hasStoodAside => false;

    /// <summary>Whether only the screens that stood when the last line appeared stand now, none that the player opened since.</summary>
    bool isScreenAsBefore => true;

    void Hide();
}

/// <summary>Where the dialogue trees show their lines, and whether one is running.</summary>
public static class Dialogue
{
    private static int s_Running;

    public static IDialogueView? view { get; set; }

    public static bool isRunning => s_Running > 0;

    internal static void Begin() => s_Running++;

    internal static void End()
    {
        s_Running = Math.Max(0, s_Running - 1);
        if (s_Running == 0) view?.Hide();
    }
}

/// <summary>A choice at the end of a dialogue and the branch it leads to.</summary>
public sealed record DialogueChoice(string text, GraphNode? then);

/// <summary>
/// Says its lines one after another, then offers its choices and runs the branch picked. A line that stood aside for the
/// player's own tap comes again once they rest, and the screen is as it was; with a condition, once that holds instead,
/// which is also waited for before the first line.
/// </summary>
public sealed class DialogueNode(IReadOnlyList<DialogueLine> lines, IReadOnlyList<DialogueChoice> choices, GraphCondition? when = null) : GraphNode
{
    private int m_Index;
    private GraphNode? m_Branch;
    private bool m_IsOpen;

    /// <summary>Whether a line is on the view; while it is waiting or standing aside, the dialogue is not running.</summary>
    private bool m_IsShown;
    private bool m_WasShown;

    protected override void OnEnter(GraphContext context)
    {
        (m_Index, m_Branch) = (0, null);
        if (Dialogue.view == null || lines.Count == 0) return;

        (m_IsOpen, m_WasShown) = (true, false);
        TryShow(context);
    }

    protected override NodeStatus OnTick(GraphContext context)
    {
        if (m_Branch != null) return m_Branch.Tick(context);
        if (!m_IsOpen) return NodeStatus.Success;
        if (Dialogue.view == null) return Close();
        if (m_IsShown && Dialogue.view.hasStoodAside) Withdraw();
        if (!m_IsShown)
        {
            TryShow(context);
            return NodeStatus.Running;
        }

        if (Dialogue.view.answer is not { } answer) return NodeStatus.Running;

        if (++m_Index < lines.Count)
        {
            ShowCurrent();
            return NodeStatus.Running;
        }

        var chosen = choices.Count > 0 ? choices[Math.Clamp(answer, 0, choices.Count - 1)].then : null;
        var status = Close();
        if (chosen == null) return status;

        m_Branch = chosen;
        return m_Branch.Tick(context);
    }

    protected override void OnStop(GraphContext context)
    {
        m_Branch?.Stop(context);
        Close();
    }

    private void TryShow(GraphContext context)
    {
        if (Dialogue.view is not { hasStoodAside: false } view || !(when?.Check(context) ?? (!m_WasShown || view.isScreenAsBefore))) return;

        m_WasShown = true;

        m_IsShown = true;
        Dialogue.Begin();
        ShowCurrent();
    }

    private void ShowCurrent() =>
        Dialogue.view?.Show(lines[m_Index], m_Index == lines.Count - 1 ? [.. choices.Select(choice => choice.text)] : []);

    private void Withdraw()
    {
        if (!m_IsShown) return;

        m_IsShown = false;
        Dialogue.End();
    }

    private NodeStatus Close()
    {
        Withdraw();
        m_IsOpen = false;
        return NodeStatus.Success;
    }
}
