/*
 * Checks the tables behind heroes: careers, the heroes themselves, growth by level and rarity, and
 * personalities. Run calls one method per area, and these share nothing but the report and the
 * limits below, so their order is free. Rules about one row are reported at that row, and rules
 * about a whole set, such as a rarity that nobody has, at the table.
 */
namespace Frostline.Dev;

/// <summary>Careers, personalities, heroes and their growth.</summary>
internal sealed class HeroCheck : IContentCheck
{
    private const int TopLevel = 240;
    /// <summary>
    /// The highest rarity a hero may start with. Rare heroes must have exactly this one, and common
    /// heroes must fill each rarity from 1 up to it.
    /// </summary>
    private const int TopBaseRarity = 4;
    private const int CareerTiers = 3;
    private const int MaxNormalRarity = GameDefine.MAX_NORMAL_MEMBER_RARITY;

    public void Run(CheckReport report)
    {
        CheckCareers(report);
        CheckHeroes(report);
        CheckGrowth(report);
        report.Covers((PersonalityConfig row) => row.personality, Enum.GetValues<Personality>());
        foreach (var (row, at) in report.Rows<PersonalityConfig>()) at.Sprite($"个性_{row.personality.keyText}");
    }

    private static void CheckCareers(CheckReport report)
    {
        report.Covers((CareerConfig row) => row.career, Enum.GetValues<Career>());
        foreach (var (row, at) in report.Rows<CareerConfig>())
        {
            var name = row.career.keyText;
            at.Sprite($"Icon_Career_Class_{name}");
            at.Sprite($"Icon_DamageType_{row.damageType.keyText}");
            at.Require(GameDefine.BASE_CAREERS.Contains(row.baseCareer));
            at.Require(row.baseAttribute is { hp: > 0, speed: > 0, criDamage: >= 100 });
            // The pattern also fails when there is no default weapon, since null matches no
            // property pattern.
            at.Require(row.defaultPrimaryWeaponData is { attackAnimation: not AnimationType.Idle });

            // A line that fires from a magazine stands back from the enemy, so its main weapon must shoot.
            if (BattleBehaviourBase.Create(row.baseCareer) is BB_ReloadBase)
            {
                var shot = row.defaultPrimaryWeaponData?.attackAnimation;
                at.Require(shot is AnimationType.Shoot or AnimationType.DoubleShoot, "a shooting line needs a gun in its hand");
            }

            // Compares two yes-or-no answers: an advanced career, whose baseCareer differs from
            // itself, must have a defined preCareer, and a base career must not.
            at.Require(Enum.IsDefined(row.preCareer) == (row.career != row.baseCareer), "only advanced careers have a preCareer");
            // The texts and the starting hero below are demanded of base careers alone.
            if (row.career != row.baseCareer) continue;

            at.Term($"职业说明-{name}", row.career is Career.Assault or Career.Aviator ? 2 : 1);
            for (var tier = 1; tier <= CareerTiers; tier++) at.Term($"职业加成-{name}{tier}");
            // Rare heroes must have rarity 4, so in valid content this is a common hero.
            at.Require(CharacterFactory.characterConfigs.Any(hero => hero.career == row.career && hero.rarity == 1));
        }
    }

    private static void CheckHeroes(CheckReport report)
    {
        report.Unique((CharacterConfig hero) => hero.id);
        // Names must be unique because they serve as keys, for example in the story text below and
        // in the figure of a rare hero.
        report.Unique((CharacterConfig hero) => hero.name);
        foreach (var (hero, at) in report.Rows<CharacterConfig>())
        {
            at.Require(hero is { id: > 0, name.Length: > 0, title.Length: > 0, rarity: >= 1 and <= TopBaseRarity });
            at.Require(GameDefine.BASE_CAREERS.Contains(hero.career));
            at.Sprite($"Icon_RaceType_{hero.raceType.keyText}");
            at.Term($"{hero.name}故事描述");
            if (hero.isRare)
            {
                at.Require(hero.rarity == TopBaseRarity);
                // An unknown propId, or an item that is no PropData, fails the pattern too.
                // ItemCheck tests the other direction: each such prop belongs to exactly one hero.
                at.Require(ConfigLoader.FindItemConfig(hero.propId) is PropData { propType: PropType.RareCharacterIntel });
            }
            else
            {
                at.Require(hero.images.Count() == 5);
            }
        }

        var hired = CharacterFactory.characterConfigs.Where(hero => !hero.isRare).Select(hero => hero.rarity);
        // Leaves the rarities that no common hero has: with heroes at 1, 2 and 4, it reports 3.
        foreach (var rarity in Enumerable.Range(1, TopBaseRarity).Except(hired))
        {
            report.Table<CharacterConfig>().Fail($"has nobody to hire at rarity {rarity}");
        }
    }

    private static void CheckGrowth(CheckReport report)
    {
        report.Counts((LevelUpConsumeConfig row) => row.level, 1, TopLevel);
        report.Rises((LevelUpConsumeConfig row) => row.attrGrowth);
        report.Counts((RarityGrowth row) => row.rarity, 1, 10);
        report.Rises((RarityGrowth row) => row.growth);
        report.Counts((CharacterPromotionConfig row) => row.rarity, 2, 9);
        foreach (var (row, at) in report.Rows<CharacterPromotionConfig>())
        {
            // A promotion must use up at least one hero, whether a copy of the same one or
            // another.
            at.Require(row.rarity < 10 && row.selfCount + row.normalCount >= 1);

            // Fast promotion takes its materials from heroes who could be promoted themselves.
            if (row.rarity <= TopBaseRarity) at.Require(row.needRarity == row.rarity);

            // Heroes of three base stars end at five: only copies of themselves lift them, or the red dot would call
            // them promotable.
            if (row.rarity == MaxNormalRarity) at.Require(row is { needRarity: MaxNormalRarity, selfCount: >= 1 });
        }
    }
}
