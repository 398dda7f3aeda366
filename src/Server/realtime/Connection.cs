using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Frostline.Server;

/// <summary>
/// One player's socket. Sending only queues, so a slow reader never holds up a call; a reader that falls too far behind,
/// in frames or in bytes, loses the line, and its game connects again as after any other drop.
/// </summary>
internal sealed class Connection(Action abort)
{
    private const int MaxQueued = 1024;

    // Hundreds of ordinary lines, yet a few dozen of the largest: without it, a line that never reads could keep a thousand
    // frames of the largest size, and each player who opened such lines would hold that much of the server's memory.
    private const int MaxQueuedBytes = 512 * 1024;

    // Half of what a client can take, which leaves room for the stamp on a relayed line.
    private const int MaxReceivedSize = Frame.MaxSize / 2;

    private static readonly TimeSpan s_CloseLimit = TimeSpan.FromSeconds(5);
    private static readonly byte[] s_Ping = Encoding.UTF8.GetBytes(CloudProtocol.Ping);
    private static readonly byte[] s_Pong = Encoding.UTF8.GetBytes(CloudProtocol.Pong);

    private static long s_Opened;

    private readonly Channel<byte[]> m_Outbox = Channel.CreateBounded<byte[]>(MaxQueued);
    private readonly Lock m_Gate = new();
    private volatile bool m_IsClosing;
    private bool m_IsEnded;
    private long m_QueuedBytes;

    /// <summary>The order in which the lines were opened.</summary>
    public long serial { get; } = Interlocked.Increment(ref s_Opened);

    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref m_QueuedBytes, frame.Length) > MaxQueuedBytes) Drop();
        else if (!m_Outbox.Writer.TryWrite(frame) && !m_IsClosing) Drop();
    }

    /// <summary>Sends what is queued, then closes cleanly. Nothing more is taken from the player.</summary>
    public void Close()
    {
        m_IsClosing = true;
        m_Outbox.Writer.TryComplete();
    }

    public void Drop()
    {
        lock (m_Gate)
        {
            if (m_IsEnded) return;

            try
            {
                abort();
            }
            catch (ObjectDisposedException)
            {
                // It ended by itself meanwhile.
            }
        }
    }

    /// <summary>The request is over, and its context may already serve another: from now on nothing aborts it.</summary>
    public void End()
    {
        lock (m_Gate) m_IsEnded = true;
    }

    public async Task RunAsync(WebSocket socket, Action<byte[]> onFrame)
    {
        var receiving = ReceiveAsync(socket, onFrame);
        try
        {
            await foreach (var frame in m_Outbox.Reader.ReadAllAsync())
            {
                var type = frame == s_Pong ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
                await socket.SendAsync(frame, type, true, default);
                Interlocked.Add(ref m_QueuedBytes, -frame.Length);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
            await receiving.WaitAsync(s_CloseLimit);
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException or TimeoutException)
        {
            socket.Abort();
        }
    }

    private async Task ReceiveAsync(WebSocket socket, Action<byte[]> onFrame)
    {
        var buffer = new byte[MaxReceivedSize];
        var (length, isTooLong) = (0, false);
        try
        {
            while (await socket.ReceiveAsync(buffer.AsMemory(length), default)
                is { MessageType: not WebSocketMessageType.Close } part)
            {
                length += part.Count;
                if (part.EndOfMessage)
                {
                    if (!isTooLong && !m_IsClosing) Take(buffer[..length], part.MessageType, onFrame);
                    (length, isTooLong) = (0, false);
                }
                else if (length == buffer.Length)
                {
                    (length, isTooLong) = (0, true);
                }
            }
        }
        finally
        {
            Close();
        }
    }

    private void Take(byte[] message, WebSocketMessageType type, Action<byte[]> onFrame)
    {
        if (type == WebSocketMessageType.Binary) onFrame(message);
        else if (message.SequenceEqual(s_Ping)) Send(s_Pong);
    }
}
