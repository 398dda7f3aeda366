/*
 * Writes optional fields for the messages and computes their sizes. Each Size overload tests for
 * the default just as its WriteField counterpart does; if the two differed, the lengths written
 * ahead of nested messages would be wrong.
 */
using static Frostline.Shared.ComputeSize;

namespace Frostline.Shared;

/// <summary>A tag and its value, left out altogether where proto3 takes the value for the default.</summary>
internal static class Field
{
    /// <summary>
    /// Tags are passed as one byte, which suffices for field numbers up to 15.
    /// </summary>
    private const int TagSize = 1;

    public static void WriteField(this IWriteStream output, byte tag, string? value)
    {
        if (string.IsNullOrEmpty(value)) return;

        output.WriteRawTag(tag);
        output.WriteString(value);
    }

    public static void WriteField(this IWriteStream output, byte tag, long value) => output.WriteField(tag, (ulong)value);

    public static void WriteField(this IWriteStream output, byte tag, ulong value)
    {
        if (value == 0) return;

        output.WriteRawTag(tag);
        output.WriteUInt64(value);
    }

    public static void WriteField(this IWriteStream output, byte tag, IMessage? value)
    {
        // An object with nothing set is still written, as its tag and a length of zero; null is
        // what leaves it out.
        if (value == null) return;

        output.WriteRawTag(tag);
        output.WriteMessage(value);
    }

    public static int Size(string? value) => string.IsNullOrEmpty(value) ? 0 : TagSize + ComputeStringSize(value);

    public static int Size(long value) => Size((ulong)value);

    public static int Size(ulong value) => value == 0 ? 0 : TagSize + ComputeUInt64Size(value);

    public static int Size(IMessage? value) => value == null ? 0 : TagSize + ComputeMessageSize(value);
}
