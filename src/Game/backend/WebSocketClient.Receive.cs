/*
 * Reads whole messages from one socket and raises them as text or bytes. ConnectAsync starts
 * ReceiveAsync once for each opened socket, and the loop runs as long as that socket is still
 * m_WebSocket and open. The fragments of a message are gathered in m_ReceiveBuffer, which the next
 * message overwrites, so handlers run to their end before reading goes on. A lost connection goes
 * to OnDropped, which may start a reconnect.
 */
using System.Net.WebSockets;

namespace Frostline.Game;

public partial class WebSocketClient
{
    public const int DEFAULT_BUFFER_SIZE = Frame.MaxSize;

    protected readonly byte[] m_ReceiveBuffer = new byte[DEFAULT_BUFFER_SIZE];

    // Where a message goes on once the buffer is full: any byte that lands here makes it too long.
    private readonly byte[] m_Overflow = new byte[1024];

    public event Action<string>? OnMessageReceived;

    /// <summary>The bytes are only good until the handler returns.</summary>
    public event Action<ArraySegment<byte>>? OnDataReceived;

    private async Task ReceiveAsync(ISocket socket)
    {
        while (m_WebSocket == socket && socket.isOpen)
        {
            try
            {
                var (type, length) = await ReceiveMessageAsync(socket);
                if (type == WebSocketMessageType.Close || m_WebSocket != socket) return;

                // A message that exactly fills the buffer still passes; one byte more and it is
                // dropped, while the loop goes on with the next.
                if (length > DEFAULT_BUFFER_SIZE) Log.Error($"WebSocket: dropped a message of {length} bytes as too long.");
                else Raise(type, new ArraySegment<byte>(m_ReceiveBuffer, 0, (int)length));
            }
            catch (WebSocketException e)
            {
                // A failure on a socket that has been closed or replaced concerns nobody any more
                // and is ignored.
                if (m_WebSocket == socket) OnDropped(socket, e);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }

    /// <summary>
    /// Bytes beyond the buffer overwrite each other in m_Overflow but still count, so the message
    /// is read to its end and the next one starts at a clean boundary.
    /// </summary>
    private async Task<(WebSocketMessageType type, long length)> ReceiveMessageAsync(ISocket socket)
    {
        for (long length = 0; ;)
        {
            var room = length < DEFAULT_BUFFER_SIZE ? m_ReceiveBuffer.AsMemory((int)length) : m_Overflow;
            var part = await socket.ReceiveAsync(room);
            length += part.Count;
            if (part.EndOfMessage || part.MessageType == WebSocketMessageType.Close) return (part.MessageType, length);
        }
    }

    private void Raise(WebSocketMessageType type, ArraySegment<byte> message)
    {
        if (type == WebSocketMessageType.Text) OnMessageReceived?.Invoke(encoding.GetString(message));
        else OnDataReceived?.Invoke(message);
    }

    private void OnDropped(ISocket socket, WebSocketException failure)
    {
        socket.Dispose();
        // Cleared before Reconnect, because m_WebSocket decides what counts as connected; it also
        // ends the receive loop of this socket.
        m_WebSocket = null;
        // With no failed attempts counted, the reconnect starts without a delay, so OnReconnecting
        // is raised before OnClosed.
        if (CheckCanAutoReconnect()) Reconnect();

        var wasCutOff = failure.WebSocketErrorCode == WebSocketError.ConnectionClosedPrematurely;
        if (wasCutOff) OnClosed?.Invoke(CloseReason.ServerShutdown);
        else Report(failure);
    }

    private void Report(Exception failure)
    {
        Log.Guard(() => OnError?.Invoke(failure));
        Log.Error($"WebSocket: {failure}");
    }
}
