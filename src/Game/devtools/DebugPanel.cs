namespace Frostline.Game;

/// <summary>
/// The developer console of an administrator's account: a log window with a command line, opened by the backquote key in
/// place of a phone's five-finger touch. It outlives scene changes, and goes when someone else signs in.
/// </summary>
public sealed partial class DebugPanel : UIPanelBase
{
    public const Key ConsoleKey = Key.Backquote;

    public static DebugPanel? instance => UIManager.FindPanel<DebugPanel>();

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public override bool dontDestroyOnClean => true;

    public bool isConsoleVisible => m_DebugLogManager.node.activeSelf;

    /// <summary>Opens the console to an administrator and takes it, with its commands, from anyone else.</summary>
    /// <param name="announce">Says so, as a fresh login does.</param>
    public static void OnUserSignedIn(UserData user, bool announce = true)
    {
        if (!user.isAdmin)
        {
            UIManager.ReleasePanel(instance);
            return;
        }

        if (announce) HintMessagePanel.Show("该账号为管理员，已开启控制台");
        UIManager.ShowAsync<DebugPanel>(blockEvent: false).Forget();
    }

    public void ShowDebugConsole()
    {
        m_DebugLogManager.node.SetActive(true);
        m_DebugLogManager.FocusCommandLine();
    }

    public void HideDebugConsole() => m_DebugLogManager.node.SetActive(false);

    protected override void OnAwake() => node.Add<DebugConsoleCommands>();

    protected override void Update()
    {
        if (!Input.WasPressed(ConsoleKey)) return;

        if (isConsoleVisible) HideDebugConsole();
        else ShowDebugConsole();
    }
}
