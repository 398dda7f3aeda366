using System.Text.RegularExpressions;

namespace Frostline.Dev;

/// <summary>Finds the texts and controls on a screen that a player would frown at.</summary>
internal static partial class Proofreader
{
    private const float Slack = 2;

    /// <summary>The least width and height that a finger or a pointer should be given, in canvas units.</summary>
    private const float TargetSize = 72;

    public static IEnumerable<string> Faults(Screen screen) =>
        TextFaults(screen).Concat(TargetFaults(screen)).Concat(ButtonFaults(screen));

    private static IEnumerable<string> TextFaults(Screen screen) =>
        from sight in screen.sights
        let label = sight.node.Get<Label>()
        where label is { enabled: true, text.Length: > 0 } && sight.isInView
        let fault = FaultOf(label)
        where fault != null
        select $"\"{label.plainText}\" {fault}: {label.node.path}";

    /// <summary>
    /// A panel with more than one lit amber button in reach, which leaves the player to guess at its main action, and a button whose
    /// texts run over each other, as a reason tag over the button's own label.
    /// </summary>
    private static IEnumerable<string> ButtonFaults(Screen screen)
    {
        var buttons = screen.sights.Where(sight => sight.isInView && sight.node.Get<Button>() is { } button
            && button.node.Get<ControlLook>() != null).ToList();
        // A popup's scrim leaves the panel behind it out of reach, and out of the count.
        var mains = buttons.Where(sight => IsLitMain(sight.node.Get<Button>()!) && screen.Reach(sight) != null);
        foreach (var panel in mains.GroupBy(sight => sight.node.GetInParents<UIPanelBase>()).Where(group => group.Count() > 1))
        {
            var names = string.Join(", ", panel.Select(sight => $"\"{sight.node.name}\""));
            yield return $"{panel.Key?.node.name ?? "The screen"} has {panel.Count()} amber main actions: {names}";
        }

        foreach (var sight in buttons)
        {
            var labels = sight.node.GetAllInChildren<Label>()
                .Where(label => label is { enabled: true, text.Length: > 0 } && label.node.activeInHierarchy)
                // A lock's plate hides the label under it whole, and shows its own words instead.
                .Where(label => !IsWithinLock(label.node))
                .Select(label => (label, area: label.textArea.Transformed(label.node.localToCanvas))).ToList();
            foreach (var (first, second) in labels.SelectMany((one, index) => labels.Skip(index + 1).Select(other => (one, other))))
            {
                if (first.area.Intersect(second.area) is { size: var overlap } && overlap.X > Slack && overlap.Y > Slack)
                {
                    yield return $"\"{second.label.plainText}\" covers \"{first.label.plainText}\": {sight.node.path}";
                }
            }
        }
    }

    private static bool IsWithinLock(Node node)
    {
        for (var above = node; above != null; above = above.parent)
        {
            if (above.name.EndsWith(LockableUIItem.LockName, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    private static bool IsLitMain(Button button) =>
        button.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary"
        && button.state != ControlState.Disabled && !button.looksUnavailable;

    private static string? FaultOf(Label label)
    {
        // Text without markup is what a player typed: it may hold anything, and may be cut short.
        if (label.richText && Placeholder().IsMatch(label.plainText)) return "holds a placeholder";
        // The chat shows what players typed, after their names.
        if (label.richText && label.node.GetInParents<ChatPanel>() == null && ChinesePunctuation.FirstFault(label.plainText) is { } mark)
        {
            return $"writes \"{mark}\" with a half-width mark";
        }

        if (label.isOverflowing) return "overflows its box";
        if (label.richText && LongNumber().IsMatch(label.plainText)) return "shows more digits than a phone would";
        if (label.richText && label.isTruncated && label.overflow == TextOverflow.Shrink) return "is cut short";

        var area = label.textArea.Transformed(label.node.localToCanvas);
        var isOffScreen = Math.Max(-area.min.X, area.max.X) > Stage.Width / 2 + Slack
            || Math.Max(-area.min.Y, area.max.Y) > Stage.Height / 2 + Slack;
        return isOffScreen && label.node.GetInParents<Mask>() == null ? "runs off the screen" : null;
    }

    /// <summary>
    /// Controls that take less of the screen than a target should, reckoning every part of them that stops the pointer,
    /// with the margins that grow a small control beyond its art.
    /// </summary>
    private static IEnumerable<string> TargetFaults(Screen screen) =>
        from sight in screen.sights
        where sight.takesInput && sight.isInView && Sight.ControlOf(sight.node) == sight.node && IsTappable(sight.node)
        let reach = screen.ReachOf(sight.node)
        where Math.Min(reach.size.X, reach.size.Y) < TargetSize - Slack
        select $"\"{sight.node.path}\" is a target of {reach.size.X:0}x{reach.size.Y:0}, less than {TargetSize:0}";

    private static bool IsTappable(Node control) =>
        control.Get<Selectable>() is not { } selectable || selectable.isInteractable;

    /// <summary>A number with seven digits or more after its point, as a float left unrounded shows.</summary>
    [GeneratedRegex(@"(?<![\d.])(0\.0*[1-9]\d{7,}|[1-9]\d*\.\d{7,})")]
    private static partial Regex LongNumber();

    [GeneratedRegex(@"\{\d+[^{}]*\}|</?(color|size|b|i|link|sprite)\b")]
    private static partial Regex Placeholder();
}
