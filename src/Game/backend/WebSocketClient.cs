/*
 * Opens, watches, reopens and closes a single connection. ConnectAsync creates a socket, waits
 * until it is open, announces it and starts the receive loop; a failure or a drop leads to
 * ReconnectAsync, which calls ConnectAsync again with the last address. m_WebSocket names the
 * current socket: whatever resumes after an await compares its own socket with it, and gives up if
 * another has taken its place. m_IsClosed, m_IsReconnecting and m_AutoReconnectTimes decide
 * whether an attempt may run and which events it raises.
 */
using System.Net.WebSockets;
using System.Text;

namespace Frostline.Game;

/// <summary>One WebSocket connection that deals in whole messages and reconnects by itself when it drops.</summary>
public partial class WebSocketClient(Func<ISocket> createSocket)
{
    private const double OpenTimeoutSeconds = 5;
    private const double ReconnectDelaySeconds = 3;

    private ISocket? m_WebSocket;
    private float m_KeepAliveInterval = 10;
    private string m_LastWsUrl = "";
    private bool m_IsReconnecting;
    /// <summary>
    /// True until a first connection succeeds and again after Close. ReconnectAsync stops on it, so
    /// a first connect that fails is not retried.
    /// </summary>
    private bool m_IsClosed = true;
    /// <summary>
    /// Failed reconnects in a row; a successful reconnect or Close sets it back to 0.
    /// </summary>
    private int m_AutoReconnectTimes;

    public event Action? OnConnected;

    public event Action? OnReconnecting;

    /// <summary>A reconnect attempt has ended, well or not.</summary>
    public event Action<bool>? OnReconnected;

    public event Action? OnAutoReconnectFailed;

    public event Action<CloseReason>? OnClosed;

    public event Action<Exception>? OnError;

    public Encoding encoding { get; set; } = Encoding.UTF8;

    public bool autoReconnect { get; set; } = true;

    public int maxAutoReconnectTimes { get; set; } = 10;

    public bool isConnected => m_WebSocket is { isOpen: true };

    /// <summary>In seconds.</summary>
    public float keepAliveInterval
    {
        get => m_KeepAliveInterval;
        set
        {
            m_KeepAliveInterval = value;
            m_WebSocket?.keepAliveInterval = TimeSpan.FromSeconds(value);
        }
    }

    public async Task<(bool succeed, string? error)> ConnectAsync(string websocketUrl)
    {
        // Refuses when a socket is open, but not while one is still opening: a second call then
        // takes over m_WebSocket, and the first ends as cancelled.
        if (isConnected) return (false, "连接已建立");

        m_LastWsUrl = websocketUrl;
        ISocket? socket = null;
        try
        {
            m_WebSocket = socket = createSocket();
            socket.keepAliveInterval = TimeSpan.FromSeconds(keepAliveInterval);
            await socket.ConnectAsync(websocketUrl);
            await UntilOpenAsync(socket);
            // Close or another ConnectAsync may have run during the waits. The catch then disposes
            // this socket without counting a failure.
            if (m_WebSocket != socket) throw new OperationCanceledException("连接已取消");

            AnnounceConnection();
            // Started after the announcement, so OnConnected handlers have run before the first
            // message is read.
            ReceiveAsync(socket).Forget();
            return (true, null);
        }
        catch (Exception e)
        {
            socket?.Dispose();
            if (m_WebSocket == socket)
            {
                m_WebSocket = null;
                CountFailedAttempt();
                Log.Error($"WebSocket: {e.Message}");
            }

            return (false, e switch { WebSocketException => "网络异常", TimeoutException => "连接超时", _ => e.Message });
        }
    }

    public void Reconnect() => ReconnectAsync().Forget();

    public void Close() => CloseAsync().Forget();

    public void Send(string message) => Send(encoding.GetBytes(message), WebSocketMessageType.Text);

    public void Send(byte[] data) => Send(data, 0, data.Length);

    public void Send(byte[] buffer, int offset, int count) => Send(buffer.AsSpan(offset, count), WebSocketMessageType.Binary);

    /// <summary>
    /// Without a socket the message is dropped, and the caller is not told.
    /// </summary>
    private void Send(ReadOnlySpan<byte> message, WebSocketMessageType type) => m_WebSocket?.SendAsync(message, type).Forget();

    private bool CheckCanAutoReconnect() => autoReconnect && m_AutoReconnectTimes < maxAutoReconnectTimes;

    /// <summary>
    /// The socket may not be open yet when its ConnectAsync returns, so this waits up to 5 seconds
    /// more before it throws.
    /// </summary>
    private static async Task UntilOpenAsync(ISocket socket)
    {
        if (socket.isOpen) return;

        Log.Error("WebSocket: Connecting");
        var deadline = Time.time + OpenTimeoutSeconds;
        await Wait.Until(() => socket.isOpen || Time.time >= deadline);
        if (!socket.isOpen) throw new TimeoutException();
    }

    /// <summary>
    /// A reconnect raises OnReconnected instead of OnConnected. It leaves m_IsClosed alone, which
    /// is already false, as ReconnectAsync would not have got this far otherwise.
    /// </summary>
    private void AnnounceConnection()
    {
        if (m_IsReconnecting)
        {
            OnReconnected?.Invoke(true);
            (m_IsReconnecting, m_AutoReconnectTimes) = (false, 0);
        }
        else
        {
            OnConnected?.Invoke();
            m_IsClosed = false;
        }
    }

    private void CountFailedAttempt()
    {
        if (m_IsReconnecting)
        {
            Log.Guard(() => OnReconnected?.Invoke(false));
            m_IsReconnecting = false;
            // With a limit of 10, the tenth failure in a row raises the count to 10, fires
            // OnAutoReconnectFailed and makes the check below refuse an eleventh attempt.
            if (autoReconnect && ++m_AutoReconnectTimes >= maxAutoReconnectTimes) Log.Guard(OnAutoReconnectFailed);
        }

        if (CheckCanAutoReconnect()) Reconnect();
    }

    private async Task ReconnectAsync()
    {
        if (isConnected) return;
        // The first attempt after a drop runs at once; after a failure each one waits 3 seconds.
        if (m_AutoReconnectTimes > 0) await Wait.Seconds(ReconnectDelaySeconds);

        // The automatic chain and the lost-connection dialog can both be waiting here.
        if (m_IsClosed || isConnected || m_IsReconnecting) return;

        // Set before connecting, because AnnounceConnection and CountFailedAttempt read it to tell
        // a reconnect from a fresh connect.
        m_IsReconnecting = true;
        Log.Guard(OnReconnecting);
        await ConnectAsync(m_LastWsUrl);
    }

    private async Task CloseAsync()
    {
        (m_AutoReconnectTimes, m_IsReconnecting, m_IsClosed) = (0, false, true);
        if (m_WebSocket is not { } socket) return;

        // Let go at once: a new connection may be made before the handshake is over.
        m_WebSocket = null;
        using (socket) await socket.CloseAsync();
        OnClosed?.Invoke(CloseReason.Normal);
    }
}
