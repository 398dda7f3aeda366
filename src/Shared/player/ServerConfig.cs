namespace Frostline.Shared;

/// <summary>The server's switches, fetched before sign-in.</summary>
public sealed class ServerConfig
{
    public bool isRunning = true;
    public bool enableRedeem;
    public bool enableWechatLogin;
}
