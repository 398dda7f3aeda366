namespace Frostline.Shared;

/// <summary>The values, low and high, that a random entry rolls at each entry level.</summary>
[Configuable]
public sealed class EquipmentEntryConfig
{
    public EntryType type;
    public float[] range1 = [];
    public float[] range2 = [];
    public float[] range3 = [];

    public static int entryTypeCount { get; } = Enum.GetValues<EntryType>().Length;

    public float[] GetRange(int entryLevel) => entryLevel switch
    {
        1 => range1,
        2 => range2,
        3 => range3,
        _ => [1, 1],
    };
}
