/*
 * Turns a team into bonus levels and adds those bonuses to a unit's attributes. The
 * CalculateTeamAddition overloads reduce characters, UUIDs or config rows to pairs of rarity and
 * personality, which Count tallies into the caller's dictionary of type to level.
 * ApplyTeamAddition takes such a dictionary, finds the config row for each pair and lets Apply
 * change the attributes.
 */
namespace Frostline.Game;

/// <summary>Team additions: bonuses for fielding several strong members of one temperament.</summary>
public sealed partial class TeamAdditionPanel
{
    private const int TYPE_COUNT = 6;
    private const int LOWEST_COUNTED_RARITY = 5;

    public static IReadOnlyList<TeamAdditionConfig> teamAdditionConfigs => ConfigLoader.Rows<TeamAdditionConfig>();

    /// <summary>
    /// Personalities six apart share a type: 1 and 7 both give 1, and 6 gives 0.
    /// </summary>
    public static TeamAdditionType GetTeamAdditionType(Personality personality) => (TeamAdditionType)((int)personality % TYPE_COUNT);

    public static TeamAdditionConfig? FindTeamAdditionConfig(TeamAdditionType additionType, int level) =>
        teamAdditionConfigs.FirstOrDefault(row => row.additionType == additionType && row.level == level);

    /// <summary>
    /// OfType drops the nulls, so empty places and UUIDs that match no character count for nothing.
    /// </summary>
    public static void CalculateTeamAddition(IEnumerable<CharacterData?> team, Dictionary<TeamAdditionType, int> additionDict) =>
        Count(team.OfType<CharacterData>().Select(member => (member.rarity, member.config.personality)), additionDict);

    public static void CalculateTeamAddition(IEnumerable<string?> team, Dictionary<TeamAdditionType, int> additionDict) =>
        CalculateTeamAddition(team.Select(DataBridge.FindCharacterByUUID), additionDict);

    public static void CalculateTeamAddition(IEnumerable<UnitConfigBase> team, Dictionary<TeamAdditionType, int> additionDict) =>
        Count(team.Select(row => (row.rarity, row.personality)), additionDict);

    /// <summary>
    /// Writes into the given attribute, so a second call on the same object stacks the bonuses. A
    /// level without a config row adds nothing.
    /// </summary>
    public static void ApplyTeamAddition(IReadOnlyDictionary<TeamAdditionType, int> additionDict, UnitAttribute attribute)
    {
        foreach (var (type, level) in additionDict)
        {
            if (FindTeamAdditionConfig(type, level) is { } row) Apply(row, attribute);
        }
    }

    private static void Count(IEnumerable<(int rarity, Personality personality)> team, Dictionary<TeamAdditionType, int> additionDict)
    {
        // Levels left from an earlier team would otherwise stay in a reused dictionary.
        additionDict.Clear();
        var counts = team.Where(member => member.rarity >= LOWEST_COUNTED_RARITY).CountBy(member => GetTeamAdditionType(member.personality));
        foreach (var (type, count) in counts)
        {
            // The count itself is the level: one member gives no entry, three give level 3.
            if (count > 1) additionDict[type] = count;
        }
    }

    private static void Apply(TeamAdditionConfig row, UnitAttribute attribute)
    {
        // The same first value serves as flat points or as a percentage: 15 gives 15 points or a
        // share of 0.15.
        var (points, share) = (row.values[0], row.values[0] * 0.01f);
        switch (row.additionType)
        {
            case TeamAdditionType.Fearless:
                attribute.hp += attribute.hp.Times(share);
                break;
            case TeamAdditionType.Overwhelming:
                attribute.physicalDamageAddition += points;
                attribute.energyDamageAddition += points;
                break;
            case TeamAdditionType.Unhurried:
                attribute.cri += points;
                break;
            case TeamAdditionType.Tempered:
                attribute.physicalDef += attribute.physicalDef.Times(share);
                attribute.energyDef += attribute.energyDef.Times(share);
                // Only this type reads a second value, so its rows need at least two.
                attribute.physicalDamageReduce += row.values[1];
                attribute.energyDamageReduce += row.values[1];
                break;
            case TeamAdditionType.SingleMinded:
                attribute.dodge += points;
                break;
            case TeamAdditionType.Ingenious:
                // The cast drops the fraction: a share of 0.05 on a speed of 110 adds 5, not 5.5.
                attribute.speed += (int)(share * attribute.speed);
                break;
        }
    }
}
