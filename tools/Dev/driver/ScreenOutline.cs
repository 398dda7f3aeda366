/*
 * Writes a screen out as an indented tree. The constructor does all the work: it groups the texts
 * and controls in view by what covers them, marks the ancestors of the uncovered ones as branches,
 * lets Write descend along those branches, and adds a line for each cover. CoverOf tests hits on
 * the live stage, so the screen should be outlined in the frame it was collected in.
 */
using System.Text;

namespace Frostline.Dev;

/// <summary>A screen as short text: one line for each text and control, and one for all that a cover hides.</summary>
internal sealed class ScreenOutline
{
    private const int MostCoveredTexts = 12;

    private readonly StringBuilder m_Text = new();
    private readonly Dictionary<Node, Sight> m_Listed = [];
    private readonly HashSet<Node> m_Branches = [];
    private readonly Screen m_Screen;

    public ScreenOutline(Screen screen)
    {
        m_Screen = screen;
        // The null key holds what nothing covers; a lookup, unlike a dictionary, accepts one.
        var byCover = screen.sights.Where(sight => sight.isInView && (sight.text != null || IsControl(sight.node)))
            .ToLookup(screen.CoverOf);
        foreach (var sight in byCover[null])
        {
            m_Listed[sight.node] = sight;
            // Add answers false for a node already marked, whose ancestors are then marked too, so
            // the climb can stop there.
            for (var node = sight.node; node != null && m_Branches.Add(node);) node = node.parent;
        }

        foreach (var child in BranchesOf(Stage.current.root)) Write(child, "", "");
        foreach (var covered in byCover.Where(group => group.Key != null))
        {
            var names = covered.Select(sight => sight.text ?? sight.node.name).Distinct().ToList();
            var more = names.Count > MostCoveredTexts ? ", ..." : "";
            m_Text.AppendLine($"covered by {covered.Key!.path}: {string.Join(", ", names.Take(MostCoveredTexts))}{more}");
        }
    }

    public override string ToString() => m_Text.Length == 0 ? "(no text and no control)" : m_Text.ToString().TrimEnd();

    private static bool IsControl(Node node) => Sight.ControlOf(node) == node || HitTest.HandlerOf<IDragHandler>(node) == node;

    /// <summary>
    /// The order matters: a toggle that is not interactable reads as disabled, not as on or off.
    /// </summary>
    private static string KindOf(Node control) => control.Get<Selectable>() switch
    {
        { isInteractable: false } => "disabled",
        Toggle toggle => toggle.isOn ? "on" : "off",
        _ => Sight.ControlOf(control) == control ? "tap" : "drag",
    };

    private List<Node> BranchesOf(Node node) => [.. Screen.ChildrenOf(node).Where(m_Branches.Contains)];

    private void Write(Node node, string indent, string path)
    {
        var branches = BranchesOf(node);
        var sight = m_Listed.GetValueOrDefault(node);
        // An unlisted node with a single branch gets no line of its own; its name becomes a
        // prefix, as in "A/B/C".
        if (sight == null && branches is [var only])
        {
            Write(only, indent, $"{path}{node.name}/");
            return;
        }

        m_Text.Append(indent).Append(path).Append(node.name);
        if (sight != null)
        {
            // A plain button reads better as one line, with its caption.
            var below = node.Subtree().Where(m_Listed.ContainsKey).ToList();
            // Exactly two listed nodes means the control and one caption, whose text then moves up
            // to the control's line.
            var isPlain = below is [_, var caption] && sight.text == null && !IsControl(caption);
            if (isPlain) branches = [];
            if ((isPlain ? Sight.TextOf(below[1]) : sight.text) is { } text) m_Text.Append($" \"{text}\"");
            if (IsControl(node)) m_Text.Append($" [{KindOf(node)}]");

            // The position is in picture coordinates, but the size after it stays in canvas units.
            var middle = Stage.CanvasToPicture(sight.area.center);
            m_Text.Append($" @{middle.X:0},{middle.Y:0} {sight.area.width:0}x{sight.area.height:0}");
            // Shown only where it differs from the drawn size: a 40x40 control with a 60x60 hit
            // area adds "reaching 60x60".
            if (IsControl(node) && m_Screen.ReachOf(node) is var reach && reach.size != sight.area.size)
            {
                m_Text.Append($" reaching {reach.width:0}x{reach.height:0}");
            }
        }

        m_Text.AppendLine();
        foreach (var branch in branches) Write(branch, indent + "  ", "");
    }
}
