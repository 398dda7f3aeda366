/*
 * Exercises the calls that spend or make warehouse items: levelling equipment, using props,
 * decomposing and claiming rewards. Each test stocks a player by editing the account, sends
 * requests, and compares item counts, gold and equipment in the record afterwards. Many cases also
 * check that a refused call takes nothing, often by using the same items successfully later on.
 * The last test fills a player up to the equipment limit and checks how the different calls behave
 * there.
 */
namespace Frostline.Server.Tests;

public class WarehouseCommandsTests : ServerTest
{
    /// <summary>
    /// These have to be constants, because InlineData accepts only compile-time values and several
    /// of them are used there.
    /// </summary>
    private const int SWORD = 100101;
    private const int SHARD = MaterialData.EQUIPMENT_DEBRIS_ID;
    private const int CRYSTAL = MaterialData.EQUIPMENT_CRYSTAL_ID;
    private const int SMALL_GOLD_BAG = 501001;
    private const int THREE_STAR_INTEL = 505001;
    private const int SUPPLY_BOX = 503001;
    private const int EQUIPMENT_BOX = 504001;

    // A one-star sword of rank 1 tops out at level 3, which takes 40 + 50 + 60 = 150 exp.
    [Theory]
    [InlineData(0, 1, 0, 40, 0)]
    [InlineData(0, 3, 0, 120, 0)]
    [InlineData(110, 1, 0, 150, 0)]
    [InlineData(0, 4, 0, 150, 0)]
    [InlineData(35, 5, 0, 150, 2)]
    [InlineData(0, 0, 1, 150, 21)]
    [InlineData(100, 2, 1, 150, 25)]
    public void ALevelUpStopsAtTheCapAndGivesTheRestBackAsShards(int exp, int shards, int crystals, int newExp, int refund)
    {
        var player = NewPlayer(account => Stock(account, exp));
        var sword = Sword(player);
        // A shard is worth 40 exp and a crystal 1,000. What passes the cap of 150 comes back as
        // whole shards and the remainder is lost: 35 + 5 x 40 = 235 is 85 over, so 2 shards; one
        // crystal from 0 is 850 over, so 21.
        var added = shards * 40 + crystals * 1000;

        player.Ok(new LevelUpEquipmentRequest(sword.uuid, ItemType.Weapon, added, shards, crystals, []));

        var after = player.record;
        var piece = after.FindEquipment(SWORD, sword.uuid)!;
        Assert.Equal(newExp, piece.exp);
        Assert.InRange(piece.level, 0, piece.maxLevel);
        Assert.Equal((100 - shards + refund, 10 - crystals), (after.GetItemCount(SHARD), after.GetItemCount(CRYSTAL)));
        // Gold is charged at 10 for each exp put in, including the part refunded as shards: a
        // single crystal costs 10,000 even if the sword needs only 150.
        Assert.Equal(1_000_000 - added * 10, after.gold);
    }

    [Fact]
    public void ALevelUpIsRefusedForBadMaterialsAndChangesNothing()
    {
        var player = NewPlayer(account =>
        {
            Stock(account, 0);
            // A second sword like the one from Stock, so that one can be the target and the other
            // the material.
            account.player.AddItem(ItemFactory.Create(SWORD, 1, 1, account.call.random)[0]);
        });
        var swords = player.record.GetOrCreateWarehouseItems(ItemType.Weapon).OfType<EquipmentDataBase>()
            .Where(item => item.id == SWORD).ToList();
        var (target, spare) = (swords[0].uuid, swords[1].uuid);
        var spareWorth = swords[1].expValue;
        // A snapshot of the record as text. The edits below are undone before it is compared, so
        // any difference left would come from a refused call.
        var before = player.record.GetDebugMessage();

        player.Refused(new LevelUpEquipmentRequest("nobody", ItemType.Weapon, 40, 1, 0, []));
        // A piece cannot be used up to level itself.
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, 40, 1, 0, [target]));
        // The claimed exp matches two spares, so the repeated uuid is the only thing wrong.
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, spareWorth * 2, 0, 0, [spare, spare]));
        // One shard gives 40, not 80: the exp sent by the client must agree with the materials.
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, 80, 1, 0, []));
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, -40, -1, 0, []));
        // The exp is right for 101 shards, but the player holds 100.
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, 101 * 40, 101, 0, []));
        // The uuid exists, but among the weapons.
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Armor, 40, 1, 0, []));
        player.Edit(account => account.player.gold = 0);
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, 40, 1, 0, []));
        // Gives the gold back, so that the full exp of 150 is the only reason left for the next
        // refusal.
        player.Edit(account => (account.player.gold, account.player.FindEquipment(SWORD, target)!.exp) = (1_000_000, 150));
        player.Refused(new LevelUpEquipmentRequest(target, ItemType.Weapon, 40, 1, 0, []), "该装备已达到最大等级");
        player.Edit(account => account.player.FindEquipment(SWORD, target)!.exp = 0);
        Assert.Equal(before, player.record.GetDebugMessage());

        // The spare is accepted when listed once with its true worth, which shows that the
        // refusals above were not about the piece itself.
        player.Ok(new LevelUpEquipmentRequest(target, ItemType.Weapon, spareWorth, 0, 0, [spare]));
        Assert.Null(player.record.FindEquipment(SWORD, spare));
    }

    [Fact]
    public void ManyGoldBagsAtOnceAddMoreThanAnIntHolds()
    {
        // Gold starts at 0, so the balance afterwards is exactly what the bags added.
        // 3,000,000,000 is above the int maximum of 2,147,483,647.
        var player = NewPlayer(account => (account.player.gold, _) = (0, account.player.AddItem(SMALL_GOLD_BAG, 1000)));

        player.Ok(new UsePropRequest(SMALL_GOLD_BAG, 1000, gold: 3_000_000_000));

        Assert.Equal((3_000_000_000, 0), (player.record.gold, player.record.GetItemCount(SMALL_GOLD_BAG)));
        // The 1,000 bags are used up, so even one more is refused. The next refusals cover a count
        // of 0 and 6 out of 5, and must leave the five bags in place.
        player.Refused(new UsePropRequest(SMALL_GOLD_BAG, 1, gold: 10));
        player.Edit(account => account.player.AddItem(SMALL_GOLD_BAG, 5));
        player.Refused(new UsePropRequest(SMALL_GOLD_BAG, 0, gold: 10));
        player.Refused(new UsePropRequest(SMALL_GOLD_BAG, 6, gold: 10));
        Assert.Equal(5, player.record.GetItemCount(SMALL_GOLD_BAG));
    }

    [Fact]
    public void IntelligenceIsSpentSixtyAHero()
    {
        // 125 is two uses of 60 with 5 left over; those 5 do not pay for a third.
        var player = NewPlayer(account => account.player.AddItem(THREE_STAR_INTEL, 125));
        var roster = player.record.characterDatas.Count;

        var heroes = player.Ok<List<CharacterData>>(new UsePropRequest(THREE_STAR_INTEL, 2));

        Assert.Equal([3, 3], heroes.Select(hero => hero.rarity));
        Assert.Equal((5, roster + 2), (player.record.GetItemCount(THREE_STAR_INTEL), player.record.characterDatas.Count));
        player.Refused(new UsePropRequest(THREE_STAR_INTEL, 1));
    }

    [Fact]
    public void BoxesGiveWhatTheyAnswer()
    {
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (3, 10);
            account.player.AddItem(SUPPLY_BOX, 2);
            account.player.AddItem(EQUIPMENT_BOX, 3);
        });
        var materials = player.Ok<List<ItemDataBase>>(new UsePropRequest(SUPPLY_BOX, 2));
        // A supply box holds 10 units, however they are split between materials.
        Assert.Equal(2 * 10, materials.Sum(item => item.count));
        // Holds because the player had none of these materials before and the answer lists a
        // material once, with its total.
        Assert.All(materials, item => Assert.Equal(item.count, player.record.GetItemCount(item.id)));

        player.Refused(new UsePropRequest(EQUIPMENT_BOX, 1, equipmentRank: 99));
        // Uses the full three boxes, so the refused call for rank 99 cannot have spent one.
        var pieces = player.Ok<List<ItemDataBase>>(new UsePropRequest(EQUIPMENT_BOX, 3, equipmentRank: 1));
        var record = player.record;
        Assert.Equal(3, pieces.OfType<EquipmentDataBase>().Count(piece => record.FindOwnedEquipment(piece.uuid) != null));
        Assert.Equal(0, record.GetItemCount(EQUIPMENT_BOX));
    }

    /// <summary>Whatever a use makes is added inside the call lock: hundreds of thousands would hold up every other player.</summary>
    [Theory]
    [InlineData(EQUIPMENT_BOX)]
    [InlineData(THREE_STAR_INTEL)]
    [InlineData(SUPPLY_BOX)]
    public void AUseOfMoreThanOneCallMakesIsRefused(int prop)
    {
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (3, 10);
            // Enough stock for 5,001 uses even at the 60 that intelligence costs, which makes the
            // size of the call the only reason to refuse.
            account.player.AddItem(prop, 5001 * PropRules.INTEL_PER_USE);
        });

        player.Refused(new UsePropRequest(prop, 5001, equipmentRank: 1), "数量有误");
    }

    [Fact]
    public void DecomposingTakesTheTypeUpToTheRarityAndLeavesWornPiecesAlone()
    {
        var player = NewPlayer(account =>
        {
            foreach (var rarity in new[] { 1, 2, 3 })
            {
                account.player.AddItem(ItemFactory.Create(SWORD, 1, rarity, account.call.random)[0]);
            }

            account.player.AddItem(ItemFactory.Create(200101, 1, 1, account.call.random)[0]);
        });
        // Counted before the call, because a decomposition by type must not reach gear that heroes
        // are wearing.
        var worn = player.record.characterDatas.SelectMany(hero => hero.equipments).Count(item => item != null);

        player.Ok(new DecomposeRequest(ItemType.Weapon, 2));

        var record = player.record;
        // The limit of 2 is inclusive: rarities 1 and 2 are melted and only 3 stays.
        Assert.Equal([3], record.GetOrCreateWarehouseItems(ItemType.Weapon).Select(item => item.rarity));
        Assert.Single(record.GetOrCreateWarehouseItems(ItemType.Armor));
        Assert.Equal(worn, record.characterDatas.SelectMany(hero => hero.equipments).Count(item => item != null));
        Assert.Equal(2, record.GetItemCount(SHARD)); // two rank-1 pieces of 40 exp each
        // Nothing at or below rarity 2 is left, and a call that would melt nothing is refused. The
        // next line shows that materials cannot be decomposed at all.
        player.Refused(new DecomposeRequest(ItemType.Weapon, 2));
        player.Refused(new DecomposeRequest(ItemType.Material, 9));
    }

    /// <summary>A client may claim rewards as often as it likes; a record that grew without end would slow every call it makes.</summary>
    [Fact]
    public void PiecesPastWhatAPlayerMayOwnComeMeltedAndNothingElseMakesMore()
    {
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (3, 10);
            account.player.AddItem(EQUIPMENT_BOX, 1);
            var hero = account.player.characterDatas[0];
            var pieces = ItemFactory.Create(SWORD, 1, 1, account.call.random).OfType<EquipmentDataBase>();
            // Puts one sword on a hero, so that the limit is tested with worn equipment as well as
            // stored.
            account.player.Equip(hero, EquipmentPosition.PrimaryWeapon, pieces.Single(piece => hero.careerConfig.CanEquip(EquipmentPosition.PrimaryWeapon, piece)));
        });
        // Claims 100 gold and 5,000 one-star swords. The number has to exceed the free room, or
        // the first claim would not reach the limit.
        var drops = new ApplyRewardRequest(1, 100, 0, 0, 0, [SWORD], [5000], [new RarityParam(1)]);
        var owned = WarehouseRules.OwnedEquipment(player.record);

        // The first claim fills what is left and melts the rest; the second melts all; gold is paid each time.
        foreach (var stored in new[] { WarehouseRules.MAX_OWNED_EQUIPMENT - owned, 0 })
        {
            var before = player.record;
            var items = player.Ok<List<ItemDataBase>>(drops);
            var after = player.record;
            Assert.Equal(stored, items.OfType<EquipmentDataBase>().Count());
            // The answer may list only pieces the player really received; melted ones show up as
            // shards.
            Assert.All(items.OfType<EquipmentDataBase>(), piece => Assert.NotNull(after.FindOwnedEquipment(piece.uuid)));
            // One shard for each rank-1 piece of 40 exp, as a decomposition gives.
            Assert.Equal(5000 - stored, items.Single(item => item.id == SHARD).count);
            Assert.Equal(before.GetItemCount(SHARD) + 5000 - stored, after.GetItemCount(SHARD));
            Assert.Equal(before.gold + 100, after.gold);
            Assert.Equal(WarehouseRules.MAX_OWNED_EQUIPMENT, WarehouseRules.OwnedEquipment(after));
        }

        // Other ways of making pieces are turned away; taking gear off a hero is no new piece and still goes.
        player.Refused(new UsePropRequest(EQUIPMENT_BOX, 1, equipmentRank: 1), WarehouseRules.FULL_HINT);
        var wearer = player.record.characterDatas[0];
        // A list with only empty slots undresses the hero. The total must not change, because worn
        // pieces already count towards the limit.
        player.Ok(new RefreshEquipmentsRequest(wearer.uuid, new EquipmentIdentity?[CharacterData.EQUIPMENT_SLOT_COUNT]));
        Assert.Equal(WarehouseRules.MAX_OWNED_EQUIPMENT, WarehouseRules.OwnedEquipment(player.record));

        // Melts the one-star swords and so makes room. The box then works, which also shows that
        // the refused use above did not spend it.
        player.Ok(new DecomposeRequest(ItemType.Weapon, 1));
        Assert.Single(player.Ok<List<ItemDataBase>>(new UsePropRequest(EQUIPMENT_BOX, 1, equipmentRank: 1)).OfType<EquipmentDataBase>());
    }

    /// <summary>
    /// The level-up tests count from these amounts: 1,000,000 gold, 100 shards, 10 crystals and a
    /// rank 1, one-star sword with the given exp. Changing one means changing their expected
    /// values.
    /// </summary>
    private static void Stock(Account account, int exp)
    {
        var player = account.player;
        player.gold = 1_000_000;
        player.AddItem(SHARD, 100);
        player.AddItem(CRYSTAL, 10);
        var sword = ItemFactory.Create(SWORD, 1, 1, account.call.random)[0];
        ((EquipmentDataBase)sword).exp = exp;
        player.AddItem(sword);
    }

    /// <summary>
    /// Takes the first sword found and fails if there is none, so it suits players who were stocked
    /// with just one.
    /// </summary>
    private static EquipmentDataBase Sword(TestPlayer player) =>
        player.record.GetOrCreateWarehouseItems(ItemType.Weapon).OfType<EquipmentDataBase>().First(item => item.id == SWORD);
}
