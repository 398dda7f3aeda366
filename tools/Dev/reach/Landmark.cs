namespace Frostline.Dev;

/// <summary>Words shown within the row that holds a control, so many levels above it.</summary>
public sealed record Landmark(int levels, string words)
{
    public bool IsOn(Node control)
    {
        var row = control;
        for (var level = 0; level < levels && row != null; level++) row = row.parent;
        return row != null && TextsIn(row).Contains(words);
    }

    public static IEnumerable<string> TextsIn(Node node) =>
        node.Subtree().Where(part => part.activeInHierarchy).Select(Sight.TextOf).OfType<string>();
}
