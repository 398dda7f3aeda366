namespace Frostline.Shared;

/// <summary>How a tag tells the shape of the value that follows it.</summary>
public static class WireFormat
{
    public enum WireType : uint
    {
        Varint,
        Fixed64,
        LengthDelimited,
        StartGroup,
        EndGroup,
        Fixed32,
    }

    public static WireType GetTagWireType(uint tag) => (WireType)(tag & 7);
}
