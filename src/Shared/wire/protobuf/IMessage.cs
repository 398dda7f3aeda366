namespace Frostline.Shared;

/// <summary>A realtime message that reads and writes itself in the proto3 encoding.</summary>
public interface IMessage
{
    void MergeFrom(IReadStream input);

    void WriteTo(IWriteStream output);

    int CalculateSize();
}
