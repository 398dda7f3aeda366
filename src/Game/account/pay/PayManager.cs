namespace Frostline.Game;

/// <summary>
/// Takes real-money payments for the store's products through the publisher. It grants nothing itself: the publisher
/// tells the server, which credits the order, and each caller then applies the goods in its own callback.
/// </summary>
public static class PayManager
{
    public const string NOT_READY = "支付插件正在初始化，请稍后";
    public const string NO_USER = "用户信息错误，无法支付";

    private const string PAYING_HINT = "支付进行中...";
    private const float BLOCKER_ALPHA = 0.5f;
    private const float BLOCKER_DELAY = 1;

    private static bool s_HasInit;
    private static Action<bool, string>? s_Callback;
    private static string s_LastPurchaseId = "";
    private static float s_LastCNYPrice;

    /// <summary>Follows every payment that reached the payment service: succeeded, message, product.</summary>
    public static event Action<bool, string, string>? OnPayEnded;

    /// <summary>From the hand-over to the service until the end; the back key does nothing meanwhile.</summary>
    public static bool isPaying { get; private set; }

    /// <summary>Whom the payments are for: the signed-in user.</summary>
    public static string uid { get; set; } = "";

    public static void Initialize(IReadOnlyList<string> products) => s_HasInit = true;

    /// <summary>Returns at once; the callback is called once on the main thread.</summary>
    /// <param name="desc">What the caller says it sells; the service is shown the product's name instead.</param>
    public static void Pay(string purchaseId, float CNY, string desc, Action<bool, string>? callback) =>
        PayAsync(purchaseId, CNY, callback).Forget();

    private static async Task PayAsync(string purchaseId, float CNY, Action<bool, string>? callback)
    {
        if (!s_HasInit)
        {
            callback?.Invoke(false, NOT_READY);
            return;
        }

        if (uid.Length == 0)
        {
            callback?.Invoke(false, NO_USER);
            return;
        }

        // The payment service and the minor-protection limits take whole yuan.
        var yuan = (int)CNY;

        // The same rule as the server's, with the age of this moment rather than that of the last start.
        var refusal = AntiAddictionRules.RechargeRefusal(AntiAddictionManager.aaData, (uint)Math.Max(yuan, 0), WallClock.utcNow);
        if (refusal != null)
        {
            (await AntiAddictionPanel.ShowHintAsync())?.SetContent(refusal).OnConfirm(null);
            // The player reads the reason in the hint.
            callback?.Invoke(false, "");
            return;
        }

        (s_LastCNYPrice, s_LastPurchaseId, s_Callback) = (CNY, purchaseId, callback);
        UIBlocker.Active(PAYING_HINT, BLOCKER_ALPHA, BLOCKER_DELAY);
        isPaying = true;

        var mark = ProductRules.OrderMark(purchaseId, WallClock.utcNow.ToUnixTimeMilliseconds());
        var (succeeded, _, message) = await OperateCenter.Recharge(yuan, mark, purchaseId.Translate());
        Finish(succeeded, message);
    }

    private static void Finish(bool succeeded, string message)
    {
        UIBlocker.Deactive();
        if (succeeded)
        {
            // Only a minor's payments count towards the month's limit.
            var aaData = AntiAddictionManager.aaData;
            if (AntiAddictionRules.AgeOf(aaData, AntiAddictionRules.ChinaDate(WallClock.utcNow)) < AADefine.ADULT_AGE)
            {
                AntiAddictionManager.RecordRecharge((uint)Math.Max((int)s_LastCNYPrice, 0));
            }

            // The server has added the same when it credited the order.
            GameData.current.statData.totalRecharge += (int)s_LastCNYPrice;
        }

        // The caller applies its goods while the payment still counts as running, so the back key cannot close its screen.
        Log.Guard(() => s_Callback?.Invoke(succeeded, message));
        s_Callback = null;
        isPaying = false;
        OnPayEnded?.Invoke(succeeded, message, s_LastPurchaseId);
    }
}
