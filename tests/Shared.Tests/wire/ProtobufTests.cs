/*
 * Checks the hand-written message encoding against fixed bytes and against Google's protobuf
 * library. Frame puts a two-byte message id before the body, and MessageStream reads and writes
 * the fields. Generators supply random chat lines, which Reference encodes a second time through
 * CodedOutputStream for comparison. Further tests feed in unknown fields, broken lengths and
 * damaged frames, which must be skipped or fail in a controlled way.
 */
using CsCheck;
using Google.Protobuf;
using Proto;

namespace Frostline.Shared.Tests;

public class ProtobufTests
{
    /// <summary>
    /// The character range ends before the surrogates, so random strings are valid UTF-16; the
    /// emoji constant adds a surrogate pair. Up to 200 characters of as many as three bytes also
    /// force lengths above 127, which need a two-byte varint.
    /// </summary>
    private static readonly Gen<string> s_Text =
        Gen.OneOf(Gen.Const(""), Gen.String[Gen.Char[' ', '\u9fa5'], 1, 200], Gen.Const("❄️🦊"));

    private static readonly Gen<UserInfo> s_User =
        Gen.Select(s_Text, s_Text, s_Text, (uid, name, avatar) => new UserInfo { uid = uid, username = name, avatar = avatar });

    /// <summary>
    /// The channel includes -1, since a negative enum value takes ten bytes on the wire.
    /// </summary>
    private static readonly Gen<ChatMsg> s_Line = Gen.Select(s_User, s_Text, s_Text, s_Text, Gen.Int[-1, 3], Gen.Long,
        (user, msg, target, extra, channel, time) => new ChatMsg
        {
            user = user,
            msg = msg,
            targetUid = target,
            extraData = extra,
            channel = (ChatChannel)channel,
            timestamp = time,
        });

    private static readonly Gen<(ushort at, byte value)[]> s_Damage = Gen.Select(Gen.UShort, Gen.Byte).Array[0, 4];

    /// <summary>
    /// In the first row 894F is the id, 0A00 an empty user and 1203616263 the text "abc". The empty
    /// user is written although empty strings and zeros are left out. In the last row AC02 is 300:
    /// 0x2C + 2 * 128.
    /// </summary>
    public static TheoryData<IMessage, string> frames => new()
    {
        { new ChatMsg { msg = "abc" }, "894F0A001203616263" },
        { new UserInfo { avatar = "a" }, "CD911A0161" },
        { new Offline(), "4543" },
        { new Mail { data = "{}" }, "05AD0A027B7D" },
        { new STSDamageInfo { damage = ulong.MaxValue, reviveTimestamp = 300 }, "27850A0010FFFFFFFFFFFFFFFFFF0118AC02" },
    };

    [Theory, MemberData(nameof(frames), DisableDiscoveryEnumeration = true)]
    public void FramesHaveTheirKnownBytes(IMessage message, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Frame.Encode(message)));
        Assert.Equivalent(message, Frame.Decode(Convert.FromHexString(hex)), strict: true);
    }

    [Fact]
    public void TheReferenceLibraryWritesTheSameBytes() => s_Line.Sample(line =>
    {
        var reference = Reference(line, unknownFields: false);
        // The reference has no message id, so it is cut from the frame; CalculateSize likewise
        // counts the body alone.
        Assert.Equal(reference, Frame.Encode(line)[Frame.IdSize..]);
        Assert.Equal(reference.Length, line.CalculateSize());
    });

    /// <summary>
    /// 89 4F is ChatMsg's id. The unknown fields stand before the known ones, so a wrong skip would
    /// spoil everything read after them.
    /// </summary>
    [Fact]
    public void FieldsFromANewerPeerAreSkipped() =>
        s_Line.Sample(line => Assert.Equivalent(line, Frame.Decode([0x89, 0x4F, .. Reference(line, unknownFields: true)])));

    /// <summary>
    /// The first row promises three bytes and holds two. In the third, the bytes exist, but the
    /// inner string runs past the end of its two-byte user. 12FFFFFFFF0F is a length of -1, ten
    /// continuation bytes exceed a varint's limit, and 7B is field 15 with wire type 3.
    /// </summary>
    [Theory]
    [InlineData("12036162", "negative size")]
    [InlineData("0A050A0161", "negative size")]
    [InlineData("0A020A036162636465", "negative size")]
    [InlineData("12FFFFFFFF0F", "negative size")]
    [InlineData("20FF", "negative size")]
    [InlineData("20FFFFFFFFFFFFFFFFFFFF01", "malformed varint")]
    [InlineData("00", "invalid tag")]
    [InlineData("7B", "StartGroup")]
    public void ABrokenBodyFailsWhateverIsLeftInTheBuffer(string hex, string failure)
    {
        // The buffer is full of 'x' beforehand, so a read beyond the written bytes would find
        // plausible data and must be stopped by the stream's own bounds.
        var stream = new MessageStream([.. Enumerable.Repeat((byte)'x', 64)]);
        stream.Write(Convert.FromHexString(hex));
        Assert.Contains(failure, Assert.ThrowsAny<Exception>(() => new ChatMsg().MergeFrom(stream)).Message);
    }

    [Fact]
    public void MangledFramesDecodeOrFailCleanly() => Gen.Select(s_Line, s_Damage, Gen.UShort).Sample(
        (line, damage, cut) =>
        {
            var frame = Frame.Encode(line);
            // The modulo keeps each position inside the frame.
            foreach (var (at, value) in damage) frame[at % frame.Length] = value;
            // Cutting at 0 to frame.Length covers everything from an empty input to the whole
            // frame.
            var failure = Record.Exception(() => Frame.Decode(frame[..(cut % (frame.Length + 1))]));
            // Null means it decoded. An IndexOutOfRangeException, for example, would fail the
            // test, as it would show a read outside the buffer.
            Assert.True(failure is null or InvalidProtocolBufferException or InvalidDataException or InvalidOperationException);
        },
        iter: 2000);

    [Fact]
    public void AFullBufferGrowsAndKeepsItsBytes()
    {
        // The first write fills both bytes, so the second has to enlarge the buffer without losing
        // them. As an int32, -1 is extended to 64 bits and takes ten bytes, twelve in all.
        var stream = new MessageStream(2);
        stream.Write(0x1234);
        stream.WriteInt32(-1);
        Assert.Equal("3412FFFFFFFFFFFFFFFFFF01", Convert.ToHexString(stream.Buffer, 0, stream.WritePos));
        Assert.Equal((0x1234, -1), (stream.ReadInt16(), stream.ReadEnum()));
    }

    private static byte[] Reference(ChatMsg line, bool unknownFields) => Bytes(output =>
    {
        if (unknownFields)
        {
            // The four extra fields use the fixed64, fixed32, length-delimited and varint types.
            // From field 16 on, the tag itself needs more than one byte.
            output.WriteTag(15, Google.Protobuf.WireFormat.WireType.Fixed64);
            output.WriteFixed64(7);
            output.WriteTag(16, Google.Protobuf.WireFormat.WireType.Fixed32);
            output.WriteFixed32(7);
            Text(output, 300, "later");
            Number(output, 70000, -5);
        }

        output.WriteTag(1, Google.Protobuf.WireFormat.WireType.LengthDelimited);
        // The user is encoded on its own first because its length precedes it. It is written even
        // when empty, unlike the strings and numbers.
        output.WriteBytes(ByteString.CopyFrom(Bytes(user =>
        {
            Text(user, 1, line.user.uid);
            Text(user, 2, line.user.username);
            Text(user, 3, line.user.avatar);
        })));
        Text(output, 2, line.msg);
        Number(output, 3, (long)line.channel);
        Number(output, 4, line.timestamp);
        Text(output, 5, line.targetUid);
        Text(output, 6, line.extraData);
    });

    private static void Text(CodedOutputStream output, int field, string value)
    {
        // Proto3 leaves default values off the wire; writing them here would make the reference
        // differ from the tested encoder. Number does the same for zero.
        if (value == "") return;

        output.WriteTag(field, Google.Protobuf.WireFormat.WireType.LengthDelimited);
        output.WriteString(value);
    }

    private static void Number(CodedOutputStream output, int field, long value)
    {
        if (value == 0) return;

        output.WriteTag(field, Google.Protobuf.WireFormat.WireType.Varint);
        output.WriteInt64(value);
    }

    private static byte[] Bytes(Action<CodedOutputStream> write)
    {
        using var bytes = new MemoryStream();
        // Disposing the output flushes its internal buffer, so this must happen before ToArray.
        // That also closes the MemoryStream, whose ToArray still works afterwards.
        using (var output = new CodedOutputStream(bytes)) write(output);
        return bytes.ToArray();
    }
}
