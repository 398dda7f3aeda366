namespace Frostline.Game.Tests;

/// <summary>Heroes of a chosen rarity and level, put straight into a test account's roster.</summary>
internal static class HeroSeed
{
    public static CharacterData Recruit(Account account, int id, int rarity, int level = 1)
    {
        var hero = account.GrantHero(id);
        (hero.rarity, hero.level) = (rarity, level);
        return hero;
    }
}
