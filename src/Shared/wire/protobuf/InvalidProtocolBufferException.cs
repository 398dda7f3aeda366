/*
 * Reports malformed input through three factories, the constructor being private. As an
 * IOException it is also caught by handlers for I/O failures.
 */
namespace Frostline.Shared;

/// <summary>The bytes are not a well-formed protobuf message.</summary>
public sealed class InvalidProtocolBufferException : IOException
{
    private InvalidProtocolBufferException(string message) : base(message)
    {
    }

    /// <summary>
    /// Also thrown for a size that exceeds the data left to read.
    /// </summary>
    public static InvalidProtocolBufferException NegativeSize() =>
        new("CodedInputStream encountered an embedded string or message which claimed to have negative size.");

    public static InvalidProtocolBufferException MalformedVarint() => new("CodedInputStream encountered a malformed varint.");

    public static InvalidProtocolBufferException InvalidTag() => new("Protocol message contained an invalid tag (zero).");
}
