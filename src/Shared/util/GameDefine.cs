/*
 * Collects the limits, costs and growth rates of the game as constants, plus two lists of careers.
 * The compiler copies a constant's value into the code that uses it, so other assemblies must be
 * rebuilt after a change.
 */
namespace Frostline.Shared;

/// <summary>The game's fixed numbers.</summary>
public static class GameDefine
{
    public const int MAX_COMMANDER_LEVEL = 100;
    public const int MAX_COMMANDER_ENERGY = 100;
    public const int MAX_RARITY = 10;

    public const int MAX_NORMAL_MEMBER_RARITY = 5;
    public const int MAX_MEMBER_RARITY = 10;
    public const int RARE_INIT_RARITY = 4;
    public const int MEMBER_LEVEL_PER_RARITY = 20;
    public const int TO_STAGE_TWO_RARITY = 3;
    public const int TO_STAGE_THREE_RARITY = 4;
    public const int TO_STAGE_FOUR_RARITY = 6;
    public const int INIT_MEMBER_CAPACITY = 60;
    public const int MAX_SKILL_LEVEL = 10;
    public const int EXCHANGE_CHARACTER_DEBRIS_COUNT = 60;
    public const int EXCHANGE_RARE_CHARACTER_DEBRIS_COUNT = 60;
    public const float CHARACTER_LEVEL_GROWTH = 0.025f;
    public const float CHARACTER_LEVEL_GROWTH_REDUCE = 0.001f;

    public const int MAX_EQUIPMENT_RANK = 10;
    public const int VALUABLE_EQUIPMENT_MIN_RARITY = 5;
    public const int MIN_CAN_FURNACE_EQUIPMENT_RARITY = 5;
    public const int EQUIPMENT_DEBRIS_TO_EXP = 40;
    public const int EQUIPMENT_CRYSTAL_TO_EXP = 1000;
    public const int EQUIPMENT_EXP_COST_GOLD = 10;
    public const int EQUIPMENT_INIT_MAX_LEVEL = 10;
    public const int EQUIPMENT_LEVEL_PER_DIAMOND = 5;
    public const int MAX_DIAMOND_RANK = 5;
    public const float EQUIPMENT_LEVEL_GROWTH = 0.1f;

    public const int MAX_BATTLE_UNIT_COUNT = 6;
    public const int TOTAL_WAVE_PER_LEVEL = 10;
    public const int TOTAL_LEVEL_PER_CHAPTER = 20;
    /// <summary>
    /// Written out rather than computed, so it must be kept equal to TOTAL_WAVE_PER_LEVEL *
    /// TOTAL_LEVEL_PER_CHAPTER, 10 * 20. MonsterFactory also uses it as the index of the first row
    /// that the endless floors repeat.
    /// </summary>
    public const int TOTAL_WAVE_PER_CHAPTER = 200;
    /// <summary>
    /// MonsterFactory repeats 200 * 10 = 2000 rows, starting after the first chapter, so the cycle
    /// spans indexes 200 to 2199. With 2200 rows, floor 2201 has index 2200 and wraps to 200.
    /// </summary>
    public const int TOTAL_CHAPTER_COUNT = 10;

    public const int MAX_DAILY_MISSION_REWARD_COUNT = 5;
    public const int MAX_WEEKLY_MISSION_REWARD_COUNT = 5;
    public const int DRIVING_GAME_INIT_LIFE = 5;
    public const int INIT_ARENA_LEVEL = 80;
    public const int GARAGE_SYSTEM_UPGRADE_MAX_LEVEL = 100;

    public static readonly IReadOnlyList<Career> BASE_CAREERS =
    [
        Career.Assault, Career.Gunner, Career.Medic, Career.Armored, Career.Missileer,
        Career.Messenger, Career.Engineer, Career.Android, Career.Aviator,
    ];

    /// <summary>
    /// These careers are all in BASE_CAREERS too.
    /// </summary>
    public static readonly IReadOnlyList<Career> DEFAULT_UNLOCKED_CAREERS = [Career.Assault, Career.Gunner, Career.Medic];
}
