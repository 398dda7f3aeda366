/*
 * Checks the realtime channel on three levels. The first tests send chat and pushes through the
 * real gateway, with one player, two players and two games on a separate server. The last two run
 * the clients on FakeLine, which can be cut and fed single frames, to check reconnection and the
 * handling of bad messages. Frames and waits are counted exactly, so changes to the reconnect
 * delay or to frame handling show up here.
 */
using System.Net.WebSockets;
using Microsoft.Extensions.Configuration;
using Proto;

namespace Frostline.Game.Tests;

public class RealtimeTests
{
    [Fact]
    public void ChatAndPushesArriveInTheSameFrameEveryTime() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        var channel = ProtobufWebSocketClient.main;
        var received = new List<IMessage>();
        channel.OnProtobufMessageReceived += received.Add;

        // The second line of each pair is as long as the chat allows and carries a large share, so its frame is a large one.
        var longest = new string('雪', ChatRules.MAX_LINE_LENGTH);
        // 9000 characters of three UTF-8 bytes each make 27,000 bytes for the note alone.
        var share = $$"""{"equipments":[],"characters":[],"note":"{{new string('雪', 9000)}}"}""";
        for (var i = 0; i < 100; i++)
        {
            channel.Send(new ChatMsg { msg = $"{i}" });
            channel.Send(new ChatMsg { msg = longest, extraData = share });
            // Both lines must be back within these two frames, whatever their size; a later
            // arrival would fail the comparison below.
            game.Frames(2);
            Assert.Equal([$"{i}", longest], received.Cast<ChatMsg>().Select(line => line.msg));
            Assert.Equal(share, received.Cast<ChatMsg>().Last().extraData);
            received.Clear();

            // Past the chat's pace, which the server holds every speaker to.
            game.Clock(ChatRules.RESET_SPEEK_COUNT_TIME);
        }

        var history = TcbUtil.app.Collection("chat_history");
        // Skipping all but two leaves the last pair, so index 0 is the short line "99".
        var lines = game.Await(history.Skip(game.Await(history.CountAsync()) - 2).GetAsync()).data;
        Assert.Equal("99", channel.Decode<ChatMsg>(Convert.FromBase64String((string)lines[0]["msgData"]!)).msg);

        game.OnServer(account => account.SendMail("标题", "正文"));
        // Signing the same account in on another device makes the server push Offline to this one,
        // after the mail.
        game.OnServer(account => account.call.SignIn(account.call.IssueTicket(account.uid), "another device"));
        Assert.True(received is [Mail, Offline { reason: "您的账号已在其他设备登录" }]);
        Assert.False(channel.isConnected);
        channel.Close();
        game.Wait(5);
    });

    [Fact]
    public void TwoPlayersTalkOverTheGateway() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        var (ann, bobUid) = (TcbUtil.userData.uid, game.AddPlayer());

        // Bob is a second device with a backend client of its own, on the same kind of socket as the game's.
        var bobApp = new CloudApp(CloudEnvironment.current! with { id = "bob", deviceId = "bob's device" }, TcbUtil.TIME_OUT);
        game.Await(bobApp.SignInWithTicketAsync(game.world.Run(call => call.IssueTicket(bobUid))));
        var bob = new ProtobufWebSocketClient(bobApp.CreateSocket);
        var gateway = new Uri(game.Await(bobApp.environment.address), CloudProtocol.GatewayPath);
        // Cutting "http" off and putting "ws" in front keeps a following "s", so http becomes ws
        // and https becomes wss.
        Assert.True(game.Await(bob.ConnectAsync($"ws{gateway.AbsoluteUri["http".Length..]}?uid={bobUid}")).succeed);

        var (annHeard, bobHeard) = (new List<string>(), new List<string>());
        ProtobufWebSocketClient.main.OnProtobufMessageReceived += message => annHeard.Add(Line(message));
        bob.OnProtobufMessageReceived += message => bobHeard.Add(Line(message));
        // Both clients catch up on their pushes before the frame in which the handlers run, so the
        // lists can be compared right after the last line.
        void Say(ProtobufWebSocketClient client, ChatMsg line)
        {
            client.Send(line);
            game.Settle();
            game.Await(Engine.Wait.External(() =>
                Task.WhenAll(TcbUtil.app.CatchUpOnPushesAsync(), bobApp.CatchUpOnPushesAsync())));
            game.Frames();
        }

        Say(ProtobufWebSocketClient.main, new ChatMsg { msg = "有人吗" });
        // A private line is heard by its target and its speaker, but it is not stored: the history
        // below holds only the public one.
        Say(bob, new ChatMsg { msg = "收到", channel = ChatChannel.Private, targetUid = ann });
        string[] both = [$"{ann}:有人吗", $"{bobUid}:收到"];
        Assert.Equal(both, annHeard);
        Assert.Equal(both, bobHeard);

        var history = TcbUtil.app.Collection(CloudProtocol.ChatHistory);
        var stored = Assert.Single(game.Await(history.GetAsync()).data);
        Assert.Equal("有人吗", bob.Decode<ChatMsg>(Convert.FromBase64String((string)stored["msgData"]!)).msg);
        bob.Close();
        game.Wait(1);

        // Anything other than a chat line is turned into text instead of being cast, so an
        // unexpected push shows up in the comparison.
        static string Line(IMessage message) => message is ChatMsg line ? $"{line.user.uid}:{line.msg}" : $"{message}";
    });

    [Fact]
    public async Task TwoGamesShareAServerOfItsOwn()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-");
        using (var server = GameServer.Start(new ServerOptions(folder.FullName, new ConfigurationBuilder().Build())))
        {
            var remote = Scenario.bare.With($"--Backend:Address={await server.address}", $"--Backend:Salt={server.salt}");
            // The games run one after the other on the same server, so bob finds ann's line there
            // and counts 2 where she counted 1.
            foreach (var name in new[] { "ann", "bob" }) remote.Play(game => SayHello(game, name));
        }

        // The server is disposed at the end of the using block, before its folder is deleted.
        folder.Delete(recursive: true);

        static void SayHello(Driver game, string name)
        {
            game.ConnectBackend();
            var state = game.Await(StandInAccounts.AuthorizeAsync(LoginProvider.Publisher, name)).data;
            Assert.True(game.Await(TcbUtil.LoginWithKivo(name, state)).succeed);
            game.Resume();
            ProtobufWebSocketClient.main.Send(new ChatMsg { msg = name });
            game.Settle();
            Assert.Equal(name == "ann" ? 1 : 2, game.Await(TcbUtil.app.Collection("chat_history").CountAsync()));
        }
    }

    [Fact]
    public void ADroppedLineIsRetriedTenTimesThreeSecondsApart() => Scenario.bare.Play(game =>
    {
        game.AllowError("WebSocket");
        var line = new FakeLine();
        var (client, log) = (new WebSocketClient(line.Open), new List<string>());
        client.OnReconnecting += () => log.Add($"try@{Time.time:0}");
        client.OnReconnected += succeeded => log.Add($"{succeeded}");
        client.OnAutoReconnectFailed += () => log.Add("gave up");
        client.OnClosed += reason => log.Add($"{reason}");

        line.isUp = false;
        Assert.Equal((false, "网络异常"), game.Await(client.ConnectAsync("url")));
        line.isUp = true;
        game.Await(client.ConnectAsync("url"));
        Assert.Equal((false, "连接已建立"), game.Await(client.ConnectAsync("url")));
        // Neither a first connection that fails nor a second one that is refused may start the
        // reconnect chain or raise its events.
        Assert.Empty(log);

        line.Drop();
        // Ten attempts three seconds apart take about 30 seconds, so 60 cover the whole chain and
        // would show an eleventh.
        game.Wait(60);
        Assert.Equal(["try@0", "ServerShutdown", "False", "try@3"], log[..4]);
        Assert.Equal((10, "gave up"), (log.Count(entry => entry == "False"), log[^1]));

        // The lost-connection dialog and the chain may both be waiting: what finds a connection, or an attempt, stands down.
        log.Clear();
        line.isUp = true;
        client.Reconnect();
        game.Await(client.ConnectAsync("url"));
        // Reconnect was asked for first, but ConnectAsync gets the connection. The wait outlasts
        // the three-second delay, and no attempt may be logged.
        game.Wait(5);
        Assert.True(log is [] && client.isConnected);

        line.Drop();
        game.Wait(1);
        line.isUp = true;
        client.Reconnect();
        client.Reconnect();
        game.Wait(10);
        // 60 + 5 + 1 = 66 seconds have passed when Reconnect is called, and the attempt follows
        // three seconds later, at 69. Two calls lead to one attempt.
        Assert.Equal(["ServerShutdown", "try@69", "True"], log);

        line.Drop();
        game.Wait(1);
        log.Clear();
        // The line is up again, so a chain that survived Close would connect and be noticed.
        line.isUp = true;
        client.Close();
        game.Wait(10);
        Assert.True(log is [] && !client.isConnected);
    });

    [Fact]
    public void ABadMessageCostsOnlyItself() => Scenario.bare.Play(game =>
    {
        game.AllowError("");
        var line = new FakeLine();
        var (client, reasons) = (new ProtobufWebSocketClient(line.Open), new List<int>());
        client.OnProtobufMessageReceived += message => reasons.Add(((Offline)message).reason.Length);
        game.Await(client.ConnectAsync("url"));

        // Six bytes of id, tag and length make this frame exactly as long as the buffer.
        const int Longest = WebSocketClient.DEFAULT_BUFFER_SIZE - 6;
        // The first frame just fits, the second is one byte too long and is dropped, and the short
        // third shows that the connection still works.
        foreach (var length in new[] { Longest, Longest + 1, 5 })
        {
            line.Push(Frame.Encode(new Offline { reason = new string('x', length) }));
        }

        // Neither of these two frames can be delivered, and each costs one error. The empty
        // Offline after them still arrives, with a reason of length 0.
        line.Push([0x45, 0x43, 0x0A, 0x05]);
        line.Push([7, 0]);
        line.Push(Frame.Encode(new Offline()));
        game.Wait(1);

        Assert.Equal([Longest, 5, 0], reasons);
        Assert.Collection(
            game.errors,
            error => Assert.Contains("too long", error),
            error => Assert.Contains("negative size", error),
            error => Assert.Equal("消息类型错误，消息ID：7", error));
    });

    /// <summary>A line that the test can cut, which delivers in small fragments.</summary>
    private sealed class FakeLine
    {
        private const int FragmentSize = 1000;

        /// <summary>
        /// The position of the stream at the front records how much of that message has been
        /// delivered.
        /// </summary>
        private readonly Queue<MemoryStream> m_Messages = new();

        public bool isUp { get; set; } = true;

        /// <summary>
        /// Each socket reads from the same line, so queued messages and the line's state outlive a
        /// single connection.
        /// </summary>
        public ISocket Open() => new Socket(this);

        /// <summary>
        /// Open sockets are not told; a waiting ReceiveAsync notices the change and throws.
        /// </summary>
        public void Drop() => isUp = false;

        public void Push(byte[] message) => m_Messages.Enqueue(new MemoryStream(message));

        private sealed class Socket(FakeLine line) : ISocket
        {
            public bool isOpen { get; private set; }

            public TimeSpan keepAliveInterval { get; set; }

            public async Task ConnectAsync(string url)
            {
                await Wait.NextFrame();
                // On a line that is down the assignment never happens, so isOpen keeps its value.
                isOpen = line.isUp ? true : throw new WebSocketException();
            }

            public async Task<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer)
            {
                if (line.m_Messages.Count == 0) await Wait.Until(() => !line.isUp || line.m_Messages.Count > 0);
                // The wait above also ends when the line is cut, so this is checked after it. A
                // cut line throws even if messages are still queued.
                if (!line.isUp) throw new WebSocketException(WebSocketError.ConnectionClosedPrematurely);

                var message = line.m_Messages.Peek();
                var count = message.Read(buffer.Span[..Math.Min(buffer.Length, FragmentSize)]);
                // The message leaves the queue only once it is read to the end. One of 2500 bytes
                // comes as 1000, 1000 and 500, given enough buffer, and only the third part is
                // marked as last.
                var isLast = message.Position == message.Length && line.m_Messages.TryDequeue(out _);
                return new(count, WebSocketMessageType.Binary, isLast);
            }

            /// <summary>
            /// What the client sends is dropped, so these tests see only what it receives and
            /// reports.
            /// </summary>
            public Task SendAsync(ReadOnlySpan<byte> message, WebSocketMessageType type) => Task.CompletedTask;

            public Task CloseAsync() => Task.CompletedTask;

            /// <summary>
            /// Only disposal marks the socket as closed; CloseAsync leaves isOpen as it is.
            /// </summary>
            public void Dispose() => isOpen = false;
        }
    }
}
