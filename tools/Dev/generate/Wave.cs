using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>Lines up one wave of monsters and gives it the strength of a campaign floor.</summary>
internal sealed class Wave
{
    private const int FrontCentre = 1;
    private const int RowLength = 3;
    private const int FloorsPerRarity = 400;

    /// <summary>
    /// Monsters' base blocks are drawn for the endless chapters, whose rates the rules fix: a fitting squad fights chapter
    /// 25 for several rounds. The authored floors scale their rates up by as much, so that they stay as hard as they were.
    /// </summary>
    public const double BaseBlockScale = 0.65;

    /// <summary>The slots in the order that a growing wave fills them.</summary>
    private static readonly int[] s_FillOrder = [FrontCentre, 3, 2, 0, 5, 4];

    /// <summary>The campaign's difficulty: attribute rate times rarity growth, joined by straight lines.</summary>
    private static readonly (int floor, double strength)[] s_Difficulty =
    [
        (0, 0.42), (50, 0.52), (200, 0.95), (400, 1.2), (600, 1.5), (800, 2), (1200, 3.1), (1600, 4.4), (2200, 6.6),
    ];

    private readonly int[] m_Slots = new int[s_FillOrder.Length];

    /// <summary>A wave of <paramref name="count"/> monsters; the same seed gives the same line-up.</summary>
    public Wave(Habitat habitat, int count, int seed)
    {
        var random = new Random(seed);
        foreach (var slot in s_FillOrder.Take(count))
        {
            var choices = slot < RowLength ? habitat.front : habitat.back;
            m_Slots[slot] = choices[random.Next(choices.Length)];
        }
    }

    public Wave LedBy(int monsterId)
    {
        m_Slots[FrontCentre] = monsterId;
        return this;
    }

    /// <summary>Adds the spawn columns to <paramref name="row"/>.</summary>
    public JObject Write(JObject row, int floor, double boost = 1)
    {
        var rarity = (floor - 1) / FloorsPerRarity + 1;
        row["attrRate"] = Math.Round(Strength(floor) * boost / ConfigLoader.GetRarityGrowth(rarity) / BaseBlockScale, 3);
        row["level"] = floor / 10 + 5;
        row["rarity"] = rarity;
        foreach (var (slot, monsterId) in m_Slots.Index().Where(entry => entry.Item != 0))
        {
            row[$"position{slot + 1}"] = monsterId;
        }

        return row;
    }

    private static double Strength(int floor)
    {
        var (from, to) = s_Difficulty.Zip(s_Difficulty.Skip(1)).First(span => floor <= span.Second.floor);
        return double.Lerp(from.strength, to.strength, (double)(floor - from.floor) / (to.floor - from.floor));
    }
}
