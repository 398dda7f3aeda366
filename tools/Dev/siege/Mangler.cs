using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Dev;

/// <summary>
/// Makes and sends broken input: payloads with wrong members, broken texts, envelopes and headers, paths, and realtime
/// frames, some broken below the level of the socket's own framing. Each answer must be a refusal, never a failure.
/// </summary>
internal sealed class Mangler(Random random, Uri address, string salt, SiegePlayer attacker, string victimUid)
{
    private const int HugeText = 200_000;
    private const int TooBigBody = 1024 * 1024 + 1;
    private const int DeepNesting = 200;
    private static readonly TimeSpan s_SocketLimit = TimeSpan.FromSeconds(10);

    private readonly string m_Key = RequestKey.FromSalt(salt);

    private JToken[] wrongValues =>
    [
        "", "x", "-1", -1, 0, 1.5, true, JValue.CreateNull(), new JObject(), new JArray(), int.MaxValue, long.MaxValue,
        new string('9', 101), "1e400", new string('字', HugeText), new JArray(Enumerable.Range(0, 20_000)),
        new JObject { ["$type"] = "WeaponData" }, new JObject { ["$type"] = "System.IO.FileInfo, System.IO.FileSystem" },
        JToken.Parse(new string('[', DeepNesting / 4) + new string(']', DeepNesting / 4)), victimUid, "\ud800",
    ];

    public string Envelope(string payload) => GameJson.Serialize(new Envelope(Xxtea.EncryptToBase64String(payload, m_Key)));

    /// <summary>One to three members taken away, given a value of the wrong shape, or doubled in another case.</summary>
    public string Fields(JObject payload)
    {
        for (var changes = random.Next(1, 4); changes > 0; changes--)
        {
            var members = payload.Properties().ToList();
            var member = members.Count == 0 ? null : members[random.Next(members.Count)];
            switch (random.Next(5))
            {
                case 0 when member != null:
                    member.Remove();
                    break;
                case 1 when member != null:
                    payload[member.Name.ToUpperInvariant()] = Pick(wrongValues);
                    break;
                case 2:
                    payload[$"extra{random.Next(3)}"] = Pick(wrongValues);
                    break;
                default:
                    if (member != null) member.Value = Pick(wrongValues);
                    break;
            }
        }

        return payload.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>A payload's text cut short, scrambled, swapped for another kind of JSON, or buried deep.</summary>
    public string Text(string payload) => random.Next(7) switch
    {
        0 => payload[..random.Next(payload.Length)],
        1 => Scramble(payload),
        2 => Pick(["null", "[]", "\"text\"", "7", "{}", "{\"command\":null}", "\uFEFF{}", "{\"a\":1}{\"b\":2}"]),
        3 => new string('[', DeepNesting) + payload + new string(']', DeepNesting),
        4 => payload.Insert(payload.Length - 1, $",\"padding\":\"{new string('x', HugeText)}\""),
        5 => Encoding.Latin1.GetString(RandomBytes(random.Next(1, 400))),
        _ => payload + payload,
    };

    /// <summary>A well-formed payload in a broken envelope, or with broken headers.</summary>
    public async Task EnvelopeAsync(string function, string payload)
    {
        var path = FunctionsPath + function;
        var token = attacker.accessToken;
        var good = Envelope(payload);
        var wrongKey = GameJson.Serialize(new Envelope(Xxtea.EncryptToBase64String(payload, "not the key at all")));
        var randomData = GameJson.Serialize(new Envelope(Convert.ToBase64String(RandomBytes(random.Next(0, 64)))));
        switch (random.Next(9))
        {
            case 0:
                await PostAsync(path, Pick(["", "garbage", "[]", "{\"data\":5}", "{\"data\":null}", "{\"data\":\"!!!\"}", "{}"]), token);
                break;
            case 1:
                await PostAsync(path, Pick([wrongKey, randomData]), token);
                break;
            case 2:
                await PostAsync(path, $"{{\"data\":\"{new string('A', TooBigBody)}\"}}", token);
                break;
            case 3:
                await PostAsync(path, good, token, callId: "");
                break;
            case 4:
                await PostAsync(path, good, token, callId: new string('c', 129));
                break;
            case 5:
                await PostAsync(path, good, Pick(["", "nonsense", new string('t', 10_000)]));
                break;
            case 6:
                await PostAsync(path, good, token, scheme: Pick(["Basic", "bearer", "Bearer Bearer"]));
                break;
            default:
                await PostAsync(path, good[..random.Next(good.Length)], token);
                break;
        }
    }

    /// <summary>What needs no sign-in, given mangled input.</summary>
    public Task AnonymousAsync(string payload) => random.Next(7) switch
    {
        0 => PostAsync(AccountFunction, Xxtea.EncryptToBase64String(payload, m_Key)),
        1 => PostAsync(AccountFunction, Pick([payload, "", "!!!", Convert.ToBase64String(RandomBytes(40))])),
        2 => PostAsync(StandInPath, payload),
        3 => PostAsync(Pick([SignInPath, RefreshPath, SignOutPath]), Pick([payload, "{\"ticket\":5}", "{\"refreshToken\":[]}", "x"])),
        4 => PostAsync(CollectionsPath + ErrorLog, Pick([payload, "[]", new string('x', 70_000), "{\"a\":" + payload + "}"])),
        5 => GetAsync($"{CollectionsPath}{ChatHistory}?skip={Pick(["-5", "x", "99999999999", "1", ""])}", attacker.accessToken),
        _ => GetAsync($"{CollectionsPath}{ChatHistory}", null),
    };

    public Task PathAsync() => random.Next(3) switch
    {
        0 => GetAsync(Pick(["", "cloud/functions/data", GatewayPath, "outside/time?x=1", new string('p', 8000), "%00", "cloud/../cloud"]), null),
        1 => PostAsync(Pick([FunctionsPath, FunctionsPath + "../admin", FunctionsPath + "nowhere", "cloud/collections/other", TimePath]), "{}", attacker.accessToken),
        _ => SendAsync(new HttpRequestMessage(Pick([HttpMethod.Put, HttpMethod.Delete, HttpMethod.Options, HttpMethod.Head]), FunctionsPath + "data")),
    };

    /// <summary>A realtime line: refused without a token or for another uid, and with mangled frames once admitted.</summary>
    public async Task FramesAsync()
    {
        if (random.Next(6) == 0)
        {
            var (uid, token) = random.Next(2) == 0 ? (victimUid, attacker.accessToken) : (attacker.uid, null);
            using var intruder = new ClientWebSocket();
            if (token != null) intruder.Options.SetRequestHeader("Authorization", $"Bearer {token}");
            try
            {
                await intruder.ConnectAsync(GatewayAddress(uid), default);
            }
            catch (WebSocketException)
            {
                return;
            }

            throw new SiegeFault($"the realtime line let in {(token == null ? "a player without a token" : "one player as another")}");
        }

        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {attacker.accessToken}");
        using var limit = new CancellationTokenSource(s_SocketLimit);
        await socket.ConnectAsync(GatewayAddress(attacker.uid), limit.Token);
        for (var frames = random.Next(1, 5); frames > 0; frames--)
        {
            var (bytes, type, isWhole) = Frame();
            await socket.SendAsync(bytes, type, isWhole, limit.Token);
        }

        if (random.Next(2) == 0) socket.Abort();
        else await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token);
    }

    /// <summary>The realtime line's own framing broken: lengths that lie, reserved codes, unmasked or cut-off frames.</summary>
    public async Task RawSocketAsync()
    {
        using var client = await ConnectAsync();
        var stream = client.GetStream();
        var handshake = $"GET /{GatewayPath}?uid={attacker.uid} HTTP/1.1\r\nHost: {address.Authority}\r\nUpgrade: websocket\r\n"
            + $"Connection: Upgrade\r\nSec-WebSocket-Key: {Convert.ToBase64String(RandomBytes(16))}\r\nSec-WebSocket-Version: 13\r\n"
            + $"Authorization: Bearer {attacker.accessToken}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(handshake));
        var answer = await ReadSomeAsync(stream);
        if (!answer.StartsWith("HTTP/1.1 101")) throw new SiegeFault($"the realtime handshake was answered {answer}");

        byte[] frame = random.Next(8) switch
        {
            0 => [0x82, 0xFE, 0x03, 0xE8, 1, 2, 3, 4, 5],
            1 => [0x82, 0xFF, 0x40, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 4],
            2 => [0x83, 0x80, 1, 2, 3, 4],
            3 => [0xF2, 0x81, 1, 2, 3, 4, 5],
            4 => [0x82, 0x03, 1, 2, 3],
            5 => [0x89, 0xFE, 0x00, 0xC8, 1, 2, 3, 4, .. new byte[200]],
            6 => [0x80, 0x81, 1, 2, 3, 4, 5],
            _ => RandomBytes(random.Next(1, 64)),
        };
        await stream.WriteAsync(frame);
        client.Client.Shutdown(SocketShutdown.Send);
        await ReadSomeAsync(stream);
    }

    /// <summary>HTTP that lies about its length, is cut off, or is no HTTP at all.</summary>
    public async Task RawHttpAsync()
    {
        using var client = await ConnectAsync();
        var stream = client.GetStream();
        var head = $"POST /{FunctionsPath}data HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {attacker.accessToken}\r\n"
            + $"{CallIdHeader}: {Secrets.New()}\r\n";
        var request = random.Next(6) switch
        {
            0 => head + "Content-Length: 100\r\n\r\n{\"data\":",
            1 => head + "Content-Length: 99999999999999\r\n\r\n{}",
            2 => head + "Transfer-Encoding: chunked\r\n\r\nZZ\r\nabc\r\n",
            3 => head + "Content-Length: -1\r\n\r\n",
            4 => $"POST /{FunctionsPath}data HTTP/1.1\r\nX-Long: {new string('h', 40_000)}\r\n\r\n",
            _ => Encoding.Latin1.GetString(RandomBytes(random.Next(1, 200))) + "\r\n\r\n",
        };
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request));
        client.Client.Shutdown(SocketShutdown.Send);
        var answer = await ReadSomeAsync(stream);
        if (answer.StartsWith("HTTP/1.1 5")) throw new SiegeFault($"{Short(request)} was answered {Short(answer)}");
    }

    public async Task<string> PostAsync(string path, string body, string? token = null, string? callId = null, string scheme = "Bearer")
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", $"{scheme} {token}");
        request.Headers.TryAddWithoutValidation(CallIdHeader, callId ?? Secrets.New());
        return await SendAsync(request);
    }

    private Task<string> GetAsync(string path, string? token)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        return SendAsync(request);
    }

    private async Task<string> SendAsync(HttpRequestMessage request)
    {
        using var http = new HttpClient(CloudApp.NewNetwork()) { BaseAddress = address, Timeout = s_SocketLimit };
        using (request)
        {
            using var response = await TrySendAsync(http, request);
            if (response == null) return "";

            var text = await response.Content.ReadAsStringAsync();
            if ((int)response.StatusCode >= 500 || text.Contains(FunctionFailed))
            {
                throw new SiegeFault($"{request.Method} {request.RequestUri} was answered {(int)response.StatusCode} {Short(text)}");
            }

            return text;
        }
    }

    // A server may close the line on a request that it will not read to the end, such as one far too long.
    private static async Task<HttpResponseMessage?> TrySendAsync(HttpClient http, HttpRequestMessage request)
    {
        try
        {
            return await http.SendAsync(request);
        }
        catch (HttpRequestException e) when (e.InnerException is IOException)
        {
            return null;
        }
    }

    private (byte[] bytes, WebSocketMessageType type, bool isWhole) Frame()
    {
        var line = new Proto.ChatMsg
        {
            msg = random.Next(2) == 0 ? "你好" : new string('字', random.Next(1, 12_000)),
            channel = (Proto.ChatChannel)random.Next(6),
            targetUid = random.Next(2) == 0 ? victimUid : Secrets.New(),
            extraData = new string('e', random.Next(100)),
        };
        var whole = Shared.Frame.Encode(line);
        return random.Next(8) switch
        {
            0 => (RandomBytes(random.Next(0, 300)), WebSocketMessageType.Binary, true),
            1 => (whole[..random.Next(whole.Length)], WebSocketMessageType.Binary, true),
            2 => (whole[..Shared.Frame.IdSize], WebSocketMessageType.Binary, true),
            3 => (Encoding.UTF8.GetBytes(Pick(["ping", "pong", "PING", "", "ping ping"])), WebSocketMessageType.Text, true),
            4 => (RandomBytes(40_000), WebSocketMessageType.Binary, random.Next(2) == 0),
            5 => (Scramble(whole), WebSocketMessageType.Binary, true),
            _ => (whole, WebSocketMessageType.Binary, true),
        };
    }

    private Uri GatewayAddress(string uid) => new($"ws://{address.Authority}/{GatewayPath}?uid={Uri.EscapeDataString(uid)}");

    private async Task<TcpClient> ConnectAsync()
    {
        var client = new TcpClient { ReceiveTimeout = (int)s_SocketLimit.TotalMilliseconds };
        await client.ConnectAsync(address.Host, address.Port);
        return client;
    }

    // Some of an answer, or none once the server has closed the line or has nothing to say in time.
    private static async Task<string> ReadSomeAsync(NetworkStream stream)
    {
        var buffer = new byte[4096];
        using var limit = new CancellationTokenSource(s_SocketLimit);
        try
        {
            var read = await stream.ReadAsync(buffer, limit.Token);
            return Encoding.Latin1.GetString(buffer, 0, read);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            return "";
        }
    }

    private string Scramble(string text)
    {
        var chars = text.ToCharArray();
        for (var i = random.Next(1, 6); i > 0 && chars.Length > 0; i--) chars[random.Next(chars.Length)] = (char)random.Next(32, 0x3000);
        return new string(chars);
    }

    private byte[] Scramble(byte[] bytes)
    {
        var copy = bytes.ToArray();
        for (var i = random.Next(1, 6); i > 0 && copy.Length > 0; i--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private T Pick<T>(IReadOnlyList<T> pool) => pool[random.Next(pool.Count)];

    private static string Short(string text) => text.Length > 200 ? text[..200] + "…" : text;
}
