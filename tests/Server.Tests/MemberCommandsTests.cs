/*
 * Checks levelling, roster expansion and promotion of heroes through the requests a player sends.
 * Each test seeds an account inside NewPlayer, sends requests through Ok or Refused, and then
 * reads player.record to see what was charged and what stayed as it was. Hero builds the seeded
 * characters with fixed uuids, so that requests can name them. Later requests start from what
 * earlier ones left behind, so their order within a test matters.
 */
namespace Frostline.Server.Tests;

public class MemberCommandsTests : ServerTest
{
    /// <summary>A hero of row <paramref name="id"/> with a uuid of its own; its row's career unless told otherwise.</summary>
    private static CharacterData Hero(int id, int rarity, string uuid, int level = 1) =>
        new(CharacterFactory.FindCharacterConfig(id)!) { uuid = uuid, rarity = rarity, level = level };

    [Fact]
    public void LevellingChargesEveryStepAndStopsAtTheCap()
    {
        var player = NewPlayer(account =>
        {
            (account.player.gold, account.player.expBook) = (63, 84);
            account.player.AddCharacter(Hero(1002, 2, "h", level: 1));
        });

        // 63 gold and 84 books are exactly the price from level 1 to 3. Level 4 is refused as a
        // whole, so the next request still finds the full sum and spends it to zero.
        player.Refused(new MemberLevelUpRequest("h", 4), "所需材料不足");
        player.Ok(new MemberLevelUpRequest("h", 3));
        var record = player.record;
        Assert.Equal((3, 0, 0), (record.FindCharacter("h")!.level, (int)record.gold, (int)record.expBook));

        player.Edit(account => (account.player.gold, account.player.expBook) = (BigInteger.Pow(10, 12), BigInteger.Pow(10, 12)));
        // Money is no longer short, so the target level decides: the hero already stands at 3, and
        // 61 is one past the cap of this hero.
        player.Refused(new MemberLevelUpRequest("h", 3));
        player.Refused(new MemberLevelUpRequest("h", 61), "已达等级上限，请先进阶");
        player.Refused(new MemberLevelUpRequest("nobody", 5), "队员不存在");
        player.Ok(new MemberLevelUpRequest("h", 60));
        Assert.Equal(60, player.record.FindCharacter("h")!.level);
    }

    /// <summary>
    /// The rows fit 50 × ((capacity − 60) / 8 + 1) in whole division, held at 300. For 92 that is
    /// 32 / 8 + 1 = 5, hence 250; 400 would give far more and stays at 300.
    /// </summary>
    [Theory]
    [InlineData(60, 50)]
    [InlineData(64, 50)]
    [InlineData(68, 100)]
    [InlineData(92, 250)]
    [InlineData(96, 250)]
    [InlineData(100, 300)]
    [InlineData(400, 300)]
    public void ExpansionPriceRisesEveryEightPlaces(int capacity, int price) =>
        Assert.Equal(price, MemberRules.ExpansionPrice(capacity));

    [Fact]
    public void ExpandingChargesBadgesForFourPlaces()
    {
        // 149 pays two steps of 50, from 60 to 64 and on to 68 places. The 49 left are short of
        // the 100 asked at 68.
        var player = NewPlayer(account => account.player.snowFoxBadge = 149);
        player.Ok(new ExpandCapacityRequest());
        player.Ok(new ExpandCapacityRequest());
        Assert.Equal((68, 49), (player.record.memberCapacity, player.record.snowFoxBadge));
        player.Refused(new ExpandCapacityRequest(), "雪狐徽章不足");
        Assert.Equal((68, 49), (player.record.memberCapacity, player.record.snowFoxBadge));
    }

    [Fact]
    public void PromotionTakesFittingMaterialsRefundsTheirLevelsAndReturnsTheirGear()
    {
        var weapon = ConfigLoader.weaponConfigs.First(row => CharacterFactory.GetCareerConfig(Career.Assault).CanEquip(EquipmentPosition.PrimaryWeapon, row));
        // The piece is made inside the setup callback, so its uuid is carried out here for the
        // last assertion.
        var gearUuid = "";
        var player = NewPlayer(account =>
        {
            var record = account.player;
            record.gold = record.expBook = 0;
            record.AddCharacters([Hero(1002, 2, "t"), Hero(1002, 2, "a", level: 3), Hero(1003, 2, "b"), Hero(1002, 3, "c")]);
            var gear = ItemFactory.CreateEquipment(weapon, 1, new Random(1));
            record.AddItem(gear);
            gearUuid = gear.uuid;
            record.Equip(record.FindCharacter("b")!, EquipmentPosition.PrimaryWeapon, gear);
        });

        // Rarity 2 asks for two rarity-2 heroes of the same base career.
        player.Refused(new PromoteRequest([new("t", ["a"])]), "进阶材料不足");
        // From here each list has the two entries required, so the refusal rests on who is in it:
        // c has rarity 3, t would consume itself, a is named twice and zz is unknown.
        player.Refused(new PromoteRequest([new("t", ["a", "c"])]), "不能成为进阶材料");
        player.Refused(new PromoteRequest([new("t", ["a", "t"])]));
        player.Refused(new PromoteRequest([new("t", ["a", "a"])]));
        player.Refused(new PromoteRequest([new("t", ["a", "zz"])]), "队员不存在");
        // Three starting heroes plus the four added: no refused request consumed one.
        Assert.Equal(7, player.record.characterDatas.Count);

        player.Ok(new PromoteRequest([new("t", ["b", "a"])]));
        var after = player.record;
        Assert.Equal((3, 5), (after.FindCharacter("t")!.rarity, after.characterDatas.Count));
        // Hero a at level 3 gives back the 63 gold and 84 books its two levels cost; b at level 1
        // adds nothing.
        Assert.Equal((63, 84), ((int)after.gold, (int)after.expBook));
        Assert.Equal(3, after.flags.memberRecordDict[1002]);
        // The consumed hero b wore this weapon, so it must have gone back to the player instead of
        // vanishing with its wearer.
        Assert.NotNull(after.FindEquipment(weapon.id, gearUuid));
    }

    [Fact]
    public void AHeroAtItsTopRarityIsNotPromotedAlthoughItsRarityHasARow()
    {
        // A hero of base rarity 3 stops at 5 stars, while the row of rarity 5 serves the heroes of base rarity 4.
        var player = NewPlayer(account => account.player.AddCharacters([Hero(1003, 5, "t"), Hero(1003, 5, "a")]));
        player.Refused(new PromoteRequest([new("t", ["a"])]), "已是最高阶");
        // The refusal must leave both the target's rarity and the offered material untouched.
        Assert.Equal((5, 2), (player.record.FindCharacter("t")!.rarity, player.record.characterDatas.Count(member => member.uuid is "t" or "a")));
    }
}
