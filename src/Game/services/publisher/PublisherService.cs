namespace Frostline.Game;

/// <summary>
/// The simulated publisher: accounts that live on this device only, chosen or made in a dialog of its own. It answers each
/// login and switch exactly once, whether the player picks, makes or cancels.
/// </summary>
public sealed class PublisherService : Singleton<PublisherService>
{
    public const int Cancelled = 0;
    public const int NetworkError = 1001;
    public const int Refused = 1002;
    public const int NotSupported = 1003;

    private const int NameDigits = 6;
    private const string LoginTitle = "发行商账号登录";
    private const string SwitchTitle = "切换发行商账号";
    private const string UnreachableNotice = "连接不上游戏服务器，请检查网络后再试一次";

    private OperateCenter.OperateCenterListener? m_Listener;
    private PublisherAccountDialog? m_Dialog;
    private PublisherCashierDialog? m_Cashier;

    public OperateCenterConfig? config { get; private set; }

    public OperateCenter.User? currentUser { get; private set; }

    /// <summary>The accounts made on this device, the latest first.</summary>
    public static IReadOnlyList<PublisherAccount> accounts =>
        ProtectedStorage.Get(accountsKey) is { } json ? GameJson.Deserialize<List<PublisherAccount>>(json)! : [];

    public bool isDialogOpen => m_Dialog is { isDestroyed: false };

    public bool isCashierOpen => m_Cashier is { isDestroyed: false };

    private static string accountsKey => $"publisherAccounts@{TcbUtil.app.environment.id}";

    public void SetConfig(OperateCenterConfig value) => config = value;

    public void Init(OperateCenter.OperateCenterListener listener)
    {
        m_Listener = listener;
        listener.OnInitFinished(currentUser != null, currentUser);
    }

    /// <summary>Signs in again at once when an account is still chosen, as the real service does.</summary>
    public void Login(OperateCenter.LoginListener listener)
    {
        if (currentUser is { } user) AuthorizeAsync(new PublisherAccount(user.uid, user.name, user.nick), listener, LoginTitle).Forget();
        else OpenDialog(listener, LoginTitle);
    }

    public void SwitchAccount(OperateCenter.LoginListener listener) => OpenDialog(listener, SwitchTitle);

    public void Logout() => currentUser = null;

    /// <summary>The user centre's logout, which the game hears of wherever it is.</summary>
    public void LogoutFromUserCenter()
    {
        currentUser = null;
        m_Listener?.OnUserAccountLogout(fromUserCenter: true);
    }

    /// <summary>The user centre's switch: once another account is chosen, the game hears of it and signs that one in.</summary>
    public async Task SwitchFromUserCenterAsync()
    {
        var listener = new OperateCenter.LoginListener();
        OpenDialog(listener, SwitchTitle);
        await Wait.Until(() => listener.isCompleted);
        if (listener is { succeed: true, user: { } user }) m_Listener?.OnSwitchUserAccountFinished(fromUserCenter: true, user);
    }

    /// <summary>Opens the cashier for one order; it answers once, whether the player pays or cancels.</summary>
    public void Recharge(int amount, string mark, string productName, OperateCenter.RechargeListener listener)
    {
        if (m_Cashier is { isDestroyed: false } open) open.Cancel();

        m_Cashier = Make(new PublisherCashierDialog(amount, mark, productName, listener));
        Stage.current.persistentRoot.AddChild(m_Cashier);
        m_Cashier.node.BringToFront();
    }

    /// <summary>Cancels an order whose cashier is still open, which answers its caller.</summary>
    public void CancelRecharge() => m_Cashier?.Cancel();

    internal void FinishRecharge(OperateCenter.RechargeListener listener, bool succeeded, int code, string message)
    {
        m_Cashier?.node.Destroy();
        m_Cashier = null;
        listener.OnRechargeFinished(succeeded, code, message);
    }

    /// <summary>Answers the call that the dialog was opened for.</summary>
    internal async Task ChooseAsync(PublisherAccount? account, string title, OperateCenter.LoginListener listener)
    {
        CloseDialog();
        if (account == null) listener.OnLoginFinished(false, Cancelled, null);
        else await AuthorizeAsync(account, listener, title);
    }

    internal static PublisherAccount CreateAccount()
    {
        var uid = Secrets.New()[..16];
        var number = Rng.Range(0, (int)Math.Pow(10, NameDigits)).ToString($"D{NameDigits}");
        var account = new PublisherAccount(uid, $"kv{number}", $"雪原旅人{number[^4..]}");
        ProtectedStorage.Set(accountsKey, GameJson.Serialize(new List<PublisherAccount> { account }.Concat(accounts).ToList()));
        return account;
    }

    private void OpenDialog(OperateCenter.LoginListener listener, string title, string? notice = null)
    {
        // A second call while the dialog is open would leave the first unanswered.
        if (m_Dialog is { isDestroyed: false } open) open.Cancel();

        m_Dialog = Make(new PublisherAccountDialog(title, accounts, listener, notice));
        Stage.current.persistentRoot.AddChild(m_Dialog);
        m_Dialog.node.BringToFront();
    }

    private void CloseDialog()
    {
        m_Dialog?.node.Destroy();
        m_Dialog = null;
    }

    private async Task AuthorizeAsync(PublisherAccount account, OperateCenter.LoginListener listener, string title)
    {
        var proof = await StandInAccounts.AuthorizeAsync(LoginProvider.Publisher, account.uid);

        // Out of reach, the service says so in its own window and waits there, as the real one does, so that the player
        // can try again or give up; only a choice made there answers the game.
        if (proof.msg == TcbUtil.NetworkErrorHint)
        {
            Log.Warning($"发行商账号验证失败：{proof.msg}");
            currentUser = null;
            OpenDialog(listener, title, UnreachableNotice);
            return;
        }

        if (!proof.succeed)
        {
            Log.Warning($"发行商账号验证失败：{proof.msg}");
            currentUser = null;
            listener.OnLoginFinished(false, Refused, null);
            return;
        }

        currentUser = new OperateCenter.User(account.uid, account.name, account.nick, proof.data);
        listener.OnLoginFinished(true, 0, currentUser);
    }
}
