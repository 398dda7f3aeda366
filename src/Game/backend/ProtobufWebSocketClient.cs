/*
 * Carries protobuf messages over the inherited WebSocket, one frame to a binary message, and
 * connects with the signed-in user's data in the query string. Received bytes arrive from the base
 * class through OnDataReceived, are decoded where they lie and go on as OnProtobufMessageReceived.
 * Each direction has one stream that is reused for every frame. ConnectAsync reads
 * TcbUtil.userData, so a sign-in has to come first for the query to name a user.
 */
namespace Frostline.Game;

/// <summary>The realtime channel: chat and the server's pushes, one protobuf message to a frame.</summary>
public sealed class ProtobufWebSocketClient : WebSocketClient
{
    private readonly MessageStream m_ReceiveStream;
    private readonly MessageStream m_EncodeStream = new(DEFAULT_BUFFER_SIZE);

    public ProtobufWebSocketClient(Func<ISocket>? createSocket = null) : base(createSocket ?? (() => TcbUtil.app.CreateSocket()))
    {
        // Built over the base class's receive buffer, so the handler sets two positions and copies
        // nothing.
        m_ReceiveStream = new MessageStream(m_ReceiveBuffer);
        OnDataReceived += OnProtobufDataReceived;
    }

    public static ProtobufWebSocketClient main { get; } = new();

    public event Action<IMessage>? OnProtobufMessageReceived;

    public static ushort GetMessageID(Type messageType) => Frame.GetMessageID(messageType);

    public static ushort GetMessageID<T>() => GetMessageID(typeof(T));

    public static Type? GetMessageType(ushort msgId) => Frame.GetMessageType(msgId);

    /// <summary>Connects the signed-in user to the backend's gateway.</summary>
    public async Task<(bool succeed, string? error)> ConnectAsync()
    {
        var user = TcbUtil.userData;
        (string key, string? value)[] query =
        [
            ("uid", user.uid), ("username", user.username), ("avatar", user.avatar),
            ("deviceId", TcbUtil.deviceId), ("pi", user.aaData.pi),
        ];
        var gateway = new Uri(await TcbUtil.app.environment.address, CloudProtocol.GatewayPath);
        var pairs = query.Select(pair => $"{pair.key}={Uri.EscapeDataString(pair.value ?? "")}");
        // Cutting off "http" keeps a following "s": the scheme http becomes ws, and https becomes
        // wss.
        return await ConnectAsync($"ws{gateway.AbsoluteUri["http".Length..]}?{string.Join('&', pairs)}");
    }

    public void Send(IMessage msg)
    {
        // Rewinding lets the new frame overwrite the last one; afterwards WritePos is the frame's
        // length, which is the count to send.
        m_EncodeStream.WritePos = 0;
        m_EncodeStream.WriteFrame(msg);
        Send(m_EncodeStream.Buffer, 0, m_EncodeStream.WritePos);
    }

    public IMessage Decode(byte[] data) => Frame.Decode(data);

    /// <summary>Decodes a stored frame as a <typeparamref name="T"/>, whatever its id says.</summary>
    public T Decode<T>(byte[] data) where T : IMessage, new()
    {
        var message = new T();
        // Reading starts behind the id, and WritePos marks the end of the stored bytes.
        message.MergeFrom(new MessageStream(data) { ReadPos = Frame.IdSize, WritePos = data.Length });
        return message;
    }

    private void OnProtobufDataReceived(ArraySegment<byte> data)
    {
        (m_ReceiveStream.ReadPos, m_ReceiveStream.WritePos) = (0, data.Count);
        if (m_ReceiveStream.ReadFrame(out var msgId) is { } message) OnProtobufMessageReceived?.Invoke(message);
        else Log.Error($"消息类型错误，消息ID：{msgId}");
    }
}
