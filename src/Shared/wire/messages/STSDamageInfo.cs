/*
 * Carries a damage report, with the player who caused it, through the protobuf encoding. The read
 * loop fills fields by tag, and the write and size methods must cover the same fields.
 */
using Frostline.Shared;

namespace Proto;

/// <summary>Someone hurt the storm boss; a positive revive time (Unix milliseconds) means that it fell.</summary>
public sealed class STSDamageInfo : IMessage
{
    private const byte SourceTag = 0x0A;
    private const byte DamageTag = 0x10;
    private const byte ReviveTimestampTag = 0x18;

    public UserInfo source = new();
    public ulong damage;
    public long reviveTimestamp;

    public void MergeFrom(IReadStream input)
    {
        while (input.ReadTag() is not 0 and var tag)
        {
            // The nested message has its own length, so its reading stops before the damage field.
            if (tag == SourceTag) input.ReadMessage(source ??= new());
            else if (tag == DamageTag) damage = input.ReadUInt64();
            else if (tag == ReviveTimestampTag) reviveTimestamp = input.ReadInt64();
            else input.SkipLastField(tag);
        }
    }

    public void WriteTo(IWriteStream output)
    {
        // Zero numbers are not written; a fresh object on the receiving side has them at zero
        // anyway.
        output.WriteField(SourceTag, source);
        output.WriteField(DamageTag, damage);
        output.WriteField(ReviveTimestampTag, reviveTimestamp);
    }

    public int CalculateSize() => Field.Size(source) + Field.Size(damage) + Field.Size(reviveTimestamp);
}
