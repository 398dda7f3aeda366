/*
 * Carries a chat line and its sender through the protobuf encoding. MergeFrom takes tags from the
 * stream until it reports the end, and stores the value behind a known tag in its field. WriteTo
 * and CalculateSize go through the same fields, and both leave out defaults by way of Field.
 */
using Frostline.Shared;

namespace Proto;

/// <summary>One chat line.</summary>
public sealed class ChatMsg : IMessage
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type: 0x0A is field 1, length-delimited, and
    /// 0x18 is field 3, a varint.
    /// </summary>
    private const byte UserTag = 0x0A;
    private const byte MsgTag = 0x12;
    private const byte ChannelTag = 0x18;
    private const byte TimestampTag = 0x20;
    private const byte TargetUidTag = 0x2A;
    private const byte ExtraDataTag = 0x32;

    public UserInfo user = new();
    public string msg = "";
    public ChatChannel channel;
    public long timestamp;
    public string targetUid = "";
    public string extraData = "";

    public void MergeFrom(IReadStream input)
    {
        while (input.ReadTag() is not 0 and var tag)
        {
            // A sender that occurs twice is merged into the same object.
            if (tag == UserTag) input.ReadMessage(user ??= new());
            else if (tag == MsgTag) msg = input.ReadString();
            else if (tag == ChannelTag) channel = (ChatChannel)input.ReadEnum();
            else if (tag == TimestampTag) timestamp = input.ReadInt64();
            else if (tag == TargetUidTag) targetUid = input.ReadString();
            else if (tag == ExtraDataTag) extraData = input.ReadString();
            else input.SkipLastField(tag);
        }
    }

    public void WriteTo(IWriteStream output)
    {
        output.WriteField(UserTag, user);
        output.WriteField(MsgTag, msg);
        output.WriteField(ChannelTag, (long)channel);
        output.WriteField(TimestampTag, timestamp);
        output.WriteField(TargetUidTag, targetUid);
        output.WriteField(ExtraDataTag, extraData);
    }

    public int CalculateSize() =>
        Field.Size(user) + Field.Size(msg) + Field.Size((long)channel)
        + Field.Size(timestamp) + Field.Size(targetUid) + Field.Size(extraData);
}
