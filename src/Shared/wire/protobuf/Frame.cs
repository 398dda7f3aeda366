/*
 * Turns messages into frames and back. Encode sizes a stream, writes the type's id and lets the
 * message write itself; Decode reads the id, finds the type, creates an instance and lets it read
 * the rest. Both sides rely on one table of ids, built by reflection when the class is first used.
 */
namespace Frostline.Shared;

/// <summary>A realtime message on the wire: the 16-bit hash of its type's full name, then its protobuf body.</summary>
public static class Frame
{
    public const int MaxSize = 65536;
    public const int IdSize = sizeof(ushort);

    /// <summary>
    /// Renaming a message class or moving it to another namespace changes its id.
    /// </summary>
    private static readonly Dictionary<Type, ushort> s_MsgIdDict = typeof(Frame).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IMessage)))
        .ToDictionary(type => type, type => StringToHash(type.FullName!));

    /// <summary>
    /// Wraps at 16 bits: "ab" gives 97 * 129 = 12513, then 12513 * 33 + 98 * 129 = 425571, which
    /// leaves 32355.
    /// </summary>
    public static ushort StringToHash(string str) => str.Aggregate((ushort)0, (hash, c) => (ushort)(hash * 33 + c * 129));

    public static ushort GetMessageID(Type messageType) => s_MsgIdDict.GetValueOrDefault(messageType);

    public static Type? GetMessageType(ushort msgId) => s_MsgIdDict.FirstOrDefault(entry => entry.Value == msgId).Key;

    public static void WriteFrame(this MessageStream stream, IMessage message)
    {
        stream.Write(GetMessageID(message.GetType()));
        message.WriteTo(stream);
    }

    /// <summary>Null when the id names no message type.</summary>
    public static IMessage? ReadFrame(this MessageStream stream, out ushort msgId)
    {
        msgId = stream.ReadUInt16();
        if (GetMessageType(msgId) is not { } type) return null;

        // Needs a public constructor without parameters.
        var message = (IMessage)Activator.CreateInstance(type)!;
        message.MergeFrom(stream);
        return message;
    }

    public static byte[] Encode(IMessage message)
    {
        // The exact size matters, because the whole buffer is returned as the frame.
        var stream = new MessageStream(IdSize + message.CalculateSize());
        stream.WriteFrame(message);
        return stream.Buffer;
    }

    public static IMessage Decode(byte[] frame) =>
        new MessageStream(frame) { WritePos = frame.Length }.ReadFrame(out var msgId)
        ?? throw new InvalidDataException($"消息类型错误，消息ID：{msgId}");
}
