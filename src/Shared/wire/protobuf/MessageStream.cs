/*
 * Writes protobuf values to the end of a buffer that grows as needed. The write methods end in
 * Append, which makes room, advances WritePos and returns the span to fill. Numbers, lengths and
 * enums share one varint routine, and what is written can be read back from the same object.
 */
using System.Buffers.Binary;
using System.Text;

namespace Frostline.Shared;

/// <summary>A reusable, growable buffer with separate read and write positions; this half writes.</summary>
public sealed partial class MessageStream(byte[]? data) : IReadStream, IWriteStream
{
    internal const int VarintBits = 7;
    private const byte MoreBit = 0x80;

    public MessageStream(int capacity) : this(new byte[capacity])
    {
    }

    /// <summary>
    /// Wraps the given array without copying it; growth replaces it, so do not hold on to an
    /// earlier one.
    /// </summary>
    public byte[] Buffer { get; private set; } = data ?? [];

    /// <summary>
    /// Both positions start at 0, so a stream over received bytes reads as empty until WritePos is
    /// set.
    /// </summary>
    public int ReadPos { get; set; }

    /// <summary>Where the next byte goes, and so the end of the data for reading.</summary>
    public int WritePos { get; set; }

    public int ReadSize => WritePos - ReadPos;

    public int WriteRemain => Buffer.Length - WritePos;

    public void Write(byte[] buffer) => buffer.CopyTo(Append(buffer.Length));

    public void Write(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Append(sizeof(ushort)), value);

    public void WriteRawTag(byte b1) => Append(1)[0] = b1;

    /// <summary>
    /// Widening keeps the sign, so a negative number takes ten bytes.
    /// </summary>
    public void WriteInt32(int value) => WriteInt64(value);

    public void WriteInt64(long value) => WriteRawVarint64((ulong)value);

    public void WriteUInt64(ulong value) => WriteRawVarint64(value);

    public void WriteEnum(int value) => WriteInt32(value);

    public void WriteLength(int length) => WriteRawVarint32((uint)length);

    public void WriteString(string value)
    {
        var length = Encoding.UTF8.GetByteCount(value);
        WriteLength(length);
        Encoding.UTF8.GetBytes(value, Append(length));
    }

    public void WriteMessage(IMessage value)
    {
        // The size goes out before the body and is not corrected later, so CalculateSize must
        // equal what WriteTo writes.
        WriteLength(value.CalculateSize());
        value.WriteTo(this);
    }

    public void WriteRawVarint32(uint value) => WriteRawVarint64(value);

    public void WriteRawVarint64(ulong value)
    {
        // Sets the top bit on every byte but the last: 300 becomes 0xAC 0x02.
        for (; value >= MoreBit; value >>= VarintBits) Append(1)[0] = (byte)(value | MoreBit);
        Append(1)[0] = (byte)value;
    }

    private Span<byte> Append(int length)
    {
        EnsureCapacity(length);
        WritePos += length;
        return Buffer.AsSpan(WritePos - length, length);
    }

    private void EnsureCapacity(int length)
    {
        if (WriteRemain >= length) return;

        // Doubling keeps repeated small writes cheap; the second term covers an empty buffer or a
        // large write, such as 20 bytes onto a full 8, which gives 28.
        var larger = new byte[Math.Max(2 * Buffer.Length, Buffer.Length + length)];
        Buffer.CopyTo(larger, 0);
        Buffer = larger;
    }
}
