/*
 * Checks the combat content: monsters and where they appear, the lanes of bosses, the areas of the
 * edge zone, skills and team bonuses. Run calls one helper for each group and checks two small
 * tables itself. The helpers share no state and write to the same report, so their order affects
 * only the order of the problems. Several checks compare the tables with the game's enums, so a
 * new enum member needs its rows here too.
 */
namespace Frostline.Dev;

/// <summary>Monsters, their waves, and the tables that a battle reads.</summary>
internal sealed class BattleCheck : IContentCheck
{
    /// <summary>
    /// A wave is read by slot index 0 to 5, and a slot that holds 0 is empty.
    /// </summary>
    private const int SlotCount = 6;
    private const int LeastFloors = 2200;
    private const int StormFloor = 2000;

    /// <summary>Whether the monster has one of the large bodies of a boss.</summary>
    public static bool IsBoss(int monsterId) =>
        MonsterFactory.monsterConfigs.FirstOrDefault(row => row.id == monsterId)?.resPath.StartsWith("Boss_", StringComparison.Ordinal) == true;

    /// <summary>
    /// Evaluated lazily, in slot order. A monster that stands in two slots comes out twice, so a
    /// count of the result counts bodies and not kinds.
    /// </summary>
    public static IEnumerable<int> MonstersOf(MonsterSpawnConfig wave) =>
        Enumerable.Range(0, SlotCount).Select(slot => wave[slot]).Where(id => id != 0);

    public void Run(CheckReport report)
    {
        CheckMonsters(report);
        CheckEdgeZone(report);
        CheckSkills(report);
        CheckTeamAdditions(report);
        // The rise is strict: a repeated chapter is reported like a falling one, while skipped
        // chapters pass.
        report.Rises((BattleCommanderExpConfig row) => row.chapter);
        foreach (var (row, at) in report.Rows<InitWaveConfig>())
        {
            at.Stage(row.chapter, row.level);
            at.Require(row.initWave is >= 1 and <= 10);
        }
    }

    private static void CheckMonsters(CheckReport report)
    {
        report.Unique((MonsterConfig row) => row.id);
        // Gathered once, before the loop, so that each monster needs only a set lookup instead of
        // a scan over thousands of floors.
        var spawned = MonsterFactory.spawnConfigs.SelectMany(MonstersOf).ToHashSet();
        foreach (var (monster, at) in report.Rows<MonsterConfig>())
        {
            at.Require(monster is { id: > 0, name.Length: > 0, resPath.Length: > 0 });
            at.Require(monster.baseAttribute is { hp: > 0, speed: > 0, criDamage: >= 100 });
            at.Require(spawned.Contains(monster.id), "appears on no floor");

            // The campaign has no round limit, so a monster that cannot hurt could stall it for ever.
            var isEnergy = monster.careerConfig.damageType == DamageType.Energy;
            // Only the stat of the career's own damage type counts. An Energy monster with 50
            // physical and 0 energy damage is reported.
            at.Require((isEnergy ? monster.baseAttribute.energyDamage : monster.baseAttribute.physicalDamage) > 0);
        }

        // The cast gives both sequences the same element type, so event waves go through the same
        // lane test while their problems still name their own table.
        var events = report.Rows<SpecialEventMonsterConfig>().Select(entry => ((MonsterSpawnConfig)entry.row, entry.at));
        foreach (var (wave, at) in report.Rows<MonsterSpawnConfig>().Concat(events))
        {
            // The field is too narrow for two of their bodies one behind the other.
            var lanes = Enumerable.Range(0, SlotCount).Where(slot => IsBoss(wave[slot])).Select(slot => slot % BattleExecuter.LANE_COUNT).ToList();
            // Slots whose numbers differ by a multiple of LANE_COUNT share a lane, so a repeated
            // lane number means two bosses in it. Empty slots drop out earlier, as no valid
            // monster has id 0.
            at.Require(lanes.Distinct().Count() == lanes.Count, "has two bosses in one lane");
        }

        var floors = report.Table<MonsterSpawnConfig>();
        floors.Require(MonsterFactory.spawnConfigs.Count >= LeastFloors);
        // Row takes an index from 0, hence the minus one, while the lookup takes the floor number.
        // The floor must hold exactly one monster.
        floors.Row(StormFloor - 1).Require(MonstersOf(MonsterFactory.FindMonsterSpawnConfig(StormFloor)).Count() == 1);

        report.Covers((MonsterSpecialConfig row) => row.type, Enum.GetValues<AttributeType>());
        foreach (var (row, at) in report.Rows<MonsterSpecialConfig>()) at.Require(row.a > 0 && row.b > 1);
    }

    private static void CheckEdgeZone(CheckReport report)
    {
        // These are the area and wave expected of the current row. An index other than 0 opens the
        // next area at wave 1, and an index of 0 continues the area. Indexes 1, 0, 0, 2 therefore
        // expect waves 1, 2, 3, 1, and the written indexes must count up from 1.
        var (area, wave) = (0, 0);
        foreach (var (row, at) in report.Rows<ColdAreaConfig>())
        {
            (area, wave) = row.index == 0 ? (area, wave + 1) : (area + 1, 1);
            at.Require(row.wave == wave && (row.index == 0 || row.index == area), $"should be wave {wave} of area {area}");
        }

        // The raw indexes are compared, zeros included, and SequenceEqual needs the same length
        // and order. Adding or moving a row in one table means doing the same in the other.
        var layout = ConfigLoader.coldAreaConfigs.Select(row => (row.index, row.wave));
        report.Table<TrainingConfig>().Require(
            ConfigLoader.trainingConfigs.Select(row => (row.index, row.wave)).SequenceEqual(layout),
            "must have the same areas and waves as ColdAreaConfig");
    }

    private static void CheckSkills(CheckReport report)
    {
        report.Covers((SkillConfig row) => row.skillType, Enum.GetValues<SkillType>());
        UnitConfigBase[] units = [.. CharacterFactory.characterConfigs, .. MonsterFactory.monsterConfigs];
        // A row with the default skill type is passed over, since no unit has to own it.
        foreach (var (row, at) in report.Rows<SkillConfig>().Where(entry => entry.row.skillType != default))
        {
            at.Require(units.Any(unit => unit.skill == row.skillType), "belongs to no hero and no monster");
            // Keys and values are two parallel lists, so their counts must agree in both
            // additions.
            at.Require(new[] { row.addition1, row.addition2 }.All(raise => raise.keys.Count() == raise.values.Count()));
        }

        report.Covers((CommanderSkillConfig row) => row.skillType, Enum.GetValues<CommanderSkillType>());
        report.At("texts").Term("指挥官能量不足提示", 1);
        foreach (var (row, at) in report.Rows<CommanderSkillConfig>())
        {
            // The same number checks the row's parameter list and goes into the check of its
            // description, so a skill that gains a parameter needs its case here.
            var parameters = row.skillType == CommanderSkillType.GroupWeakenSkill ? 2 : 1;
            at.Require(row.energyCost is > 0 and <= 100);
            at.Require(row.skillParams.Count() == parameters);
            at.Term($"{row.skillType.keyText}描述", parameters);
            at.Sprite($"Icon_CommanderSkill_{row.skillType.keyText}");
        }
    }

    private static void CheckTeamAdditions(CheckReport report)
    {
        // The second argument of Range is a count: Range(2, 5) gives levels 2 to 6, so each
        // addition type needs five rows, one for each level.
        report.Covers(
            (TeamAdditionConfig row) => (row.additionType, row.level),
            Enum.GetValues<TeamAdditionType>().SelectMany(type => Enumerable.Range(2, 5).Select(level => (type, level))));
        foreach (var (row, at) in report.Rows<TeamAdditionConfig>())
        {
            // One value comes before the extras, so a row holds two values, or three for
            // Unhurried. The text is checked against the extras alone.
            var extras = row.additionType == TeamAdditionType.Unhurried ? 2 : 1;
            at.Require(row.values.Count() == 1 + extras);
            // The two enums are compared by their underlying numbers, so renumbering a member of
            // either one breaks this match.
            at.Require((int)row.attributeType == (int)row.additionType);
            at.Term($"{row.additionType.keyText}额外效果", extras);
            at.Sprite($"个性_{row.additionType.keyText}");
        }
    }
}
