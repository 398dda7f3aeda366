using System.Net.Http.Headers;
using System.Text;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Dev;

/// <summary>
/// A player who speaks the wire form straight to a server, without a game around it: the simulated publisher's sign-in,
/// then encrypted calls that carry an id, repeated with the same id until they are answered, as the game's client does.
/// </summary>
internal sealed class SiegePlayer
{
    private static readonly TimeSpan s_RetryPause = TimeSpan.FromMilliseconds(20);
    private static readonly string s_Version = typeof(GameData).Assembly.GetName().Version!.ToString(3);

    private readonly HttpClient m_Http;
    private readonly string m_Key;
    private readonly Random m_Random;
    private string? m_AccessToken;
    private string? m_RefreshToken;

    private SiegePlayer(HttpClient http, string key, string name, Random random) =>
        (m_Http, m_Key, this.name, m_Random) = (http, key, name, random);

    public string name { get; }

    public string uid { get; private set; } = "";

    public string? accessToken => m_AccessToken;

    /// <summary>The share of answers that the network loses after the server has carried the call out.</summary>
    public double dropShare { get; set; }

    /// <summary>Calls answered, and answers thrown away on the way back.</summary>
    public int answered { get; private set; }

    public int dropped { get; private set; }

    /// <summary>A player of the simulated publisher's account of that name.</summary>
    public static async Task<SiegePlayer> SignInAsync(HttpClient http, string salt, string name, Random random)
    {
        var player = new SiegePlayer(http, RequestKey.FromSalt(salt), name, random);
        await player.SignInAsync();
        return player;
    }

    /// <summary>Calls until an answer comes back, through a lost answer or a server that is down for a while.</summary>
    public async Task<JsonResponse<T>> CallAsync<T>(Request request, CancellationToken giveUp = default) =>
        JsonResponse<T>.Parse(await CallAsync(request.route.function, GameJson.Serialize(request), giveUp));

    public async Task<string> CallAsync(string function, string payload, CancellationToken giveUp = default)
    {
        var callId = Secrets.New();
        while (true)
        {
            giveUp.ThrowIfCancellationRequested();
            if (await TryCallAsync(function, payload, callId) is not { } reply)
            {
                await Task.Delay(s_RetryPause, giveUp);
                continue;
            }

            if (m_Random.NextDouble() < dropShare)
            {
                dropped++;
                continue;
            }

            answered++;
            return reply;
        }
    }

    /// <summary>One attempt: the reply, or null when the network or the server's process failed on the way.</summary>
    public async Task<string?> TryCallAsync(string function, string payload, string callId)
    {
        var envelope = new Envelope(Xxtea.EncryptToBase64String(payload, m_Key));
        try
        {
            var result = await PostAsync<FunctionResult>(FunctionsPath + function, GameJson.Serialize(envelope), m_AccessToken, callId);
            if (result.code == TokenExpired)
            {
                await RefreshAsync();
                return null;
            }

            if (result.code.Length > 0) throw new SiegeFault($"{function} {payload} failed on the server: {result.code} {result.message}");
            return result.result ?? throw new SiegeFault($"{function} {payload} was answered without a reply.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>A POST whose HTTP answer must be a success. Transfer failures are thrown to the caller.</summary>
    /// <exception cref="TurnedAwayException">The server would not take the request, such as one that is too long.</exception>
    public async Task<T> PostAsync<T>(string path, string body, string? accessToken = null, string? callId = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (accessToken != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        if (callId != null) request.Headers.Add(CallIdHeader, callId);

        using var response = await m_Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        if ((int)response.StatusCode >= 500) throw new SiegeFault($"{path} answered {(int)response.StatusCode}: {text}");
        if (!response.IsSuccessStatusCode) throw new TurnedAwayException((int)response.StatusCode);
        return GameJson.Deserialize<T>(text) ?? throw new SiegeFault($"{path} answered nothing.");
    }

    /// <summary>A player of a phone account, signed in with its password.</summary>
    public static async Task<SiegePlayer> SignInWithPasswordAsync(HttpClient http, string salt, string mobile, string password, Random random)
    {
        var player = new SiegePlayer(http, RequestKey.FromSalt(salt), mobile, random);
        var ticket = await player.AskAccountAsync<LoginTicket>(new LoginRequest(mobile, null, password));
        await player.AdmitAsync(ticket.data?.ticket ?? throw new SiegeFault($"{mobile} could not sign in: {ticket.msg}"));
        return player;
    }

    /// <summary>A call of the function "account", made before sign-in.</summary>
    public Task<JsonResponse<T>> AskAccountAsync<T>(Request request) =>
        PostAsync<JsonResponse<T>>(AccountFunction, Xxtea.EncryptToBase64String(GameJson.Serialize(request), m_Key));

    /// <summary>A call of the simulated outside services.</summary>
    public Task<JsonResponse<T>> AskStandInAsync<T>(Request request) =>
        PostAsync<JsonResponse<T>>(StandInPath, GameJson.Serialize(request));

    private async Task SignInAsync()
    {
        var secret = Secrets.New() + Secrets.New();
        var proof = await AskStandInAsync<string>(new StandInAuthorizeRequest(LoginProvider.Publisher, name, secret));
        var ticket = await AskAccountAsync<LoginTicket>(new LoginWithKivoRequest(name, proof.data));
        await AdmitAsync(ticket.data?.ticket ?? throw new SiegeFault($"{name} could not sign in: {ticket.msg}"));
    }

    private async Task AdmitAsync(string? ticket)
    {
        var tokens = await PostAsync<Tokens>(SignInPath, GameJson.Serialize(new SignIn(ticket, name)));
        (m_AccessToken, m_RefreshToken) = (tokens.accessToken, tokens.refreshToken);
        if (m_RefreshToken == null) throw new SiegeFault($"{name} could not sign in.");

        var user = await CallAsync<UserData>(new FetchUserDataRequest(s_Version, name));
        uid = user.data.uid;
    }

    // After a restart the server has forgotten its access tokens, though not the session.
    private async Task RefreshAsync()
    {
        var tokens = await PostAsync<Tokens>(RefreshPath, GameJson.Serialize(new Session(m_RefreshToken)));
        m_AccessToken = tokens.accessToken ?? throw new SiegeFault($"{name}'s session was lost.");
    }
}
