/*
 * Collects log entries in a concurrent queue and turns them into labels in Update, so the handler
 * that other threads may call touches no nodes. Layout assigns the fields that Awake then uses, so
 * it has to run first. Submit hands the typed line to DebugLogConsole, whose answers return here
 * as log messages.
 */
using System.Collections.Concurrent;

namespace Frostline.Game;

/// <summary>The console's window: the latest log lines over a command line. The log may arrive from any thread.</summary>
public sealed class DebugLogManager : View
{
    private const int KeptLines = 60;

    private readonly ConcurrentQueue<LogEntry> m_Arrived = new();
    private readonly Queue<LogEntry> m_Lines = new();
    private Node m_LogColumn = null!;
    private ScrollView m_Scroll = null!;
    private InputField m_CommandInput = null!;
    /// <summary>
    /// Stays set while the window is hidden, so the first update after it opens rebuilds the
    /// column.
    /// </summary>
    private bool m_IsDirty;

    public void FocusCommandLine() => m_CommandInput.Focus();

    protected override SceneObject Layout() =>
        Stack(
            Window(
                    Row(Space.s,
                        Glyph(Glyphs.CodeBraces, 40).Tinted(Theme.ice),
                        Heading("控制台").Grow(),
                        Caption("` 键开关"),
                        CloseButton(() => node.SetActive(false))),
                    m_Scroll = Scroll(m_LogColumn = Column(Space.xs).Padding(Space.s).Named("Log")).Grow(),
                    Row(Space.s,
                        m_CommandInput = TextInput("输入命令，help 查看全部", Glyphs.ChevronRight).Named("Command").Grow(),
                        PrimaryButton("执行", Submit).Small().Named("Run")))
                .Size(688, 760).Anchor(Anchors.top, 0, -Space.xl))
        .Fill();

    protected override void Awake()
    {
        Log.OnMessage += OnLogReceived;
        m_CommandInput.OnSubmit += _ => Submit();

        // The key that opens and closes the console is never part of a command.
        m_CommandInput.validateInput = (_, _, typed) => typed == '`' ? '\0' : typed;
        // AddCommand would append a second form to an existing name, so the command is added only
        // when absent.
        if (!DebugLogConsole.HasCommand("help")) DebugLogConsole.AddCommand("help", "列出全部命令", () => Log.Info(DebugLogConsole.Help()));
    }

    protected override void OnDestroy()
    {
        Log.OnMessage -= OnLogReceived;
        DebugLogConsole.RemoveCommand("help");
    }

    protected override void Update()
    {
        while (m_Arrived.TryDequeue(out var entry))
        {
            m_Lines.Enqueue(entry);
            // The 61st line pushes out the oldest.
            if (m_Lines.Count > KeptLines) m_Lines.Dequeue();
            m_IsDirty = true;
        }

        if (!m_IsDirty || !node.activeInHierarchy) return;

        // One rebuild covers all the entries drained above, however many arrived since the last
        // one.
        m_IsDirty = false;
        m_LogColumn.DestroyChildren();
        foreach (var line in m_Lines) m_LogColumn.AddChild(Line(line));
        m_Scroll.ScrollToBottom();
    }

    private static Label Line(LogEntry entry) =>
        Caption(entry.message).Plain().Tinted(entry.type switch
        {
            LogType.Error or LogType.Exception => Theme.danger,
            LogType.Warning => Theme.gold,
            _ => Theme.text,
        });

    private void OnLogReceived(LogEntry entry) => m_Arrived.Enqueue(entry);

    /// <summary>
    /// Serves both the input's submit event and the run button; a blank line returns early, leaving
    /// text and focus as they are.
    /// </summary>
    private void Submit()
    {
        var line = m_CommandInput.text;
        if (string.IsNullOrWhiteSpace(line)) return;

        m_CommandInput.text = "";

        // Let go of the keyboard, so that the next backquote closes the console again.
        m_CommandInput.Unfocus();
        DebugLogConsole.ExecuteCommand(line);
    }
}
