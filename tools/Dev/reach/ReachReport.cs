using System.Text;

namespace Frostline.Dev;

/// <summary>What the crawl found: for each panel the taps that reached it and the control that took it away.</summary>
public sealed class ReachReport
{
    private readonly Dictionary<string, List<TapStep>> m_Reached = [];
    private readonly Dictionary<string, string> m_Left = [];
    private readonly Dictionary<string, string> m_Stuck = [];
    private readonly List<string> m_Notes = [];
    private readonly Dictionary<string, (List<TapStep> path, string? closedBy)> m_Dialogs = [];

    public IReadOnlyDictionary<string, List<TapStep>> reached => m_Reached;

    public IReadOnlyDictionary<string, string> left => m_Left;

    /// <summary>Panels that none of their own controls took away, with what stood in front when the crawl gave up.</summary>
    public IReadOnlyDictionary<string, string> stuck => m_Stuck;

    public IReadOnlyList<string> notes => m_Notes;

    public bool IsReached(string panel) => m_Reached.ContainsKey(panel);

    public bool IsLeft(string panel) => m_Left.ContainsKey(panel);

    public void Reached(string panel, List<TapStep> path) => m_Reached.TryAdd(panel, path);

    public void Left(string panel, string how)
    {
        m_Left.TryAdd(panel, how);
        m_Stuck.Remove(panel);
    }

    public void Stuck(string panel, string front)
    {
        if (!IsLeft(panel)) m_Stuck[panel] = front;
    }

    public void Lost(string panel, TapStep step, string why) =>
        Note($"{panel}: the way there broke at \"{step.caption}\" ({step.path}): {why}");

    /// <summary>A way that ends because the panel on it, in front and uncovered, no longer shows the control that it took.</summary>
    public void Changed(string panel, TapStep step, string holder) =>
        Note($"{panel}: the way there ends at \"{step.caption}\" ({step.path}{(step.landmark is { } mark ? $", by \"{mark.words}\"" : "")}), "
            + $"which {holder} no longer shows");

    /// <summary>A window of a simulated outside service, with the control that closed it, or none.</summary>
    public void Dialog(string name, List<TapStep> path, string? closedBy)
    {
        if (!m_Dialogs.TryGetValue(name, out var known) || known.closedBy == null) m_Dialogs[name] = (path, closedBy);
    }

    public IReadOnlyDictionary<string, (List<TapStep> path, string? closedBy)> dialogs => m_Dialogs;

    /// <summary>A note once, however often the crawl meets the same broken way again.</summary>
    public void Note(string note)
    {
        if (!m_Notes.Contains(note)) m_Notes.Add(note);
    }

    /// <summary>The taps that opened something; those that only changed a page or scrolled a list are left out.</summary>
    private static string Path(List<TapStep> path) =>
        string.Join(" > ", path.Where(step => !step.isInPlace).Select(step => step.caption).DefaultIfEmpty("(the hub)"));

    /// <summary>Every panel of the game, each with how it was reached and left, or why not.</summary>
    public string Describe(IEnumerable<string> allPanels, IReadOnlyDictionary<string, string> otherwise)
    {
        var all = allPanels.Order(StringComparer.Ordinal).ToList();
        var text = new StringBuilder();
        var byTaps = all.Count(IsReached);
        var byTrigger = all.Count(panel => !IsReached(panel) && otherwise.ContainsKey(panel));
        text.AppendLine($"panels {all.Count}, reached by taps {byTaps}, by another trigger {byTrigger}, left {all.Count(IsLeft)}");
        foreach (var panel in all.Where(IsReached))
        {
            var how = m_Left.TryGetValue(panel, out var way) ? $"left by {way}"
                : m_Stuck.TryGetValue(panel, out var front) ? $"NOT LEFT (in front: {front})" : "never in front: a page of the hub, left by its tabs, or a toast that takes no taps";
            text.AppendLine($"  {panel}: {Path(m_Reached[panel])}; {how}");
        }

        text.AppendLine("windows of the simulated services:");
        foreach (var (name, (path, closedBy)) in m_Dialogs)
            text.AppendLine($"  {name}: {Path(path)}; {(closedBy == null ? "NOT LEFT" : $"left by {closedBy}")}");
        text.AppendLine("by another trigger:");
        foreach (var panel in all.Where(panel => !IsReached(panel) && otherwise.ContainsKey(panel)))
            text.AppendLine($"  {panel}: {otherwise[panel]}");
        text.AppendLine("not reached:");
        foreach (var panel in all.Where(panel => !IsReached(panel) && !otherwise.ContainsKey(panel))) text.AppendLine($"  {panel}");
        text.AppendLine("notes:");
        foreach (var note in m_Notes) text.AppendLine($"  {note}");
        return text.ToString();
    }
}
