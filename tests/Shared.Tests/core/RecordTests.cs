/*
 * Checks what the player record does with items, gold, heroes, rewards and mail. The common rule
 * is that a refused operation reports false or null and leaves the record as it was, and that a
 * piece or hero is paid for only while the player still owns it. The tests change the inherited
 * player step by step, so later assertions depend on the earlier calls. The claim test also runs a
 * second record beside it to compare the client with the server.
 */
namespace Frostline.Shared.Tests;

public sealed class RecordTests : SampleTables
{
    [Fact]
    public void StacksMergeAndNeverGoBelowZero()
    {
        player.AddItem(METAL, 2);
        player.AddItem(METAL, 3);

        // The three refusals ask for too many, a negative count and an oversized sale; the stack
        // of 5 must survive them all.
        Assert.False(player.RemoveItem(METAL, 6));
        Assert.False(player.RemoveItem(METAL, -1));
        Assert.Null(player.SellItem(player.FindItem(METAL)!, 6));
        Assert.Equal(5, Assert.Single(player.itemDataDict[ItemType.Material]).count);

        // The price of 7 is halved and rounded down per piece, so 5 x 3 = 15 and not 17. The
        // emptied stack leaves the list.
        Assert.Equal(15, player.SellItem(player.FindItem(METAL)!, 5));
        Assert.Equal(2015, player.gold);
        Assert.Empty(player.itemDataDict[ItemType.Material]);
    }

    /// <summary>
    /// The whole balance may be spent, but a negative price is refused, since subtracting it would
    /// add gold.
    /// </summary>
    [Theory]
    [InlineData(2000, true, 0)]
    [InlineData(2001, false, 2000)]
    [InlineData(-1, false, 2000)]
    public void SpendingNeedsTheBalanceAndARealPrice(int price, bool isSpent, int left) =>
        Assert.Equal((isSpent, left), (player.TrySpendGold(price), (int)player.gold));

    [Fact]
    public void EquipmentIsPaidForOnceAndOnlyIfOwned()
    {
        var (kept, sold, melted) = (Equipment(SWORD), Equipment(SWORD), Equipment(SWORD, exp: 2039));
        player.AddItems([kept, sold, melted]);

        // Equipment cannot be removed by id and count, because pieces of the same id differ from
        // each other.
        Assert.False(player.RemoveItem(SWORD, 1));
        // A piece of equipment is sold as one, whatever count is asked for.
        Assert.Equal(3, player.SellItem(sold, 100));
        // The repeated piece and the one already sold are skipped, so one piece is melted for 2
        // crystals.
        Assert.Equal((1, 2), player.DecomposeEquipments([melted, melted, sold]));
        Assert.Same(kept, Assert.Single(player.itemDataDict[ItemType.Weapon]));
        Assert.Equal(2, player.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID));
    }

    [Fact]
    public void AConsumedHeroReturnsItsEquipmentAndLevelsOnce()
    {
        var (hero, first, second) = (Hero(RECRUIT, level: 3), Equipment(SWORD), Equipment(SWORD));
        player.AddCharacter(hero);
        player.AddItems([first, second]);
        player.Equip(hero, EquipmentPosition.PrimaryWeapon, first);
        // Filling an occupied slot sends the previous piece back to the bag, which is why only the
        // first sword lies there below.
        player.Equip(hero, EquipmentPosition.PrimaryWeapon, second);
        Assert.False(player.Equip(hero, (EquipmentPosition)5, first));
        Assert.Same(first, Assert.Single(player.itemDataDict[ItemType.Weapon]));

        Assert.NotNull(player.ConsumeCharacter(hero));
        Assert.Null(player.ConsumeCharacter(hero));

        // Two level-ups are refunded: 10 + 20 gold on top of 2000, and 5 + 7 exp books. The worn
        // sword joins the other in the bag.
        Assert.Equal((2030, 12, 2), ((int)player.gold, (int)player.expBook, player.itemDataDict[ItemType.Weapon].Count));
        Assert.Empty(player.characterDatas);
    }

    [Fact]
    public void DismissalTakesTheOneStarHeroesFromTheLastToTheFirst()
    {
        CharacterData[] drawn = [Hero(RECRUIT), Hero(LEGEND, rarity: 3), Hero(RECRUIT), Hero(RECRUIT, rarity: 2), Hero(RECRUIT)];
        // Hero gives recruits the same uuid, so they need distinct ones here to show the order.
        for (var i = 0; i < drawn.Length; i++) drawn[i].uuid = $"h{i}";

        Assert.Equal(["h4", "h2", "h0"], HireRules.DismissedUuids(drawn, autoDecompose: true));
        Assert.Empty(HireRules.DismissedUuids(drawn, autoDecompose: false));
    }

    [Fact]
    public void OnlyAStrongerPieceOfTheRightKindIsBetter()
    {
        var hero = Hero(RECRUIT);
        player.AddItems([Equipment(RIFLE), Equipment(COAT)]);
        // The rifle is much stronger than an empty slot, but its weapon type does not pass the
        // recruit's filter.
        Assert.Equal([EquipmentPosition.Armor], Better());

        player.AddItem(Equipment(SWORD));
        Assert.Equal([EquipmentPosition.PrimaryWeapon, EquipmentPosition.Armor], Better());

        // The bag still holds a sword of the same strength, and equal is not better.
        hero.equipments[(int)EquipmentPosition.PrimaryWeapon] = Equipment(SWORD);
        Assert.Equal([EquipmentPosition.Armor], Better());

        // The query is evaluated anew by each assertion, so it sees the bag and slots as they are
        // at that moment.
        IEnumerable<EquipmentPosition> Better() =>
            Enum.GetValues<EquipmentPosition>().Where(position => player.HaveBetterEquipment(hero, position));
    }

    [Fact]
    public void AClaimLeavesClientAndServerWithTheSameRecord()
    {
        // Each currency gets a different amount, so a reward booked to the wrong field would show.
        Reward[] rewards =
        [
            .. Enum.GetValues<RewardType>().Where(type => type != RewardType.Item)
                .Select(type => Reward.Of(type, 10 + (int)type)),
            Reward.OfItem(METAL, 2), Reward.OfItem(METAL, 3), Reward.OfItem(SWORD, 2, rarity: 2),
        ];
        var client = new GameData();

        // The server's result passes through JSON as it would on the wire, so the client shares no
        // objects with the server and takes the rolled swords from the reply.
        client.Receive(rewards, GameJson.Copy(player.Grant(rewards, new Random(1))));

        Assert.Equal(GameJson.Serialize(player), GameJson.Serialize(client));
        Assert.Equal((2010, 11), ((int)client.gold, client.snowFoxBadge));
        Assert.Equal((12, 13), ((int)client.expBook, client.unpurifiedSpaceTimeCrystal));
        Assert.Equal((15, 16, 17, 5), (client.commanderExp, client.logisticsExp, client.arenaExp, client.GetItemCount(METAL)));
    }

    /// <summary>
    /// With one parameter, {1} is out of range and a lone brace is malformed; both give the raw
    /// text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("你好{0}", "你好雪狐")]
    [InlineData("你好{1}", "你好{1}")]
    [InlineData("你好{", "你好{")]
    public void AMailWithABadFormatShowsItsRawText(string content, string shown) =>
        Assert.Equal(shown, new MailData { content = content, contentParams = ["雪狐"] }.GetContent());
}
