/*
 * Turns backend events, sign-outs and lost connectivity into blockers, dialogs and returns to the
 * login scene. Backend and account events arrive through the handlers, while WatchNetwork compares
 * the device's reachability with the last value seen. Sign-out paths first log out of the backend,
 * then choose between loading Home and reopening the login entry. GoHome keeps overlapping
 * sign-outs from queueing Home twice.
 */
namespace Frostline.Game;

public sealed partial class ApplicationManager
{
    private const float ReconnectSeconds = 3;

    /// <summary>
    /// A launch without a network matches this start value and so counts as no change.
    /// </summary>
    private NetworkReachability m_CurrentNetworkStatus = NetworkReachability.NotReachable;

    public static event Action<NetworkReachability>? OnNetworkStatusChanged;

    private static bool isReachable => DeviceBridge.reachability != NetworkReachability.NotReachable;

    private static void OnTcbRequest() => UIBlocker.Active("数据请求中".Translate());

    private static void OnTcbResponse() => UIBlocker.Deactive();

    private static void OnTcbRetryFailed(string failure)
    {
        // The expired sign-in has just been reported, and its dialog must not be replaced.
        if (failure.Contains("TOKEN_EXPIRED"))
        {
            OnTcbTokenExpired();
            return;
        }

        MessageBox.Show("错误", $"服务器连接失败，错误信息：{failure}，请检查网络是否正常或加入游戏官方QQ群反馈问题", SettingsPanel.JoinQQGroup)
            .SetButtonText("加入QQ群", "返回");
    }

    private static void OnTcbTokenExpired() =>
        MessageBox.Show("登录信息过期", "登录信息已过期，请重新登录", () => SignOutExpiredAsync().Forget(), null, MessageBoxType.Hint);

    private static async Task SignOutExpiredAsync()
    {
        await TcbUtil.LogoutAsync();
        OperateCenter.Logout();
        // GoHome looks only at the pending target, which is null when idle; without this check an
        // expiry on the login screen would reload it.
        if (SceneLoader.currentSceneName != Scene.Home) GoHome();
    }

    private static void OperateCenter_OnUserAccountLogout() => OperateCenterLogoutAsync().Forget();

    private static void OperateCenter_OnUserAccountSwitched(OperateCenter.User user) => SwitchAccountAsync().Forget();

    private static async Task OperateCenterLogoutAsync()
    {
        await TcbUtil.LogoutAsync();
        if (SceneLoader.currentSceneName == Scene.Main) GoHome();
        else UIManager.FindPanel<AuthPanel>()?.ShowSubPanel<LoginEntryPanel>();
    }

    private static async Task SwitchAccountAsync()
    {
        await OperateCenterLogoutAsync();
        // The sign-out may have begun loading Home, whose AuthPanel exists only afterwards.
        // LoadScene sets isLoading before it returns, so this wait cannot miss that change.
        await Wait.While(() => SceneLoader.isLoading);
        UIManager.FindPanel<AuthPanel>()?.ShowSubPanel<LoginEntryPanel>().LoginWithKivo(switchAccount: false);
    }

    /// <summary>One sign-out can arrive by two ways at once, and should load the login screen once.</summary>
    private static void GoHome()
    {
        if (SceneLoader.targetSceneName != Scene.Home) SceneLoader.LoadScene(Scene.Home);
    }

    private void WatchNetwork()
    {
        if (DeviceBridge.reachability == m_CurrentNetworkStatus) return;

        m_CurrentNetworkStatus = DeviceBridge.reachability;
        OnNetworkStatusChanged?.Invoke(m_CurrentNetworkStatus);
        // Listeners have heard of every change by now; only the dialog is held back on the splash
        // and login scenes.
        if (isReachable || SceneLoader.isSplash || SceneLoader.currentSceneName == Scene.Home) return;

        MessageBox.Show("网络连接中断", "当前网络质量不佳，请检查网络状态并尝试重新连接", () => ReconnectAsync().Forget(), GoHome)
            .SetButtonText("重新连接", "返回主界面");
    }

    private async Task ReconnectAsync()
    {
        UIBlocker.Active("正在尝试重新连接...", timeout: 0);
        ProtobufWebSocketClient.main.Reconnect();
        var deadline = Time.time + ReconnectSeconds;
        // Asked at time 100, this gives up at 103, or ends sooner once the device is reachable.
        await Wait.Until(() => isReachable || Time.time >= deadline);

        if (isReachable)
        {
            HintMessagePanel.Show("连接成功");
        }
        else
        {
            // Makes the next WatchNetwork see a change from Unknown to NotReachable and offer the
            // dialog again; left at NotReachable, it would stay silent.
            m_CurrentNetworkStatus = NetworkReachability.Unknown;
            HintMessagePanel.Show("重新连接失败", HintLevel.Error);
        }

        UIBlocker.Deactive();
    }
}
