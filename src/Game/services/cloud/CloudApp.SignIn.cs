using static Frostline.Shared.CloudProtocol;

namespace Frostline.Game;

public sealed partial class CloudApp
{
    private string? m_AccessToken;

    /// <summary>This device holds a sign-in, perhaps from an earlier run. The server may since have ended it.</summary>
    public bool isSignedIn => refreshToken != null;

    private string refreshTokenKey => RefreshTokenKey(environment);

    private string? refreshToken => ProtectedStorage.Get(refreshTokenKey);

    public static string RefreshTokenKey(CloudEnvironment environment) => $"refreshToken@{environment.id}";

    public async Task SignInWithTicketAsync(string? ticket)
    {
        using var turn = TakeTurn();
        await turn.began;
        var tokens = await ExchangeAsync<Tokens>(SignInPath, new SignIn(ticket ?? "", environment.deviceId));
        ProtectedStorage.Set(refreshTokenKey, tokens.refreshToken ?? throw new CloudException("登录票据无效"));
        m_AccessToken = tokens.accessToken;
    }

    /// <summary>
    /// Answers false, and returns normally, when the server has ended the sign-in: calls then stay expired, and the game
    /// says so.
    /// </summary>
    public async Task<bool> RefreshAccessTokenAsync()
    {
        if (refreshToken is not { } token) return false;

        var tokens = await ExchangeAsync<Tokens>(RefreshPath, new Session(token));
        if (token == refreshToken) m_AccessToken = tokens.accessToken;
        return tokens.accessToken != null;
    }

    public async Task SignOutAsync()
    {
        using var turn = TakeTurn();
        await turn.began;
        if (refreshToken is not { } token) return;

        ProtectedStorage.Remove(refreshTokenKey);
        m_AccessToken = null;
        try
        {
            await ExchangeAsync<object>(SignOutPath, new Session(token));
        }
        catch (NetworkException e)
        {
            // This device has forgotten the only copy of the token, so it is signed out all the same.
            Log.Warning($"The server was not told of the sign-out: {e.Message}");
        }
    }

    internal async Task<string?> FreshAccessTokenAsync()
    {
        await RefreshAccessTokenAsync();
        return m_AccessToken;
    }
}
