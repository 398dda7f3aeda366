/*
 * Reads each config table straight from its JSON file under strict settings, then walks every row
 * by reflection. Visit calls itself through lists and nested config objects, passing down the name
 * of the field it came from, and CheckWave adds the rules for monster waves. Generated files that
 * are out of date are reported last.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Frostline.Dev;

/// <summary>What holds for every table: it loads, has no stray column, and whatever its rows name exists.</summary>
internal sealed class TableCheck : IContentCheck
{
    private const int NoMember = -1;

    /// <summary>
    /// Copies the shared settings, so that only this check throws on a column that has no member to
    /// hold it.
    /// </summary>
    private static readonly JsonSerializerSettings s_Strict = new(TableSet.serializerSettings)
    {
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    public void Run(CheckReport report)
    {
        foreach (var rowType in ConfigLoader.rowTypes)
        {
            var file = $"{ConfigLoader.configRootPath}{rowType.Name}.json";
            var path = Path.Combine(ContentFolder.path, file);
            // A row type without a file is passed over. Each table has its own Try.
            if (File.Exists(path)) report.At(file).Try(() => CheckTable(path, rowType, report.At(file)));
        }

        foreach (var file in GenerateCommand.StaleFiles()) report.At(file.path).Fail("is out of date; run ./dev generate");
    }

    private static void CheckTable(string path, Type rowType, Place table)
    {
        using var reader = new JsonTextReader(File.OpenText(path));
        var rows = (Array)JsonSerializer.Create(s_Strict).Deserialize(reader, rowType.MakeArrayType())!;
        table.Require(rows.Length > 0, "is empty");
        foreach (var (index, row) in rows.Cast<object>().Index()) Visit(row, "", table.Row(index));
    }

    /// <summary>
    /// The order of cases matters: enums and rewards must come before the assembly case, which
    /// would otherwise take them. List elements keep the list's column name, so a list called
    /// iconPath has each of its strings checked. Nulls and other plain values match no case.
    /// </summary>
    private static void Visit(object? value, string column, Place at)
    {
        switch (value)
        {
            case string { Length: > 0 } address when column == "iconPath":
                at.Sprite(address);
                break;
            case Enum member:
                // The value -1 passes even where the enum does not define it.
                var isKnown = Enum.IsDefined(member.GetType(), member) || Convert.ToInt32(member) == NoMember;
                at.Require(isKnown, $"there is no {column} {member}");
                break;
            case Reward reward:
                at.Require(reward.count > 0);
                // Compares two booleans, so it fails both for an item reward with itemId 0 and for
                // another reward type with itemId 7.
                at.Require(reward.rewardType == RewardType.Item == (reward.itemId != 0), "only item rewards have an itemId");
                if (reward.itemId != 0) at.Item(reward.itemId);
                break;
            case IList list:
                foreach (var element in list) Visit(element, column, at);
                break;
            // Only types from the assembly of Reward are opened up, which keeps the walk out of
            // library objects.
            case not null when value.GetType().Assembly == typeof(Reward).Assembly:
                if (value is MonsterSpawnConfig wave) CheckWave(wave, at);
                foreach (var field in value.GetType().GetFields().Where(field => !field.IsStatic))
                {
                    Visit(field.GetValue(value), field.Name, at);
                }

                break;
        }
    }

    private static void CheckWave(MonsterSpawnConfig wave, Place at)
    {
        at.Require(wave.attrRate > 0 && wave.level > 0 && wave.rarity > 0);
        at.Require(BattleCheck.MonstersOf(wave).Any(), "has no monster");
        foreach (var id in BattleCheck.MonstersOf(wave))
        {
            at.Require(MonsterFactory.FindMonsterConfig(id) != null, $"there is no monster {id}");
        }
    }
}
