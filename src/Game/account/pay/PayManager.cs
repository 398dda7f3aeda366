namespace Frostline.Game;

/// <summary>Takes real-money payments for the store's products.</summary>
public static class PayManager
{
    public static event Action<bool, string, string>? OnPayEnded;

    public static bool isPaying => false;

    /// <summary>Whom the payments are for: the signed-in user.</summary>
    public static string uid { get; set; } = "";

    public static void Initialize(IReadOnlyList<string> products) { }

    // TODO: hand the order to the publisher.
    public static void Pay(string purchaseId, float CNY, string desc, Action<bool, string>? callback)
    {
        callback?.Invoke(false, "支付插件正在初始化，请稍后");
        OnPayEnded?.Invoke(false, "", purchaseId);
    }
}
