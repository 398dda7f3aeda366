namespace Frostline.Shared;

/// <summary>What a message needs to read its fields.</summary>
public interface IReadStream
{
    void SkipLastField(uint tag);

    /// <summary>0 at the end of the message.</summary>
    uint ReadTag();

    long ReadInt64();

    ulong ReadUInt64();

    string ReadString();

    int ReadEnum();

    void ReadMessage(IMessage builder);
}
