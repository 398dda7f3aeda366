namespace Frostline.Game;

/// <summary>Opens a panel by name on a tap. Without a name it says that the feature is not open yet.</summary>
public sealed class ShowPanelOnClick(string panelName) : OnClickBehaviour
{
    public string panelName { get; set; } = panelName;

    protected override void OnClick()
    {
        if (panelName.Length == 0) HintMessagePanel.Show("暂未开放".Translate());
        else UIManager.ShowAsync(panelName).Forget();
    }
}
