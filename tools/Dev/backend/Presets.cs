namespace Frostline.Dev;

/// <summary>Records to begin a scenario with. Each edits a new account that has skipped the guide.</summary>
public static class Presets
{
    private const int HeroesPerLine = 2;
    private const int HeroLevel = 60;
    private const int HeroRarity = 4;
    private const int GearRank = 3;
    private const int SparesPerKind = 6;
    private const int StackSize = 200;
    private const int CommanderLevel = 30;

    // Far into the campaign's second cycle, with the squad that gets a player there.
    private const int LateChapter = 24;
    private const int LateCommanderLevel = 80;
    private const int LateHeroRarity = 8;
    private const int LateGearRank = 8;

    /// <summary>At the very start of the guide, with one hero.</summary>
    public static void Guided(Account account) => NewAccount.ResetRecord(account, skipGuide: false);

    /// <summary>Some weeks in: every feature open, a geared team, a full bench, and enough of everything to try things.</summary>
    public static void MidGame(Account account)
    {
        var player = account.player;
        var lastUnlock = UnlockRules.unlockConfigs.MaxBy(row => (row.chapter, row.level))!;
        PassedUpTo(account, lastUnlock.chapter, lastUnlock.level);
        player.commanderLevel = CommanderLevel;
        player.commanderExp = ConfigLoader.commanderConfigs.Where(row => row.level <= CommanderLevel).Sum(row => row.exp);
        (player.gold, player.expBook, player.snowFoxBadge) = (8_640_000, 2_350_000, 12_800);
        (player.spaceTimeEnergy, player.spaceTimeCrystal, player.unpurifiedSpaceTimeCrystal) = (320, 1_450, 860);
        player.flags.firstHire = false;

        AddHeroes(account);
        foreach (var item in ConfigLoader.itemConfigs.Where(item => item is MaterialData)) player.AddItem(item.id, StackSize);
        foreach (var prop in ConfigLoader.propConfigs.DistinctBy(prop => prop.propType)) player.AddItem(prop.id, StackSize);
        foreach (var kind in Enum.GetValues<WorkshopItemType>())
        {
            for (var rarity = 1; rarity <= SparesPerKind; rarity++)
            {
                var row = ConfigLoader.GetRandomEquipmentConfig(kind, GearRank, account.call.random);
                account.Grant(Reward.OfItem(row.id, 1, rarity));
            }
        }

        account.SendMail("本周补给已送达", "指挥官，运输队趁着风雪的间隙赶到了余晖站，请查收。", Reward.Of(RewardType.SnowFoxBadge, 200));
    }

    /// <summary>
    /// Months in: the campaign deep in its second cycle, the squad far up in levels, ranks and gear, and the purse of a
    /// player who has long spent the easy money.
    /// </summary>
    public static void LateGame(Account account)
    {
        MidGame(account);
        var player = account.player;
        PassedUpTo(account, LateChapter, GameDefine.TOTAL_LEVEL_PER_CHAPTER);
        player.commanderLevel = LateCommanderLevel;
        player.commanderExp = ConfigLoader.commanderConfigs.Where(row => row.level <= LateCommanderLevel).Sum(row => row.exp);
        (player.gold, player.expBook, player.snowFoxBadge) = (96_400_000, 41_800_000, 3_260);
        (player.spaceTimeEnergy, player.spaceTimeCrystal) = (1_200, 9_800);
        foreach (var uuid in player.GetBattleTeam(BattleFieldType.MainBattlefield))
        {
            if (player.FindCharacter(uuid) is not { } hero) continue;

            // Each stands at the level cap of its rank, where a player who has come this far waits for promotion.
            hero.rarity = Math.Min(LateHeroRarity, MemberRules.GetMaxRarity(hero.config));
            hero.level = hero.topLevel;
            GearUp(hero, LateGearRank, hero.rarity, account.call.random);
        }
    }

    /// <summary>The campaign is finished up to this level, and stands at the next.</summary>
    public static void PassedUpTo(Account account, int chapter, int level)
    {
        var player = account.player;
        (player.topChapter, player.topLevel) = (chapter, level);
        (player.currentChapter, player.currentLevel) =
            level < GameDefine.TOTAL_LEVEL_PER_CHAPTER ? (chapter, level + 1) : (chapter + 1, 1);
    }

    private static void AddHeroes(Account account)
    {
        var player = account.player;
        var lines = CharacterFactory.characterConfigs.GroupBy(row => row.career);
        var strongest = lines.Select(line => line.OrderByDescending(row => row.rarity).Take(HeroesPerLine).ToList()).ToList();
        var team = player.GetBattleTeam(BattleFieldType.MainBattlefield);
        foreach (var (index, line) in strongest.Index())
        {
            var heroes = line.ConvertAll(row => account.GrantHero(row.id));
            if (index >= team.Length) continue;

            var hero = heroes[index % heroes.Count];
            (hero.level, hero.rarity, team[index]) = (HeroLevel, HeroRarity, hero.uuid);
            GearUp(hero, GearRank, HeroRarity, account.call.random);
        }
    }

    private static void GearUp(CharacterData hero, int rank, int rarity, Random random)
    {
        foreach (var position in Enum.GetValues<EquipmentPosition>())
        {
            var row = ConfigLoader.equipmentConfigs
                .FirstOrDefault(row => row.rank == rank && hero.careerConfig.CanEquip(position, row));
            if (row != null) hero.equipments[(int)position] = ItemFactory.CreateEquipment(row, rarity, random);
        }
    }
}
