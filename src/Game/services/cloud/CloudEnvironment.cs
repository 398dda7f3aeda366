namespace Frostline.Game;

/// <summary>Which backend the game talks to, and as which device. The host sets it before the game starts.</summary>
/// <param name="id">Tells one backend from another across runs, so that no server is shown another's secrets.</param>
/// <param name="address">The base address, which an embedded server only knows once it listens.</param>
/// <param name="salt">The source of the request key.</param>
public sealed record CloudEnvironment(string id, Task<Uri> address, string salt, string deviceId)
{
    public static CloudEnvironment? current { get; set; }

    /// <summary>Carries the HTTP requests in place of the machine's network.</summary>
    public HttpMessageHandler? network { get; init; }

    /// <summary>Tokens and passwords travel to it, so it must be on this machine or behind TLS.</summary>
    public static bool IsSafe(Uri address) =>
        address.Scheme is "https" or "wss" || (address.Scheme is "http" or "ws" && address.IsLoopback);

    public override string ToString() => id;
}
