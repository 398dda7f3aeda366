/*
 * Carries one text as a protobuf message: an empty reason is left out, so the body then takes no
 * bytes, and fields with other tags are skipped on reading.
 */
using Frostline.Shared;

namespace Proto;

/// <summary>The server signs this device off.</summary>
public sealed class Offline : IMessage
{
    private const byte ReasonTag = 0x0A;

    public string reason = "";

    public void MergeFrom(IReadStream input)
    {
        while (input.ReadTag() is not 0 and var tag)
        {
            if (tag == ReasonTag) reason = input.ReadString();
            else input.SkipLastField(tag);
        }
    }

    public void WriteTo(IWriteStream output) => output.WriteField(ReasonTag, reason);

    public int CalculateSize() => Field.Size(reason);
}
