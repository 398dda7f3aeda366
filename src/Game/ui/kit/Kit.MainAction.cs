namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>
    /// Lights the first of a list's buttons that can be tapped as the screen's one main action, and dresses the others as
    /// secondary ones.
    /// </summary>
    public static void PutForwardFirstAvailable(IEnumerable<Button> buttons)
    {
        var list = buttons.ToList();
        var main = list.FirstOrDefault(button => button.node.activeSelf && button.interactable && !button.looksUnavailable);
        foreach (var button in list) button.SetMain(button == main);
    }
}
