/*
 * Runs one WebSocket for the game, with a reader on one side and queued sends on the other.
 * ConnectAsync opens it and starts ReadAsync, which puts what arrives into the inbox; ReceiveAsync
 * takes fragments out in order, once HasFragment lets it. All sends go through Queue, which chains
 * them so that they leave one at a time. Under virtual time CatchUpAsync sends a ping down the
 * same chain and waits for the pong, which the reader keeps out of the inbox.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Frostline.Game;

/// <summary>
/// The signed-in player's WebSocket. Another thread reads it, and what arrives is handed to the game only between requests.
/// So a push always follows the reply of the call that caused it, and under virtual time it comes in the same frame every run.
/// </summary>
internal sealed class CloudSocket(CloudApp app) : ISocket
{
    private const int FragmentSize = 8192;

    private static readonly TimeSpan s_TimeLimit = TimeSpan.FromSeconds(10);
    private static readonly byte[] s_Ping = Encoding.UTF8.GetBytes(CloudProtocol.Ping);
    private static readonly byte[] s_Pong = Encoding.UTF8.GetBytes(CloudProtocol.Pong);

    private readonly ClientWebSocket m_Socket = new();
    private readonly bool m_IsTimeVirtual = Stage.current.clock is VirtualClock;
    private readonly ConcurrentQueue<Fragment> m_Inbox = new();
    private readonly ConcurrentQueue<TaskCompletionSource> m_AwaitedPongs = new();
    private readonly Lock m_SendOrder = new();
    private Task m_LastSend = Task.CompletedTask;
    private Task m_Reading = Task.CompletedTask;
    /// <summary>
    /// How much of the inbox's first fragment has been copied out already; back to 0 before the
    /// next one comes to the front.
    /// </summary>
    private int m_FragmentOffset;

    public bool isOpen { get; private set; }

    public TimeSpan keepAliveInterval { private get; set; }

    public async Task ConnectAsync(string url)
    {
        var address = new Uri(url);
        if (!CloudEnvironment.IsSafe(address)) throw new CloudException("实时连接必须加密");

        try
        {
            m_Socket.Options.SetRequestHeader("Authorization", $"Bearer {await app.FreshAccessTokenAsync()}");
        }
        catch (NetworkException e)
        {
            // ISocket fails with WebSocketException, so a failed token request has to look like a
            // failed connection.
            throw new WebSocketException(e.Message, e);
        }

        m_Socket.Options.KeepAliveInterval = keepAliveInterval;
        m_Socket.Options.Proxy = null;
        await Wait.External(async () =>
        {
            await m_Socket.ConnectAsync(address, default).WaitAsync(s_TimeLimit);
            // Until here m_Reading is a completed task, so CatchUpAsync returns at once and pings
            // nothing that is unconnected.
            m_Reading = ReadAsync();
        });
        isOpen = true;
    }

    public async Task<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer)
    {
        if (!HasFragment()) await Wait.Until(HasFragment);

        // Only peeked, because a fragment larger than the buffer must stay first until it is used
        // up. With 8192 bytes and a buffer of 5000, one call returns 5000 and no end of message,
        // the next 3192 and the fragment's own flag. A failure is thrown before the dequeue, so a
        // later call meets it again.
        m_Inbox.TryPeek(out var fragment);
        if (fragment!.type == WebSocketMessageType.Close) isOpen = false;
        if (fragment.failure != null) throw fragment.failure;

        var count = Math.Min(buffer.Length, fragment.bytes.Length - m_FragmentOffset);
        fragment.bytes.AsMemory(m_FragmentOffset, count).CopyTo(buffer);
        m_FragmentOffset += count;
        if (m_FragmentOffset < fragment.bytes.Length) return new(count, fragment.type, false);

        m_FragmentOffset = 0;
        m_Inbox.TryDequeue(out _);
        return new(count, fragment.type, fragment.endsMessage);
    }

    public Task SendAsync(ReadOnlySpan<byte> message, WebSocketMessageType type)
    {
        // Queued ahead of CatchUpAsync's ping, so the message goes out first. The copy is needed
        // because the send outlives the span.
        var sending = Queue(message.ToArray(), type);
        var caughtUp = CatchUpAsync();
        return Wait.External(() => Task.WhenAll(sending.WaitAsync(s_TimeLimit), caughtUp));
    }

    public Task CloseAsync()
    {
        isOpen = false;
        return Wait.External(async () =>
        {
            // A failed send must not prevent the close. The reader then ends when the server's
            // close frame arrives or the connection breaks.
            await m_LastSend.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await CloseOutputAsync();
            await m_Reading.WaitAsync(s_TimeLimit);
        });
    }

    public void Dispose()
    {
        isOpen = false;
        m_Socket.Dispose();
    }

    /// <summary>Under virtual time, ends when all that the server has sent so far is in the inbox.</summary>
    public Task CatchUpAsync()
    {
        if (!m_IsTimeVirtual || m_Reading.IsCompleted) return Task.CompletedTask;

        // Continuations run elsewhere, so the reader is not held up by whoever awaits the pong.
        var pong = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Enqueued before the ping is sent, or the pong could arrive with nobody listed for it.
        m_AwaitedPongs.Enqueue(pong);
        Queue(s_Ping, WebSocketMessageType.Text);
        // The reader's end counts too; otherwise a lost connection would leave this waiting for a
        // pong that cannot come.
        return Task.WhenAny(pong.Task, m_Reading);
    }

    private bool HasFragment() => !m_Inbox.IsEmpty && !Wait.hasExternalWork;

    private Task Queue(byte[] message, WebSocketMessageType type)
    {
        // Reading and replacing m_LastSend must be one step, or two threads could chain to the
        // same send and overlap. ContinueWith also runs after a failed send, and Unwrap makes the
        // task last until the bytes are sent.
        lock (m_SendOrder)
        {
            return m_LastSend = m_LastSend
                .ContinueWith(_ => m_Socket.SendAsync(message, type, true, default), TaskScheduler.Default)
                .Unwrap();
        }
    }

    private async Task CloseOutputAsync()
    {
        // CloseAsync and ReadAsync both come here; once our close frame is out, the state is
        // neither of these and the second call does nothing.
        if (m_Socket.State is not (WebSocketState.Open or WebSocketState.CloseReceived)) return;

        // Both ends may close at once, and then it does not matter whose frame got through.
        await m_Socket.CloseOutputAsync(WebSocketCloseStatus.Empty, null, default)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[FragmentSize];
        try
        {
            while (await m_Socket.ReceiveAsync(buffer.AsMemory(), default)
                is { MessageType: not WebSocketMessageType.Close } part)
            {
                // The range copies the bytes, which lets the next receive reuse the buffer.
                var bytes = buffer[..part.Count];
                var isPong = part.MessageType == WebSocketMessageType.Text && bytes.SequenceEqual(s_Pong);
                // A pong that nobody awaits goes to the inbox like any other text.
                if (isPong && m_AwaitedPongs.TryDequeue(out var pong)) pong.SetResult();
                else m_Inbox.Enqueue(new Fragment(bytes, part.MessageType, part.EndOfMessage));
            }

            m_Inbox.Enqueue(Fragment.End());
            await CloseOutputAsync();
        }
        catch (Exception e)
        {
            // Only a WebSocketException reaches the game as a failure; anything else becomes an
            // ordinary close.
            m_Inbox.Enqueue(Fragment.End(e as WebSocketException));
        }
    }

    private sealed record Fragment(byte[] bytes, WebSocketMessageType type, bool endsMessage, Exception? failure = null)
    {
        public static Fragment End(Exception? failure = null) => new([], WebSocketMessageType.Close, true, failure);
    }
}
