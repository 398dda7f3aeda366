/*
 * Runs a GameServer on loopback and meets it through HttpClient and ClientWebSocket, going
 * straight to its world to set up accounts and read what was stored. xUnit builds the class anew
 * for each test, so none shares a server with another. Most line tests take one path: SignIn gives
 * a uid and token, ConnectAsync opens the gateway, SendAsync sends frames and DrainAsync collects
 * what comes back. The sender is drained before the listener, because the answer to her ping shows
 * that her earlier frames have been dealt with. Chat pace follows the test clock, so pauses are
 * made with Advance instead of waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Net.WebSockets;
using Proto;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Server.Tests;

/// <summary>The server as a stranger's client meets it, over loopback.</summary>
public class SocketTests : ServerTest
{
    private readonly GameServer m_Server;
    private readonly HttpClient m_Http;

    /// <summary>Few, so that a test can reach the limit of all realtime lines together.</summary>
    private const int MaxLines = 4;

    public SocketTests()
    {
        // Has to be set before Start, as the server is given its options there.
        settings["Server:MaxRealtimeLines"] = $"{MaxLines}";
        m_Server = GameServer.Start(options);
        // Result blocks until the server's address is known, so every test begins with a usable
        // base address. The proxy is off so that a proxy set on the machine cannot catch loopback
        // calls.
        m_Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = m_Server.address.Result };
    }

    public override void Dispose()
    {
        // The client lets go of its connections before the server stops; the base class, which
        // supplied the options, comes last.
        m_Http.Dispose();
        m_Server.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task BadRequestsAreRefusedAndTheServerCarriesOn()
    {
        var config = GameJson.Serialize(new GetServerConfigRequest());
        // Uses the key derived from the server's own salt, so such a body can be decrypted and is
        // judged by its content.
        string Encrypted(string text) => Xxtea.EncryptToBase64String(text, RequestKey.FromSalt(m_Server.salt));

        // Four bodies that fail at different depths: nothing at all, text that is not Base64, a
        // sound request under another key, and a body that decrypts to JSON cut off after its
        // brace.
        foreach (var body in new[] { "", "%%%", Xxtea.EncryptToBase64String(config, "wrong key"), Encrypted("{") })
        {
            Assert.True(JsonResponse<object>.Parse((await PostAsync("account", body)).text) is { code: 0, msg.Length: > 0 });
        }

        // 2 << 20 is 2,097,152 characters, and this refusal is an HTTP status, unlike the four
        // above, which come as a JSON message.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await PostAsync("account", new string('A', 2 << 20))).status);
        foreach (var function in new[] { "fetchUserData", "data", StandIn })
        {
            // The body is a valid encrypted request, so the 404 can only be due to the function's
            // name.
            Assert.Equal(HttpStatusCode.NotFound, (await PostAsync(function, Encrypted(config))).status);
        }

        Assert.Equal(HttpStatusCode.BadRequest, (await PostAsync(SignInPath, "{}")).status);
        Assert.Equal(HttpStatusCode.BadRequest, (await PostAsync(FunctionsPath + "data", "{}")).status);
        Assert.Equal(HttpStatusCode.NotFound, (await PostAsync(CollectionsPath + ChatHistory, "{}")).status);
        // GetStringAsync throws on an error status, so the expired token must be told in the body
        // of a successful answer.
        Assert.Contains(TokenExpired, await m_Http.GetStringAsync(CollectionsPath + ChatHistory));

        // A form reader would turn the plus signs into spaces.
        var withPlus = Enumerable.Range(0, 100).Select(spaces => Encrypted(config + new string(' ', spaces)))
            .First(text => text.Contains('+'));
        // The trailing spaces change the ciphertext but not the meaning of the JSON, which lets
        // the search find a text with a plus in it. Success here shows that the body was taken raw
        // in spite of its form content type.
        Assert.True(JsonResponse<ServerConfig>.Parse((await PostAsync("account", withPlus)).text).succeed);
    }

    [Fact]
    public async Task TheErrorLogIsBounded()
    {
        var oversized = await PostAsync(CollectionsPath + ErrorLog, new string(' ', 70000));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, oversized.status);
        for (var i = 0; i < 205; i++) await PostAsync(CollectionsPath + ErrorLog, $$"""{"n":{{i}}}""");
        var kept = m_Server.world.Run(call => call.errorLog.Get());
        // Entries 0 to 204 were posted and 200 are kept, so the five oldest, 0 to 4, are gone and
        // the first one left is 5.
        Assert.Equal((200, 5), (kept.Count, (int)kept[0]["n"]!));
    }

    /// <summary>
    /// The second case has a loopback address first: one address open to others among several is
    /// enough to stop the start.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:5210")]
    [InlineData("http://127.0.0.1:0;http://*:80")]
    public void PlainHttpIsForLoopbackOnly(string urls) =>
        Assert.Contains("https", Assert.Throws<StartupException>(() => GameServer.Start(options with { urls = urls })).Message);

    [Fact]
    public async Task TheGatewayWantsATokenForThatVeryUid()
    {
        var (ann, bob) = (SignIn(), SignIn());
        // No token, a made-up one, and a valid one that belongs to another player. With null,
        // ConnectAsync leaves the Authorization header out altogether.
        foreach (var token in new[] { null, "guess", bob.token })
        {
            Assert.Contains("401", (await Assert.ThrowsAsync<WebSocketException>(() => ConnectAsync((ann.uid, token)))).Message);
        }
    }

    [Fact]
    public async Task ChatIsStampedAndReachesOnlyThoseItIsFor()
    {
        var (ann, bob, eve) = (SignIn(), SignIn(), SignIn());
        // Silence lasts until an hour after the server's present time, and the clock is not
        // advanced in this test, so it holds throughout.
        m_Server.world.Run(call => call.FindAccount(eve.uid)!.user.silentTime = call.now.AddHours(1));
        using var annSocket = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);
        using var eveSocket = await ConnectAsync(eve);

        await SendAsync(eveSocket, Frame.Encode(new ChatMsg { msg = "muted" }));
        // A sender normally gets her own line back, as Ann does below, so an empty drain means
        // that the line was dropped.
        Assert.Empty(await DrainAsync(eveSocket));
        // The first four frames must be dropped without ending the line: stray bytes, a kind that
        // only the server may send, a channel closed to players, and an oversized text. The last
        // two are sound, though the final one claims to come from Bob.
        await SendAsync(
            annSocket,
            [0x89, 0x4F, 0x12, 0x7F],
            Frame.Encode(new Offline { reason = "forged" }),
            Frame.Encode(new ChatMsg { msg = "forged", channel = ChatChannel.System }),
            Frame.Encode(new ChatMsg { msg = new string('x', 70000) }),
            Frame.Encode(new ChatMsg { msg = "secret", channel = ChatChannel.Private, targetUid = bob.uid }),
            Frame.Encode(new ChatMsg { msg = "hello", user = { uid = bob.uid, username = "forged" } }));

        Assert.Equal(["secret", "hello"], (await DrainAsync(annSocket)).Cast<ChatMsg>().Select(line => line.msg));
        Assert.Equal(["secret", "hello"], (await DrainAsync(bobSocket)).Cast<ChatMsg>().Select(line => line.msg));
        // Eve may listen while silenced, but the private line passes her by, so "hello" is all she
        // hears. Its user is Ann's own, taken from her account in place of the forged one.
        var heard = Assert.IsType<ChatMsg>(Assert.Single(await DrainAsync(eveSocket)));
        Assert.Equivalent(m_Server.world.Run(call => call.FindAccount(ann.uid)!.userInfo), heard.user);

        // The private line is not kept in the history. The public one is stored as the Base64 of
        // the very frame that listeners got, so encoding the heard message again must give the
        // same bytes.
        var stored = Assert.Single(m_Server.world.Run(call => call.chatHistory.Get()));
        Assert.Equal(Frame.Encode(heard), Convert.FromBase64String((string)stored["msgData"]!));
    }

    [Fact]
    public async Task ChatIsHeldToTheClientsOwnPaceAndLength()
    {
        var (ann, bob) = (SignIn(), SignIn());
        using var annSocket = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);
        ChatMsg Line(string msg, ChatChannel channel = ChatChannel.Local, string extraData = "") =>
            new() { msg = msg, channel = channel, targetUid = channel == ChatChannel.Private ? bob.uid : "", extraData = extraData };

        // The overlong line and the one with broken JSON are dropped for their content. Of the
        // four sound public lines the last is dropped for pace, although they are spread over two
        // channels. The private line after it still passes, so it does not draw on the same
        // allowance.
        await SendAsync(
            annSocket,
            Frame.Encode(Line(new string('长', ChatRules.MAX_LINE_LENGTH + 1))),
            Frame.Encode(Line("bad share", extraData: "{\"equipments\":")),
            Frame.Encode(Line("one")),
            Frame.Encode(Line("two", ChatChannel.Global)),
            Frame.Encode(Line("three", extraData: "{\"equipments\":[],\"characters\":[]}")),
            Frame.Encode(Line("four")),
            Frame.Encode(Line("private", ChatChannel.Private)));
        await DrainAsync(annSocket);
        Assert.Equal(["one", "two", "three", "private"], (await DrainAsync(bobSocket)).Cast<ChatMsg>().Select(line => line.msg));

        // The pause ends one second short of RESET_SPEEK_COUNT_TIME: a line at two seconds short
        // is dropped, one at a single second short is heard. The dropped line does not start the
        // pause again.
        clock.Advance(seconds: ChatRules.RESET_SPEEK_COUNT_TIME - 2);
        await SendAsync(annSocket, Frame.Encode(Line("too soon")));
        await DrainAsync(annSocket);
        clock.Advance(seconds: 1);
        await SendAsync(annSocket, Frame.Encode(Line("after the pause")));
        await DrainAsync(annSocket);
        Assert.Equal(["after the pause"], (await DrainAsync(bobSocket)).Cast<ChatMsg>().Select(line => line.msg));
    }

    [Fact]
    public async Task APrivateFloodIsCutShortBeforeItCanFillTheListenersQueue()
    {
        var (ann, bob) = (SignIn(), SignIn());
        using var annSocket = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);
        byte[] Line(int n) => Frame.Encode(new ChatMsg { msg = $"{n}", channel = ChatChannel.Private, targetUid = bob.uid });

        await SendAsync(annSocket, [.. Enumerable.Range(0, 30).Select(Line)]);
        await DrainAsync(annSocket);
        // Thirty lines go out without the clock being advanced and the first twenty arrive; the
        // other ten are lost, not held back for later.
        Assert.Equal(20, (await DrainAsync(bobSocket)).Count);

        clock.Advance(seconds: 10);
        await SendAsync(annSocket, Line(30));
        await DrainAsync(annSocket);
        // Ten seconds restore at least one line. Only "30" arrives, which also shows that none of
        // the ten dropped lines turned up late.
        Assert.Equal(["30"], (await DrainAsync(bobSocket)).Cast<ChatMsg>().Select(line => line.msg));
    }

    /// <summary>Frames far past any pace, each of which would wait for the call lock only to be refused there.</summary>
    [Fact]
    public async Task AFloodOfChatFramesIsReadThroughWithoutTakingTurnsFromOthers()
    {
        var (ann, bob) = (SignIn(), SignIn());
        using var annSocket = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);
        var line = Frame.Encode(new ChatMsg { msg = "刷屏", channel = ChatChannel.Global });

        // Each turn of the lock is a transaction; a hundred thousand of them took eight seconds.
        var read = System.Diagnostics.Stopwatch.StartNew();
        // The line is encoded once and the same array sent each time, so little of the measured
        // time is the test's own work.
        await SendAsync(annSocket, [.. Enumerable.Repeat(line, 100_000)]);
        // The ping is answered only after the flood before it has been read, so the stopwatch,
        // which runs on real time, covers all 100,000 frames.
        await DrainAsync(annSocket);
        Assert.True(read.Elapsed < TimeSpan.FromSeconds(3), $"the flood took {read.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(ChatRules.MAX_SPEEK_COUNT, (await DrainAsync(bobSocket)).Count);

        // The refused frames do not lengthen the pause: counted from the flood, the usual time is
        // enough.
        clock.Advance(seconds: ChatRules.RESET_SPEEK_COUNT_TIME);
        await SendAsync(annSocket, Frame.Encode(new ChatMsg { msg = "歇够了", channel = ChatChannel.Global }));
        await DrainAsync(annSocket);
        Assert.Equal(["歇够了"], (await DrainAsync(bobSocket)).Cast<ChatMsg>().Select(chat => chat.msg));
    }

    /// <summary>Every frame the size of the largest, sent faster than a listener whose line never reads takes any.</summary>
    [Fact]
    public async Task ALineThatNeverReadsIsEndedLongBeforeItHoldsAThousandLargeFrames()
    {
        var (ann, bob) = (SignIn(), SignIn());
        using var annSocket = await ConnectAsync(ann);
        // A bare TcpClient allows a small receive buffer, and nothing reads from it after the
        // handshake, so unread frames soon back up to the server.
        using var bobLine = new TcpClient { ReceiveBufferSize = 4096 };
        await bobLine.ConnectAsync(IPAddress.Loopback, new Uri($"http://{m_Http.BaseAddress!.Authority}").Port);
        var bobStream = bobLine.GetStream();
        // The WebSocket handshake by hand, with the same path, uid and bearer token that
        // ConnectAsync would send. The key must be the Base64 of 16 bytes.
        await bobStream.WriteAsync(Encoding.ASCII.GetBytes(
            $"GET /{GatewayPath}?uid={bob.uid} HTTP/1.1\r\nHost: frostline\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Key: {Convert.ToBase64String(new byte[16])}\r\nSec-WebSocket-Version: 13\r\n"
            + $"Authorization: Bearer {bob.token}\r\n\r\n"));
        // Read byte by byte up to the blank line, so that nothing past the head is taken from the
        // stream.
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n")) head.Append((char)bobStream.ReadByte());
        Assert.StartsWith("HTTP/1.1 101", head.ToString());

        // Has to be well-formed JSON, because a line whose extra data does not parse is dropped
        // and would never reach Bob's queue.
        var links = $"{{\"note\":\"{new string('x', Frame.MaxSize / 2 - 200)}\"}}";
        var line = Frame.Encode(new ChatMsg { msg = "雪", channel = ChatChannel.Private, targetUid = bob.uid, extraData = links });
        // Ann gets her own copy of each line, so a round stays within what her line may hold before she reads it.
        for (var round = 0; round < 32; round++)
        {
            // Thirty-two rounds of ten make 320 frames. The five seconds after each round keep Ann
            // within the private pace; the count of ten proves that no line was dropped and that
            // Bob's stuck line does not hold hers up.
            await SendAsync(annSocket, [.. Enumerable.Repeat(line, 10)]);
            Assert.Equal(10, (await DrainAsync(annSocket)).Count);
            clock.Advance(seconds: 5);
        }

        // A line still open would now give the ten megabytes sent and then wait for more.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[Frame.MaxSize];
        try
        {
            // What was already on its way is read first. An ended line then gives zero bytes or an
            // IOException, and both count as success; only a line still open lasts until the token
            // is cancelled.
            while (await bobStream.ReadAsync(buffer, patience.Token) > 0)
            {
            }
        }
        catch (IOException)
        {
            // Ended at once, with what was on its way.
        }
        catch (OperationCanceledException)
        {
            // Still open: told below.
        }

        Assert.False(patience.IsCancellationRequested, "the line that never read is still open");
        // Ending one line must leave the gateway open to others.
        using var carla = await ConnectAsync(SignIn());
        Assert.Equal(WebSocketState.Open, carla.State);
    }

    [Fact]
    public async Task APlayersThirdLineEndsTheOldest()
    {
        var (ann, bob) = (SignIn(), SignIn());
        using var first = await ConnectAsync(ann);
        using var second = await ConnectAsync(ann);
        using var third = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);

        // A clean close would let DrainAsync return what it had, so the exception shows that the
        // oldest line was cut off without a closing handshake.
        await Assert.ThrowsAsync<WebSocketException>(() => DrainAsync(first));
        var hello = new ChatMsg { msg = "hi", channel = ChatChannel.Private, targetUid = ann.uid };
        await SendAsync(bobSocket, Frame.Encode(hello));
        await DrainAsync(bobSocket);
        // Both remaining lines get the private message: a player may hold two, and a message goes
        // to each.
        foreach (var socket in new[] { second, third })
        {
            Assert.Equal(["hi"], (await DrainAsync(socket)).Cast<ChatMsg>().Select(line => line.msg));
        }
    }

    [Fact]
    public async Task PastTheLimitOfAllLinesANewOneIsTurnedAwayWhileCallsGoOn()
    {
        var players = Enumerable.Range(0, MaxLines + 1).Select(_ => SignIn()).ToList();
        // Kept in a list and disposed of only at the end, since the limit is reached only while
        // all of them stay open.
        var sockets = new List<ClientWebSocket>();
        foreach (var player in players.Take(MaxLines)) sockets.Add(await ConnectAsync(player));

        // The fifth player is refused during the handshake, and the client reports the status in
        // the exception's message.
        Assert.Contains("503", (await Assert.ThrowsAsync<WebSocketException>(() => ConnectAsync(players[^1]))).Message);
        var key = RequestKey.FromSalt(m_Server.salt);
        var config = Xxtea.EncryptToBase64String(GameJson.Serialize(new GetServerConfigRequest()), key);
        Assert.True(JsonResponse<ServerConfig>.Parse((await PostAsync("account", config)).text).succeed);

        // One who is already on a line still gets back on: the new line takes the place of the old.
        sockets.Add(await ConnectAsync(players[0]));
        // An empty list still means that the ping was answered, so the new line is live.
        Assert.Empty(await DrainAsync(sockets[^1]));
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task EachHitOnTheStormBossReachesEveryoneConnectedAtOnce()
    {
        var (ann, bob) = (SignIn(), SignIn());
        m_Server.world.Run(call =>
        {
            foreach (var uid in new[] { ann.uid, bob.uid }) call.FindAccount(uid)!.player.topChapter = 5;
        });
        using var annSocket = await ConnectAsync(ann);
        using var bobSocket = await ConnectAsync(bob);

        // The calls go straight to the world, not over HTTP, and each player starts a challenge
        // before finishing it with the damage given.
        foreach (var (player, damage) in new[] { (ann, 700UL), (bob, 300UL) })
        {
            foreach (Request request in new Request[] { new STSStartChallengeRequest(), new STSFinishChallengeRequest(damage) })
            {
                var payload = GameJson.Serialize(request);
                Assert.True(JsonResponse<object>.Parse(m_Server.world.CallFunction(player.uid, "data", payload, Secrets.New())).succeed);
            }
        }

        foreach (var socket in new[] { annSocket, bobSocket })
        {
            // Each hit is told with its own damage, not a running total: 700 and then 300, never
            // 1000. The one who struck hears it too, and the order is that of the calls.
            var heard = (await DrainAsync(socket)).Cast<STSDamageInfo>().Select(hit => (hit.source.uid, hit.damage));
            Assert.Equal([(ann.uid, 700UL), (bob.uid, 300UL)], heard);
        }
    }

    /// <summary>
    /// SignIn uses the name "device", so the first case comes from elsewhere and earns one Offline
    /// notice, while the second is the same device coming back and gets none.
    /// </summary>
    [Theory]
    [InlineData("another device", 1)]
    [InlineData("device", 0)]
    public async Task ASecondSignInClosesTheFirstCleanly(string device, int notices)
    {
        var first = SignIn();
        using var socket = await ConnectAsync(first);
        m_Server.world.Run(call => call.SignIn(call.IssueTicket(first.uid), device));

        // The drain ends at the server's close frame here. Cast would throw on a message of any
        // other kind, so nothing but the notice may come before it.
        Assert.Equal(notices, (await DrainAsync(socket)).Cast<Offline>().Count());
        Assert.Equal(WebSocketCloseStatus.NormalClosure, socket.CloseStatus);
        // The old token dies in both cases, even when the same device signs in again.
        Assert.Null(m_Server.world.Run(call => call.Authenticate(first.token)));
    }

    /// <summary>
    /// Makes a new account at each call, so two calls give two players. The token is nullable so
    /// that a test can pass null to ConnectAsync in its place.
    /// </summary>
    private (string uid, string? token) SignIn() => m_Server.world.Run(call =>
    {
        var uid = NewAccount.Create(call).uid;
        return (uid, call.SignIn(call.IssueTicket(uid), "device").accessToken);
    });

    private async Task<(HttpStatusCode status, string text)> PostAsync(string path, string body)
    {
        // Asks for the server's consent before the body is sent, so a refusal for size can arrive
        // as a response and not as a connection broken during the upload.
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Headers = { ExpectContinue = true } };
        request.Content = new StringContent(body, null, "application/x-www-form-urlencoded");
        using var response = await m_Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The caller owns the socket and must dispose of it. A refused handshake throws
    /// WebSocketException.
    /// </summary>
    private async Task<ClientWebSocket> ConnectAsync((string uid, string? token) player)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        if (player.token != null) socket.Options.SetRequestHeader("Authorization", $"Bearer {player.token}");
        await socket.ConnectAsync(new Uri($"ws://{m_Http.BaseAddress!.Authority}/{GatewayPath}?uid={player.uid}"), default);
        return socket;
    }

    private static async Task SendAsync(WebSocket socket, params byte[][] frames)
    {
        // Each array goes out as one complete binary message. The end of a send does not mean that
        // the server has handled it; for that the sender has to be drained.
        foreach (var frame in frames) await socket.SendAsync(frame, WebSocketMessageType.Binary, true, default);
    }

    /// <summary>Everything up to the answer to a ping, or to the end of the line.</summary>
    private static async Task<List<IMessage>> DrainAsync(WebSocket socket)
    {
        // The ping is text while game frames are binary, so the first message that is not binary
        // ends the loop, be it the answer or a close. A line that was cut off throws.
        await socket.SendAsync("ping"u8.ToArray(), WebSocketMessageType.Text, true, default);
        var (messages, buffer) = (new List<IMessage>(), new byte[Frame.MaxSize]);
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Binary } frame)
        {
            // The range makes a new array, so a decoded message cannot change when the buffer is
            // filled again.
            messages.Add(Frame.Decode(buffer[..frame.Count]));
        }

        return messages;
    }
}
