/*
 * Turns a rival's place in the roster into a complete stored player. Rivals.CatchUp calls Create
 * for a roster member whose account is not found, then takes the arena snapshot from what Create
 * left. Levels, points and rarities come from Scale, which multiplies the profile's share by a top
 * value. PickHeroes and GearUp draw from one seeded Random in turn, so the order of the draws is
 * part of the result.
 */
namespace Frostline.Server;

/// <summary>Builds a rival's record from the game's own tables: real heroes, real equipment and real facility levels.</summary>
internal static class RivalRecords
{
    private const int TEAM_SIZE = GameDefine.MAX_BATTLE_UNIT_COUNT;

    // Each bonus is scaled from nothing (the weakest) to this (the strongest).
    private const int TOP_ARENA_EXP = 300;
    private const int TOP_RESEARCH_LEVEL = 40;
    private const int TOP_LAB_LEVEL = 40;
    private const int TOP_CAREER_LEVEL = 80;
    private const int TOP_GARAGE_LEVEL = 50;
    /// <summary>
    /// From here a LOWEST value is the base that the scaled SPREAD is added to: points run from 600
    /// to 2000, hero rarity from 2 to 8, commander level from 12 to 72.
    /// </summary>
    private const int LOWEST_POINT = 600;
    private const int POINT_SPREAD = 1400;
    private const int LOWEST_RARITY = 2;
    private const int RARITY_SPREAD = 6;
    private const int TOP_GEAR_RANK = 8;
    private const int TOP_GEAR_RARITY = 7;
    private const int LOWEST_COMMANDER_LEVEL = 12;
    private const int COMMANDER_LEVEL_SPREAD = 60;

    /// <summary>The arena points that this rival drifts around.</summary>
    public static int HomePoint(RivalProfile profile) => LOWEST_POINT + Scale(profile, POINT_SPREAD);

    public static void Create(Call call, RivalProfile profile)
    {
        call.documents.Put(profile.uid, new UserData { uid = profile.uid, username = profile.name, avatar = profile.avatar });
        var account = new Account(call, profile.uid);
        var player = account.player = new GameData { flags = { skipNoviceGuide = true, firstHire = false } };
        player.commanderLevel = LOWEST_COMMANDER_LEVEL + Scale(profile, COMMANDER_LEVEL_SPREAD);
        player.arenaExp = Scale(profile, TOP_ARENA_EXP);
        player.jointTrainingData.point = HomePoint(profile);
        // Capped by the number of rows in the level table, so a short table holds a strong rival
        // at its last row.
        player.combatLabLevel = Math.Min(Scale(profile, TOP_LAB_LEVEL), CombatLabRules.combatLabLevelUpConfigs.Count);
        foreach (var row in SpaceTimeIncrementManager.spaceTimeIncreaseConfigs)
        {
            player.spaceTimeIncreaseLevelDict[row.nameType] = Math.Min(Scale(profile, TOP_RESEARCH_LEVEL), row.maxUpgradeLevel);
        }

        foreach (var career in GameDefine.BASE_CAREERS)
        {
            player.careerAdditionDict[career] =
                Math.Min(Scale(profile, TOP_CAREER_LEVEL), CareerAdditionRules.careerAdditionLevelUpConfigs.Count);
        }

        foreach (var part in Enum.GetValues<SystemUpgradePart>())
        {
            player.garageData.systemUpgradeDict[part] = Scale(profile, TOP_GARAGE_LEVEL);
        }

        // Seeded by strength alone here, so a rival that is made again gets the same draws. An
        // extra draw anywhere below changes the picks that follow it.
        var random = profile.NewRandom();
        var heroes = PickHeroes(profile, random);
        foreach (var field in new[] { BattleFieldType.MainBattlefield, BattleFieldType.JointTraining, BattleFieldType.SpaceTimeStorm })
        {
            var team = player.GetBattleTeam(field);
            foreach (var (slot, hero) in heroes.Index()) team[slot] = hero.uuid;
        }

        // The three teams hold only uuids. The heroes themselves must join the player too, or
        // FindCharacter has nothing to find when a snapshot is taken.
        player.AddCharacters(heroes);
    }

    /// <summary>Six heroes of six different careers, promoted and geared for the rival's strength.</summary>
    private static List<CharacterData> PickHeroes(RivalProfile profile, Random random)
    {
        var rarity = LOWEST_RARITY + Scale(profile, RARITY_SPREAD);
        var level = Math.Min(CharacterData.GetTopLevel(rarity), GameDefine.INIT_ARENA_LEVEL);
        var careers = random.RandomElements(GameDefine.BASE_CAREERS, TEAM_SIZE);
        return careers.ConvertAll(career =>
        {
            // Rows above the rival's rarity are left out, and a hero created below it is raised to
            // it, so a common hero can still serve a strong rival.
            var rows = CharacterFactory.characterConfigs.Where(row => row.career == career && row.rarity <= rarity).ToList();
            var hero = CharacterFactory.Create(random.RandomElement(rows)!, random);
            (hero.rarity, hero.level) = (Math.Max(hero.rarity, rarity), level);
            GearUp(profile, hero, random);
            return hero;
        });
    }

    private static void GearUp(RivalProfile profile, CharacterData hero, Random random)
    {
        var rank = 1 + Scale(profile, TOP_GEAR_RANK - 1);
        var rarity = 1 + Scale(profile, TOP_GEAR_RARITY - 1);
        foreach (var position in Enum.GetValues<EquipmentPosition>())
        {
            // The highest rank within the rival's reach that this career can wear in this
            // position; with no such row the position stays empty.
            var row = ConfigLoader.equipmentConfigs
                .Where(row => row.rank <= rank && hero.careerConfig.CanEquip(position, row))
                .MaxBy(row => row.rank);
            if (row == null) continue;

            var piece = ItemFactory.CreateEquipment(row, rarity, random);
            var level = Scale(profile, ConfigLoader.GetEquipmentRarityConfig(rarity).maxLevel);
            // A piece stores experience, not a level, so the scaled level is turned into the total
            // that reaches it at this rank.
            piece.exp = ConfigLoader.GetEquipmentLevelTotalExpNeeded(level, piece.rank);
            hero.equipments[(int)position] = piece;
        }
    }

    /// <summary>
    /// For a roster of 24, strength 12 has share 11/23, so a top of 1400 gives 669.6, rounded to
    /// 670. An exact half rounds to the even number.
    /// </summary>
    private static int Scale(RivalProfile profile, int top) => (int)MathF.Round(profile.share * top);
}
