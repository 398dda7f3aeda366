/*
 * Predicts how many bytes MessageStream will write for a value, since lengths go out before
 * contents. The typed methods all come down to the 64-bit varint.
 */
using System.Text;

namespace Frostline.Shared;

/// <summary>How many bytes a value takes on the wire, without its tag.</summary>
public static class ComputeSize
{
    public static int ComputeRawVarint32Size(uint value) => ComputeRawVarint64Size(value);

    /// <summary>
    /// A byte holds seven bits: 127 has its top bit at 6 and takes one byte, 128 at 7 and takes
    /// two. Log2 gives 0 for zero, which still takes one.
    /// </summary>
    public static int ComputeRawVarint64Size(ulong value) => BitOperations.Log2(value) / MessageStream.VarintBits + 1;

    public static int ComputeInt32Size(int value) => ComputeInt64Size(value);

    /// <summary>
    /// A negative value sets bit 63 and so takes ten bytes.
    /// </summary>
    public static int ComputeInt64Size(long value) => ComputeRawVarint64Size((ulong)value);

    public static int ComputeUInt64Size(ulong value) => ComputeRawVarint64Size(value);

    public static int ComputeEnumSize(int value) => ComputeInt32Size(value);

    public static int ComputeLengthSize(int length) => ComputeRawVarint32Size((uint)length);

    public static int ComputeStringSize(string value) => WithLength(Encoding.UTF8.GetByteCount(value));

    public static int ComputeMessageSize(IMessage value) => WithLength(value.CalculateSize());

    private static int WithLength(int size) => ComputeLengthSize(size) + size;
}
