namespace Frostline.Shared;

/// <summary>The tables of monsters and campaign waves. The client adds the monster views.</summary>
public static class MonsterFactory
{
    /// <summary>The endless floors repeat these rows: every chapter but the first.</summary>
    private const int CYCLE_START = GameDefine.TOTAL_WAVE_PER_CHAPTER;

    private const int CYCLE_LENGTH = GameDefine.TOTAL_WAVE_PER_CHAPTER * GameDefine.TOTAL_CHAPTER_COUNT;

    public static IReadOnlyList<MonsterConfig> monsterConfigs => ConfigLoader.Rows<MonsterConfig>();
    public static IReadOnlyList<MonsterSpawnConfig> spawnConfigs => ConfigLoader.Rows<MonsterSpawnConfig>();

    public static MonsterConfig? FindMonsterConfig(int monsterID) =>
        ConfigLoader.tables.Derive(static () => monsterConfigs.IndexByLast(row => row.id)).GetValueOrDefault(monsterID);

    public static MonsterSpawnConfig FindMonsterSpawnConfig(int floor)
    {
        var rows = spawnConfigs;
        var index = Math.Max(floor - 1, 0);
        return rows[index < rows.Count ? index : (index - CYCLE_START) % CYCLE_LENGTH + CYCLE_START];
    }
}
