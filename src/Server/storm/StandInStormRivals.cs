/*
 * Builds ten storm rivals from fixed names and a seeded Random, with levels and strike damage that
 * rise with the index. Roster hands out one list, which Build makes on the first request and the
 * Lazy keeps for the life of this object.
 */
namespace Frostline.Server;

/// <summary>A fixed roster of rivals of rising strength, the same on every start, for a server that has no other.</summary>
public sealed class StandInStormRivals : IStormRivals
{
    /// <summary>
    /// Does not begin with the prefix that Rivals.IsRival tests for, so these uids do not count as
    /// roster rivals there.
    /// </summary>
    public const string UID_PREFIX = "storm-rival-";

    private const int ROSTER_SEED = 7;
    private const int WEAKEST_LEVEL = 80;
    private const int LEVEL_STEP = 12;
    private const ulong WEAKEST_STRIKE = 5_000;
    private const ulong STRIKE_STEP = 8_000;

    private static readonly string[] s_Names =
        ["极光哨兵", "冰原孤狼", "雪线游骑", "寒霜指挥", "北境守望", "冻土工兵", "暴雪猎手", "白夜领航", "霜刃小队", "极昼观测站"];

    private static readonly string[] s_Avatars = ["Avatar01", "Avatar02", "Avatar03", "Avatar04"];

    private readonly Lazy<IReadOnlyList<StormRival>> m_Roster = new(Build);

    public IReadOnlyList<StormRival> Roster(Call call) => m_Roster.Value;

    private static IReadOnlyList<StormRival> Build()
    {
        var random = new Random(ROSTER_SEED);
        var heroes = CharacterFactory.characterConfigs;
        return [.. s_Names.Select((name, index) =>
        {
            // The first rival has level 80, the tenth 80 + 9 * 12 = 188.
            var level = WEAKEST_LEVEL + index * LEVEL_STEP;
            var team = new CharacterData?[GameDefine.MAX_BATTLE_UNIT_COUNT];
            for (var slot = 0; slot < team.Length; slot++)
            {
                // Raises the rarity until the hero's top level reaches the wanted level or rarity
                // hits its maximum; the level is then cut to what the hero allows.
                var hero = CharacterFactory.Create(heroes[random.Next(heroes.Count)], random);
                while (hero.topLevel < level && hero.rarity < GameDefine.MAX_MEMBER_RARITY) hero.rarity++;
                hero.level = Math.Min(level, hero.topLevel);
                team[slot] = hero;
            }

            return new StormRival(
                UID_PREFIX + index, name, s_Avatars[index % s_Avatars.Length], level,
                WEAKEST_STRIKE + (ulong)index * STRIKE_STEP, team);
        })];
    }
}
