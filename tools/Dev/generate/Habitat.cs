/*
 * Holds the monster ids from which SpawnTables and Wave build their line-ups.
 */
namespace Frostline.Dev;

/// <summary>The monsters of one chapter: who stands in front, who stands behind, and who leads.</summary>
internal sealed record Habitat(int[] front, int[] back, int elite, int boss)
{
    /// <summary>
    /// The order is the chapter order, and SpawnTables wraps around at the end. Wave draws evenly
    /// from front and back, so a repeated id is likelier: in the first entry 101 fills two of three
    /// front draws.
    /// </summary>
    public static IReadOnlyList<Habitat> chapters { get; } =
    [
        new([101, 101, 103], [105], elite: 102, boss: 201),
        new([103, 101, 102], [109, 105], elite: 104, boss: 202),
        new([107, 119, 103], [105, 106, 111], elite: 120, boss: 203),
        new([121, 102, 107], [111, 112, 109], elite: 122, boss: 204),
        new([115, 119, 116], [113, 117, 120], elite: 116, boss: 205),
        new([104, 103, 121], [110, 109, 123], elite: 110, boss: 201),
        new([119, 107, 112], [120, 106, 114], elite: 118, boss: 203),
        new([108, 116, 121], [112, 106, 117], elite: 108, boss: 202),
        new([115, 116, 122], [114, 113, 118], elite: 118, boss: 205),
        new([122, 104, 102], [123, 124, 110], elite: 124, boss: 206),
    ];
}
