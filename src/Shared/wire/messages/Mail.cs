using Frostline.Shared;

namespace Proto;

/// <summary>A new mail has arrived; the data is its record as JSON.</summary>
public sealed class Mail : IMessage
{
    private const byte DataTag = 0x0A;

    public string data = "";

    public void MergeFrom(IReadStream input)
    {
        while (input.ReadTag() is not 0 and var tag)
        {
            if (tag == DataTag) data = input.ReadString();
            else input.SkipLastField(tag);
        }
    }

    public void WriteTo(IWriteStream output) => output.WriteField(DataTag, data);

    public int CalculateSize() => Field.Size(data);
}
