using System.Net.Http.Headers;
using System.Text;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Game;

/// <summary>The cloud backend's client: function calls, document collections and the realtime socket.</summary>
public sealed partial class CloudApp
{
    private readonly HttpClient m_Http;
    private Task m_LastTurn = Task.CompletedTask;
    private CloudSocket? m_Socket;

    public CloudApp(CloudEnvironment environment, int timeoutMilliseconds)
    {
        this.environment = environment;
        m_Http = new HttpClient(environment.network ?? NewNetwork()) { Timeout = TimeSpan.FromMilliseconds(timeoutMilliseconds) };
    }

    public CloudEnvironment environment { get; }

    public static HttpMessageHandler NewNetwork() => new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false };

    /// <summary>Takes the next place in line. Calls reach the server in the order of their turns, retries included.</summary>
    public CloudTurn TakeTurn()
    {
        var turn = new CloudTurn(m_LastTurn);
        m_LastTurn = turn.ended;
        return turn;
    }

    public async Task<FunctionResult> CallFunctionAsync(string function, Envelope parameters, CloudTurn turn)
    {
        await turn.began;
        if (!isSignedIn) return new FunctionResult("NOT_SIGNED_IN");

        return await ExchangeAsync<FunctionResult>(FunctionsPath + function, parameters, turn.callId);
    }

    /// <summary>
    /// Connects before anything needs to, by asking the backend's time: the first call then finds the connection open and
    /// the code on both ends compiled. A failure here is the first call's to meet and report.
    /// </summary>
    public async Task WarmUpAsync()
    {
        try
        {
            await SendAsync(TimePath, null);
        }
        catch (Exception)
        {
            // Whatever went wrong, the login screen's call meets it again and says so.
        }
    }

    /// <summary>A plain POST to the backend's HTTP service.</summary>
    public Task<WebReply> PostAsync(string path, string body, string contentType) => Wait.External(() =>
        SendAsync(path, new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = new(contentType) } }));

    public CloudCollection Collection(string name) => new(this, name);

    public ISocket CreateSocket() => m_Socket = new CloudSocket(this);

    /// <summary>Ends once all that the server has pushed so far has arrived. Safe from any thread.</summary>
    public Task CatchUpOnPushesAsync() => m_Socket?.CatchUpAsync() ?? Task.CompletedTask;

    internal Task<T> ExchangeAsync<T>(string path, object? body, string? callId = null)
    {
        var (content, accessToken) = (body == null ? null : Json(body), m_AccessToken);
        return Wait.External(async () => GameJson.Deserialize<T>((await SendAsync(path, content, accessToken, callId)).body)!);
    }

    internal static HttpContent Json(object body) =>
        new StringContent(GameJson.Serialize(body), Encoding.UTF8, "application/json");

    /// <summary>Runs off the main thread. Without content it is a GET.</summary>
    internal async Task<WebReply> SendAsync(string path, HttpContent? content, string? accessToken = null, string? callId = null)
    {
        using var request = new HttpRequestMessage(
            content == null ? HttpMethod.Get : HttpMethod.Post, new Uri(await environment.address, path));
        request.Content = content;
        if (accessToken != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        if (callId != null) request.Headers.Add(CallIdHeader, callId);

        try
        {
            using var response = (await m_Http.SendAsync(request)).EnsureSuccessStatusCode();
            var headers = response.Headers.Concat(response.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value));
            return new WebReply(await response.Content.ReadAsStringAsync(), headers);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            throw new NetworkException(e.Message, e);
        }
        finally
        {
            await CatchUpOnPushesAsync();
        }
    }
}
