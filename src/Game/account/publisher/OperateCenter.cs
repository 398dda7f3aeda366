namespace Frostline.Game;

/// <summary>
/// The publisher's account and payment service. It answers from its own side, so each awaited call leaves its answer in
/// a listener and the main thread looks for it once a frame.
/// </summary>
public static partial class OperateCenter
{
    private static readonly LoginListener s_SwitchAccountListener = new();
    private static Platform? s_CurrentActivity;
    private static LoginListener? s_LoginListener;
    private static RechargeListener? s_RechargeListener;

    /// <summary>The account was logged out in the service's own user centre.</summary>
    public static event Action? OnUserAccountLogout;

    /// <summary>Another account was chosen in the service's own user centre.</summary>
    public static event Action<User>? OnUserAccountSwitched;

    public static User? currentUser => PublisherService.instance.currentUser;

    public static bool isLogin => PublisherService.instance.currentUser != null;

    public static void Initialize(Platform activity, string gameKey)
    {
        s_CurrentActivity = activity;
        PublisherService.instance.SetConfig(new OperateCenterConfig(gameKey, isDebugEnabled: false));
        RunOnUiThread(() => PublisherService.instance.Init(new OperateCenterListener()));
    }

    public static Task<(bool succeeded, int resultCode, User? user)> LoginAsync() =>
        AwaitLoginAsync(s_LoginListener ??= new LoginListener(), PublisherService.instance.Login);

    public static Task<(bool succeeded, int resultCode, User? user)> SwitchAccount() =>
        AwaitLoginAsync(s_SwitchAccountListener, PublisherService.instance.SwitchAccount);

    public static void Logout() => RunOnUiThread(PublisherService.instance.Logout);

    /// <summary>Pays an order through the service's cashier. It ends when the service has answered, paid or not.</summary>
    public static async Task<(bool succeeded, int resultCode, string msg)> Recharge(int CNY, string mark, string productName)
    {
        var listener = s_RechargeListener ??= new RechargeListener();
        listener.isCompleted = false;
        if (s_CurrentActivity == null) return (false, PublisherService.NotSupported, "支付服务尚未初始化");

        RunOnUiThread(() => PublisherService.instance.Recharge(CNY, mark, productName, listener));
        await Wait.Until(() => listener.isCompleted);
        return (listener.succeed, listener.resultCode, listener.msg);
    }

    private static async Task<(bool, int, User?)> AwaitLoginAsync(LoginListener listener, Action<LoginListener> call)
    {
        listener.isCompleted = false;
        RunOnUiThread(() => call(listener));
        await Wait.Until(() => listener.isCompleted);
        return (listener.succeed, listener.resultCode, listener.user);
    }

    /// <summary>Without an activity, before <see cref="Initialize"/>, the action is dropped.</summary>
    private static void RunOnUiThread(Action action)
    {
        if (s_CurrentActivity != null) Stage.current.Post(action);
    }

    /// <summary>The service's account: who the player is to the publisher, and the proof of it for the game's server.</summary>
    public sealed record User(string uid, string name, string nick, string state, bool isActivated = true);

    /// <summary>Answers of the service-wide listener; only those that began in the user centre reach the game.</summary>
    public sealed class OperateCenterListener
    {
        public void OnInitFinished(bool isLogin, User? userInfo) => Log.Info("KivoOperateCenter初始化完成");

        public void OnUserAccountLogout(bool fromUserCenter)
        {
            if (fromUserCenter) Stage.current.Post(() => OperateCenter.OnUserAccountLogout?.Invoke());
        }

        public void OnSwitchUserAccountFinished(bool fromUserCenter, User userInfo)
        {
            if (fromUserCenter) Stage.current.Post(() => OnUserAccountSwitched?.Invoke(userInfo));
        }
    }
}
