using System.Text.RegularExpressions;

namespace Frostline.Dev;

/// <summary>What is shown in one frame, in draw order, and where a pointer can reach it.</summary>
internal sealed partial class Screen
{
    private const float FaintestAlpha = 0.05f;

    private static readonly Vector2[] s_Spots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f),
        new(0.05f, 0.95f), new(0.95f, 0.95f), new(0.05f, 0.05f), new(0.95f, 0.05f),
    ];

    private readonly List<Sight> m_Sights = [];

    public Screen() => Collect(Stage.current.root, Matrix3x2.Identity, Rect.Around(Vector2.Zero, Stage.size), 1, true);

    public IReadOnlyList<Sight> sights => m_Sights;

    /// <summary>
    /// The best of: a whole text or a node's name; one of those behind names of its ancestors ("MailPanel/领取"); a part of
    /// a text. "#2" at the end picks the second match. Matches that are scrolled out of view are included.
    /// </summary>
    public List<Sight> Match(string target)
    {
        if (Ordinal().Match(target) is { Success: true } ordinal)
        {
            return [.. Match(target[..ordinal.Index]).Skip(int.Parse(ordinal.Groups[1].Value) - 1).Take(1)];
        }

        var steps = target.Split('/');
        var whole = m_Sights.FindAll(sight => sight.text == target
            || ((sight.node.name == steps[^1] || sight.text == steps[^1]) && IsBelow(sight.node, steps[..^1])));
        return whole.Count > 0 ? whole : m_Sights.FindAll(sight => sight.text is { } text
            && (text.Contains(target) || (text.Contains(steps[^1]) && IsBelow(sight.node, steps[..^1]))));
    }

    /// <summary>A point at which the pointer reaches it; none when it is covered or out of view.</summary>
    public Vector2? Reach(Sight sight)
    {
        if (!sight.isInView) return null;

        var (area, control) = (sight.area.Intersect(sight.clip), sight.control);
        Vector2? fallback = null;
        foreach (var point in s_Spots.Select(spot => area.min + area.size * spot))
        {
            if (HitTest.At(point) is not { } hit) continue;
            if (control != null && Sight.ControlOf(hit) == control && !IsInFront(hit, sight, exceptWithin: sight.node.parent))
            {
                return point;
            }

            if (sight.takesInput && !IsInFront(hit, sight, exceptWithin: sight.node)) fallback ??= point;
        }

        return fallback;
    }

    /// <summary>What stops the pointer in front of its middle, other than a part of the same control.</summary>
    public Node? CoverOf(Sight sight) =>
        HitTest.At(sight.area.Intersect(sight.clip).center) is { } hit
        && IsInFront(hit, sight, sight.node) && Reach(sight) == null ? hit : null;

    /// <summary>
    /// Where a tap reaches a control: around every part of it that stops the pointer for it, with the margins that grow
    /// a small control beyond its art.
    /// </summary>
    public Rect ReachOf(Node control)
    {
        var reach = Rect.FromCorners(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var sight in m_Sights)
        {
            if (!sight.node.IsWithin(control) || Sight.ControlOf(sight.node) != control) continue;

            foreach (var component in sight.node.components)
            {
                Rect? stops = component switch
                {
                    { enabled: false } => null,
                    HitArea hitArea => hitArea.Reach(sight.node.rect),
                    Graphic { raycastTarget: true } => sight.node.rect,
                    _ => null,
                };
                if (stops is not { } local) continue;

                var area = local.Transformed(sight.node.localToCanvas);
                reach = Rect.FromCorners(Vector2.Min(reach.min, area.min), Vector2.Max(reach.max, area.max));
            }
        }

        return reach.size.X >= 0 ? reach : Rect.Around(control.canvasRect.center, Vector2.Zero);
    }

    /// <summary>In draw order, except that a list's rows come as they are read: recycling shuffles them.</summary>
    public static IEnumerable<Node> ChildrenOf(Node node) => node.parent?.Get<ScrollView>()?.content == node
        ? node.children.OrderBy(row => -(row.localPosition.Y + row.rect.max.Y)).ThenBy(row => row.localPosition.X)
        : node.children;

    private static bool IsInFront(Node hit, Sight sight, Node? exceptWithin)
    {
        if (sight.node.IsWithin(hit) || (exceptWithin != null && hit.IsWithin(exceptWithin))) return false;

        var (ours, theirs) = (sight.node, hit);
        while (!hit.IsWithin(ours.parent!)) ours = ours.parent!;
        while (theirs.parent != ours.parent) theirs = theirs.parent!;
        return theirs.siblingIndex > ours.siblingIndex;
    }

    private static bool IsBelow(Node node, ReadOnlySpan<string> ancestors)
    {
        for (var above = node.parent; above != null && ancestors.Length > 0; above = above.parent)
        {
            if (above.name == ancestors[^1]) ancestors = ancestors[..^1];
        }

        return ancestors.IsEmpty;
    }

    private void Collect(Node node, Matrix3x2 toCanvas, Rect clip, float alpha, bool takesInput)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible) return;

        if (node.Get<CanvasGroup>() is { enabled: true } group)
        {
            alpha *= group.alpha;
            takesInput &= group.blocksRaycasts;
        }

        toCanvas = node.localToParent * toCanvas;
        if (alpha < FaintestAlpha || toCanvas.GetDeterminant() == 0) return;

        var area = node.rect.Transformed(toCanvas);
        if (node.Get<Mask>() is { enabled: true, isInverted: false } mask) clip = clip.Intersect(mask.fitTo?.canvasRect ?? area);
        if (node.parent != null) m_Sights.Add(new Sight(node, area, clip, takesInput));
        foreach (var child in ChildrenOf(node)) Collect(child, toCanvas, clip, alpha, takesInput);
    }

    [GeneratedRegex(@"(?<=.)#([1-9]\d*)$")]
    private static partial Regex Ordinal();
}
