/*
 * Works out which additions a team earns, what they do to a unit's attributes and how they are
 * worded. The CalculateTeamAddition overloads reduce their kind of team to rarity and personality
 * and pass it to Count, which fills the caller's dictionary with member counts by type. That count
 * then serves as the level when ApplyTeamAddition and GetTeamAdditionDescription look up a config
 * row.
 */
using System.Text;

namespace Frostline.Game;

/// <summary>Team additions: bonuses for fielding several strong members of one temperament.</summary>
public sealed partial class TeamAdditionPanel
{
    private const int TYPE_COUNT = 6;
    private const int LOWEST_COUNTED_RARITY = 5;

    public static IReadOnlyList<TeamAdditionConfig> teamAdditionConfigs => ConfigLoader.Rows<TeamAdditionConfig>();

    /// <summary>
    /// Personalities that differ by a multiple of six share a type: values 2 and 8 both give type
    /// 2.
    /// </summary>
    public static TeamAdditionType GetTeamAdditionType(Personality personality) => (TeamAdditionType)((int)personality % TYPE_COUNT);

    /// <summary>
    /// The level has to match exactly; null means that this number of members has no row, and no
    /// lower level stands in for it.
    /// </summary>
    public static TeamAdditionConfig? FindTeamAdditionConfig(TeamAdditionType additionType, int level) =>
        teamAdditionConfigs.FirstOrDefault(row => row.additionType == additionType && row.level == level);

    /// <summary>
    /// OfType skips the empty places of a team, which are null.
    /// </summary>
    public static void CalculateTeamAddition(IEnumerable<CharacterData?> team, Dictionary<TeamAdditionType, int> additionDict) =>
        Count(team.OfType<CharacterData>().Select(member => (member.rarity, member.config.personality)), additionDict);

    public static void CalculateTeamAddition(IEnumerable<string?> team, Dictionary<TeamAdditionType, int> additionDict) =>
        CalculateTeamAddition(team.Select(DataBridge.FindCharacterByUUID), additionDict);

    public static void CalculateTeamAddition(IEnumerable<UnitConfigBase> team, Dictionary<TeamAdditionType, int> additionDict) =>
        Count(team.Select(row => (row.rarity, row.personality)), additionDict);

    /// <summary>
    /// Changes the attribute in place, so a second call for the same unit would add the bonuses on
    /// top of the first.
    /// </summary>
    public static void ApplyTeamAddition(IReadOnlyDictionary<TeamAdditionType, int> additionDict, UnitAttribute attribute)
    {
        foreach (var (type, level) in additionDict)
        {
            if (FindTeamAdditionConfig(type, level) is { } row) Apply(row, attribute);
        }
    }

    /// <summary>Drops the types that only one member brings.</summary>
    public static void ProcessedAdditionDict(Dictionary<TeamAdditionType, int> additionDict)
    {
        // ToList finishes the search before the first removal, so the dictionary is not changed
        // while it is being enumerated.
        foreach (var (type, _) in additionDict.Where(entry => entry.Value <= 1).ToList()) additionDict.Remove(type);
    }

    /// <summary>"暴击+8%", and after a full-width comma what the type adds in battle; empty without a row.</summary>
    public static string GetTeamAdditionDescription(TeamAdditionType additionType, int level)
    {
        if (FindTeamAdditionConfig(additionType, level) is not { } row) return "";

        var text = new StringBuilder();
        text.Append(row.attributeType.keyText.Translate()).Append('+').Append(row.values[0]).Append('%');
        // The extra text appears only for a positive second value. Two values fill one placeholder
        // of the translated format; three or more fill two, from the second and third.
        if (row.values.Length > 1 && row.values[1] > 0)
        {
            var extra = $"{additionType.keyText}额外效果".Translate();
            text.Append('，').Append(row.values.Length == 2
                ? string.Format(extra, row.values[1])
                : string.Format(extra, row.values[1], row.values[2]));
        }

        return text.ToString();
    }

    private static void Count(IEnumerable<(int rarity, Personality personality)> team, Dictionary<TeamAdditionType, int> additionDict)
    {
        additionDict.Clear();
        // Members below rarity 5 are left out before counting. Three members of rarity 5, two of
        // one type and one of another, give counts of 2 and 1, and the single one is then dropped.
        var counts = team.Where(member => member.rarity >= LOWEST_COUNTED_RARITY).CountBy(member => GetTeamAdditionType(member.personality));
        foreach (var (type, count) in counts) additionDict[type] = count;
        ProcessedAdditionDict(additionDict);
    }

    internal static void Apply(TeamAdditionConfig row, UnitAttribute attribute)
    {
        // Divided rather than multiplied by 0.01, which single precision holds only roughly: 10 % of 1000 must give 100.
        var (points, share) = (row.values[0], row.values[0] / 100f);
        // Shares grow with the attribute's present value, while points are added as they stand. A
        // type without a case changes nothing.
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
                // The second value is a flat reduction here, so a Tempered row needs at least two
                // values.
                attribute.physicalDamageReduce += row.values[1];
                attribute.energyDamageReduce += row.values[1];
                break;
            case TeamAdditionType.SingleMinded:
                attribute.dodge += points;
                break;
            case TeamAdditionType.Ingenious:
                // The cast cuts off the fraction: 8 % of a speed of 120 is 9.6 and adds 9.
                attribute.speed += (int)(share * attribute.speed);
                break;
        }
    }
}
