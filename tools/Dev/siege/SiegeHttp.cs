namespace Frostline.Dev;

/// <summary>The siege's connection to a server: plain sockets, no proxy, and a limit that no sound call comes near.</summary>
internal static class SiegeHttp
{
    private static readonly TimeSpan s_Limit = TimeSpan.FromSeconds(30);

    public static HttpClient Client(Uri address) => new(CloudApp.NewNetwork()) { BaseAddress = address, Timeout = s_Limit };
}
