namespace Frostline.Game;

/// <summary>Opens a panel by name on a tap. Without a name, or for a screen still to come, it says that the feature is not open yet.</summary>
public sealed class ShowPanelOnClick(string panelName) : OnClickBehaviour
{
    private static readonly HashSet<string> s_Unbuilt = [];

    public string panelName { get; set; } = panelName;

    /// <summary>Whether the game has a panel of this name with something in it.</summary>
    public static bool Exists(string panelName) =>
        UIManager.HasPanel(panelName) && !s_Unbuilt.Contains(panelName);

    /// <summary>Shows the panel, or the notice that it is not open yet.</summary>
    public static void Open(string panelName)
    {
        if (Exists(panelName)) OpenAsync(panelName).Forget();
        else HintMessagePanel.Show("暂未开放".Translate());
    }

    protected override void OnClick() => Open(panelName);

    /// <summary>A panel whose layout is still an empty node is a screen to come: it would open as nothing at all.</summary>
    private static async Task OpenAsync(string panelName)
    {
        if (!await UIManager.PreloadPanelAsync(panelName, blockEvent: true)) return;

        if (UIManager.FindPanel(panelName) is { node.children.Count: 0 })
        {
            s_Unbuilt.Add(panelName);
            HintMessagePanel.Show("暂未开放".Translate());
        }
        else
        {
            UIManager.Show(panelName);
        }
    }
}
