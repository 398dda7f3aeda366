namespace Frostline.Game.Tests;

/// <summary>Heroes put straight into a test account: recruits of a chosen rarity and level, and the leader short of a weapon.</summary>
internal static class HeroSeed
{
    public static CharacterData Recruit(Account account, int id, int rarity, int level = 1)
    {
        var hero = account.GrantHero(id);
        (hero.rarity, hero.level) = (rarity, level);
        return hero;
    }

    /// <summary>Takes the main weapon off the main team's first hero and stores two that fit it, of rarity 2 and 6.</summary>
    public static void DisarmLeaderBesideTwoWeapons(Account account)
    {
        var player = account.player;
        var hero = player.FindCharacter(player.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
        var row = ConfigLoader.equipmentConfigs.First(row => row.rank == 3
            && hero.careerConfig.CanEquip(EquipmentPosition.PrimaryWeapon, row));
        hero.equipments[(int)EquipmentPosition.PrimaryWeapon] = null;
        player.AddItem(ItemFactory.CreateEquipment(row, 2, account.call.random));
        player.AddItem(ItemFactory.CreateEquipment(row, 6, account.call.random));
    }

    /// <summary>The client's copy of the main team's first hero.</summary>
    public static CharacterData Leader() =>
        DataBridge.FindCharacterByUUID(DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
}
