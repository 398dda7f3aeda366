using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>The waves of the campaign and of the edge zone.</summary>
internal sealed class SpawnTables : IContentGenerator
{
    private const int WavesPerLevel = 10;
    private const int FloorsPerChapter = 200;
    private const int FloorCount = 2200;
    private const int StormFloor = 2000;

    /// <summary>
    /// The storm's eye stands alone on chapter 10's last floor, whose level the campaign sets itself, so the storm alone
    /// reads the row's. The storm opens in chapter 3: a squad of that time weathers a few of its turns before its growing
    /// strike wears the squad down.
    /// </summary>
    private const int StormEyeLevel = 50;
    private const double EliteBoost = 1.15;

    private const int AreaCount = 100;
    private const int AreasPerBoss = 5;
    private const int FloorsPerArea = 20;

    /// <summary>The campaign floors that the first cold area and the first training stage are as hard as.</summary>
    private const int FirstColdFloor = 130;
    private const int FirstTrainingFloor = 200;

    public IEnumerable<GeneratedFile> Generate() =>
    [
        GeneratedFile.Table("MonsterSpawnConfig", Enumerable.Range(1, FloorCount).Select(Floor)),
        GeneratedFile.Table("ColdAreaConfig", Areas(FirstColdFloor, habitatShift: 0)),
        GeneratedFile.Table("TrainingConfig", Areas(FirstTrainingFloor, habitatShift: 4)),
    ];

    private static JObject Floor(int floor)
    {
        var habitat = HabitatAt((floor - 1) / FloorsPerChapter);

        // Waves grow as the player's team slots open. Chapter 4 keeps chapter 3's sizes for its first four levels: fuller waves
        // of new monsters right after chapter 3's boss stopped a squad whose hires had brought no 4-star hero.
        var size = floor switch
        {
            <= 20 => 2,
            <= 120 => 2 + floor % 2,
            <= 220 => 3 + floor % 2,
            <= 640 => 3 + floor % 3,
            _ => 4 + floor % 2,
        };
        if (floor == StormFloor)
        {
            var eye = new Wave(habitat, 1, floor).LedBy(habitat.boss).Write([], floor);
            eye["level"] = StormEyeLevel;
            return eye;
        }

        if (floor % FloorsPerChapter == 0) return new Wave(habitat, 3, floor).LedBy(habitat.boss).Write([], floor);

        return floor % WavesPerLevel == 0
            ? new Wave(habitat, size + 1, floor).LedBy(habitat.elite).Write([], floor, EliteBoost)
            : new Wave(habitat, size, floor).Write([], floor);
    }

    private static IEnumerable<JObject> Areas(int firstFloor, int habitatShift)
    {
        for (var area = 1; area <= AreaCount; area++)
        {
            var habitat = HabitatAt((area - 1) / AreasPerBoss + habitatShift);
            var floor = firstFloor + (area - 1) * FloorsPerArea;
            var waveCount = Math.Min(5, 3 + area / 20);
            for (var number = 1; number <= waveCount; number++)
            {
                var row = number == 1 ? new JObject { ["index"] = area } : [];
                row["wave"] = number;
                var wave = new Wave(habitat, Math.Min(6, 3 + number), floor + number);
                if (number == waveCount) wave.LedBy(area % AreasPerBoss == 0 ? habitat.boss : habitat.elite);
                yield return wave.Write(row, floor, EliteBoost);
            }
        }
    }

    private static Habitat HabitatAt(int index) => Habitat.chapters[index % Habitat.chapters.Count];
}
