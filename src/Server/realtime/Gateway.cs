using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Frostline.Server;

/// <summary>The server's end of the realtime channel: admits players and hands them what the world delivers.</summary>
internal sealed class Gateway
{
    /// <summary>Lines one player may hold at once: a game that reconnects may open a new line before the old ends.</summary>
    private const int MaxLinesPerPlayer = 2;

    private readonly World m_World;
    private readonly ConcurrentDictionary<Connection, string> m_Uids = new();

    public Gateway(World world)
    {
        m_World = world;
        world.OnDelivery += Deliver;
    }

    public async Task ServeAsync(HttpContext http, string? accessToken)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // Listed in the same turn as the check, so that no sign-off or push can fall between the two.
        var uid = http.Request.Query["uid"].ToString();
        var connection = new Connection(http.Abort);
        var status = m_World.Run(call => Admit(call, connection, uid, accessToken));
        if (status != StatusCodes.Status200OK)
        {
            http.Response.StatusCode = status;
            return;
        }

        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            var pace = new ChatPace.Line(m_World.clock);
            await connection.RunAsync(socket, frame =>
            {
                if (pace.TryTake() && Chat.Read(frame) is { } line) m_World.Run(call => Chat.Relay(new Account(call, uid), line));
            });
        }
        finally
        {
            m_Uids.TryRemove(connection, out _);
            connection.End();
        }
    }

    public void DropAll()
    {
        foreach (var connection in m_Uids.Keys) connection.Drop();
    }

    /// <summary>
    /// Lists the line of a player with a token for that very uid, ending the player's oldest ones past the limit: every line
    /// holds a socket and a buffer, and a player who opened thousands would leave no room for anyone else. At the limit of
    /// all lines together, only a player already on one gets a new line, in place of the oldest.
    /// </summary>
    private int Admit(Call call, Connection connection, string uid, string? accessToken)
    {
        if (call.Authenticate(accessToken) != uid) return StatusCodes.Status401Unauthorized;

        var maxLines = call.settings.maxRealtimeLines;
        var own = m_Uids.Where(line => line.Value == uid).Select(line => line.Key);
        var lines = new Queue<Connection>(own.OrderBy(line => line.serial));
        while (lines.Count >= MaxLinesPerPlayer || (lines.Count > 0 && m_Uids.Count >= maxLines))
        {
            var oldest = lines.Dequeue();
            m_Uids.TryRemove(oldest, out _);
            oldest.Drop();
        }

        return m_Uids.Count < maxLines && m_Uids.TryAdd(connection, uid)
            ? StatusCodes.Status200OK
            : StatusCodes.Status503ServiceUnavailable;
    }

    private void Deliver(Delivery delivery)
    {
        var frame = delivery.message == null ? null : Frame.Encode(delivery.message);
        foreach (var (connection, uid) in m_Uids)
        {
            if (delivery.uid != null && delivery.uid != uid) continue;
            if (frame != null) connection.Send(frame);
            if (delivery.thenClose) connection.Close();
        }
    }
}
