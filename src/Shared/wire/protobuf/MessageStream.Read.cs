/*
 * Reads protobuf values from the shared buffer, between ReadPos and WritePos. Bytes are fetched
 * through Take, which checks the size and moves ReadPos on. ReadMessage narrows the range while a
 * nested message reads itself, so the same ReadTag loop serves nested and outermost messages.
 */
using System.Buffers.Binary;
using System.Text;

namespace Frostline.Shared;

public sealed partial class MessageStream
{
    public uint ReadTag()
    {
        // Returns 0 just at the end of the data; a zero that was really read as a tag throws.
        if (ReadPos == WritePos) return 0;

        var tag = ReadRawVarint32();
        return tag != 0 ? tag : throw InvalidProtocolBufferException.InvalidTag();
    }

    public void SkipLastField(uint tag)
    {
        if (tag == 0) throw new InvalidOperationException("SkipLastField cannot be called at the end of a stream");

        switch (WireFormat.GetTagWireType(tag))
        {
            case WireFormat.WireType.Varint:
                // Consumes the whole varint, up to ten bytes, although the result is cut to 32
                // bits.
                ReadRawVarint32();
                break;
            case WireFormat.WireType.Fixed64:
                ReadFixed64();
                break;
            case WireFormat.WireType.LengthDelimited:
                Take(ReadLength());
                break;
            case WireFormat.WireType.StartGroup or WireFormat.WireType.EndGroup:
                throw new InvalidOperationException("SkipLastField cannot be called by StartGroup or EndGroup!");
            case WireFormat.WireType.Fixed32:
                ReadFixed32();
                break;
        }
    }

    public short ReadInt16() => (short)ReadUInt16();

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public uint ReadFixed32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public ulong ReadFixed64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public long ReadInt64() => (long)ReadRawVarint64();

    public ulong ReadUInt64() => ReadRawVarint64();

    public int ReadEnum() => (int)ReadRawVarint32();

    /// <summary>
    /// A length above the int range turns negative here and is refused by CheckReadSize.
    /// </summary>
    public int ReadLength() => (int)ReadRawVarint32();

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadLength()));

    public void ReadMessage(IMessage builder)
    {
        var length = ReadLength();
        CheckReadSize(length);
        // With ReadPos at 10, a length of 5 and data up to 40, the nested message sees an end at
        // 15. Afterwards reading goes on at 15 and the end is 40 again, even if the message
        // stopped early or threw.
        var (outerEnd, end) = (WritePos, ReadPos + length);
        WritePos = end;
        try
        {
            builder.MergeFrom(this);
        }
        finally
        {
            (ReadPos, WritePos) = (end, outerEnd);
        }
    }

    /// <summary>
    /// Negative enum values are written as ten bytes, so all are read before the upper half is
    /// dropped.
    /// </summary>
    public uint ReadRawVarint32() => (uint)ReadRawVarint64();

    public ulong ReadRawVarint64()
    {
        ulong value = 0;
        // Shifts run from 0 to 63, which allows ten bytes; a tenth that still announces more is
        // malformed.
        for (var shift = 0; shift < 64; shift += VarintBits)
        {
            var next = Take(1)[0];
            // The low seven bits are payload, the lowest group first: 0x96 0x01 gives 22 + (1 <<
            // 7) = 150.
            value |= (ulong)(next % MoreBit) << shift;
            if (next < MoreBit) return value;
        }

        throw InvalidProtocolBufferException.MalformedVarint();
    }

    /// <summary>
    /// The span is a view of the buffer, not a copy, so use it before the buffer is written again.
    /// </summary>
    private ReadOnlySpan<byte> Take(int size)
    {
        CheckReadSize(size);
        ReadPos += size;
        return Buffer.AsSpan(ReadPos - size, size);
    }

    // Bounded by the data, not by the buffer: what lies beyond is left over from earlier messages.
    private void CheckReadSize(int size)
    {
        if (size < 0 || size > ReadSize) throw InvalidProtocolBufferException.NegativeSize();
    }
}
