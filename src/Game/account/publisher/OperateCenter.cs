namespace Frostline.Game;

/// <summary>The publisher's account and payment service.</summary>
public static class OperateCenter
{
    // TODO: raise these when the service reports a logout or an account switch.
#pragma warning disable CS0067
    public static event Action? OnUserAccountLogout;

    public static event Action<User>? OnUserAccountSwitched;
#pragma warning restore CS0067

    // TODO: configure and start the service.
    public static void Initialize(Platform activity, string gameKey) { }

    // TODO: log the current account out.
    public static void Logout() { }

    // TODO: the service's user record.
    public sealed record User;
}
