using System.Net.WebSockets;

namespace Frostline.Game;

/// <summary>A WebSocket as the main thread sees it. It fails with <see cref="WebSocketException"/>.</summary>
public interface ISocket : IDisposable
{
    bool isOpen { get; }

    TimeSpan keepAliveInterval { set; }

    Task ConnectAsync(string url);

    Task<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer);

    /// <summary>Has copied the bytes by the time it returns its task.</summary>
    Task SendAsync(ReadOnlySpan<byte> message, WebSocketMessageType type);

    Task CloseAsync();
}
