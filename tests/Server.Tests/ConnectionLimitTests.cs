/*
 * Starts a real server with a small connection limit and fills it with raw sockets next to a
 * normal HTTP client. It checks that a connection too many is closed, that the client already
 * connected is still served, and that places become free again.
 */
using System.Net.Sockets;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Server.Tests;

/// <summary>A client that opens connections and leaves them idle, until the process would run out of files.</summary>
public class ConnectionLimitTests : ServerTest
{
    /// <summary>
    /// Bounds each wait, so that a server that never closes or never recovers fails the test
    /// instead of hanging it.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task ConnectionsPastTheLimitAreClosedAtOnceWhileOpenOnesGoOnCalling()
    {
        // The player's connection and two idle sockets make three; `extra` is the fourth.
        settings["Server:MaxConnections"] = "3";
        using var server = GameServer.Start(options);
        var address = await server.address;
        using var player = Client(address);
        Assert.True((await player.GetAsync(TimePath)).IsSuccessStatusCode);

        var idle = new List<TcpClient>();
        for (var i = 0; i < 2; i++) idle.Add(await ConnectAsync(address));
        using (var extra = await ConnectAsync(address))
        {
            using var limit = new CancellationTokenSource(s_Patience);
            Assert.Equal(0, await ReadOrResetAsync(extra, limit.Token));
        }

        // The player's handler reuses its pooled connection here, so the request needs no new
        // place.
        Assert.True((await player.GetAsync(TimePath)).IsSuccessStatusCode);

        // Once the idle ones are gone, a newcomer is served again.
        idle.ForEach(client => client.Dispose());
        // Has a handler of its own and must therefore open a new connection. The server may take a
        // moment to notice the closed sockets, hence the polling.
        using var newcomer = Client(address);
        using var patience = new CancellationTokenSource(s_Patience);
        while (!await AnswersAsync(newcomer)) await Task.Delay(50, patience.Token);
    }

    /// <summary>
    /// A single connection per client keeps the count against the limit exact.
    /// </summary>
    private static HttpClient Client(Uri address) =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 }) { BaseAddress = address };

    private static async Task<TcpClient> ConnectAsync(Uri address)
    {
        var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        return client;
    }

    /// <summary>0 when the server closed the connection, cleanly or not.</summary>
    private static async Task<int> ReadOrResetAsync(TcpClient client, CancellationToken cancel)
    {
        try
        {
            // A read of 0 bytes means a clean close and an `IOException` a reset. A timeout is not
            // caught, so a connection left open fails the test.
            return await client.GetStream().ReadAsync(new byte[1], cancel);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static async Task<bool> AnswersAsync(HttpClient client)
    {
        try
        {
            return (await client.GetAsync(TimePath)).IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
