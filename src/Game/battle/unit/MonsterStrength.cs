namespace Frostline.Game;

/// <summary>What a monster's base attributes are grown by.</summary>
public readonly record struct MonsterStrength(int level, int rarity, float rate)
{
    private const int FIRST_ENDLESS_CHAPTER = 12;
    private const int LAST_AUTHORED_FLOOR = 2200;
    private const int TOP_LEVEL = 500;
    private const float TOP_RATE = 155;
    private const float RATE_PER_CHAPTER = 0.5f;

    /// <summary>The campaign's level follows the floor. Past the authored chapters the rows repeat, and all of it does.</summary>
    public static MonsterStrength InCampaign(MonsterSpawnConfig spawn, int chapter, int floor)
    {
        if (chapter < FIRST_ENDLESS_CHAPTER) return new MonsterStrength(floor / 10 + 5, spawn.rarity, spawn.attrRate);

        var beyond = floor - LAST_AUTHORED_FLOOR;
        return new MonsterStrength(
            level: Math.Min(beyond / 20 + 226, TOP_LEVEL),
            rarity: Math.Min((chapter - 2) / 10 + 6, GameDefine.MAX_RARITY),
            rate: Math.Min(3 + RATE_PER_CHAPTER * (chapter - 11), TOP_RATE));
    }
}
