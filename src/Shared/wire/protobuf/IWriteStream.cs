namespace Frostline.Shared;

/// <summary>What a message needs to write its fields.</summary>
public interface IWriteStream
{
    void WriteRawTag(byte b1);

    void WriteInt64(long value);

    void WriteUInt64(ulong value);

    void WriteString(string value);

    void WriteMessage(IMessage value);

    void WriteEnum(int value);
}
