/*
 * Follows trade orders from being drawn, through handing in equipment, to collecting the reward. A
 * submit takes the pieces and starts the order's timer, and a finish pays once the time is up and
 * removes the order. Redraws are limited by day and by badges. Orders are planted straight into
 * the player's record where a test needs known demands or times.
 */
namespace Frostline.Server.Tests;

public class TradeCommandsTests : ServerTest
{
    [Fact]
    public void TheDailyRedrawIsFreeOnceThenOneManualIsFreeAndNinePaidOnes()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 1000);
        var orders = player.Ok<List<EquipmentTradeItemData>>(new TradeRefreshRequest(isFree: true, manufactureLevel: 1));
        Assert.Equal(TradeRules.ORDER_COUNT, orders.Count);
        Assert.All(orders, order => Assert.Equal(EquipmentTradeStatus.Pending, order.status));
        // The free redraw is a daily one, so asking again at the same clock time fails.
        player.Refused(new TradeRefreshRequest(isFree: true, manufactureLevel: 1));

        for (var count = 1; count <= TradeRules.MAX_REFRESH_COUNT; count++)
        {
            player.Ok<List<EquipmentTradeItemData>>(new TradeRefreshRequest(isFree: false, manufactureLevel: 99));
            // The count starts at 1 with the first manual redraw, so the free one was not counted.
            // That first manual one costs nothing and later ones 50 badges: after the third, 1000
            // - 50 x 2 = 900 are left.
            Assert.Equal((count, 1000 - 50 * (count - 1)), (player.record.equipmentTradeData.refreshCount, player.record.snowFoxBadge));
        }

        player.Refused(new TradeRefreshRequest(isFree: false, manufactureLevel: 1), "今日刷新次数已达上限");
    }

    [Fact]
    public void AnOrderReadsAsCompleteOnceItsFinishTimeHasCome()
    {
        var finish = clock.now.AddMinutes(5);
        var player = NewPlayer(account => account.player.equipmentTradeData.datas.Add(
            new EquipmentTradeItemData { uuid = "order", status = EquipmentTradeStatus.InProgress, finishTime = finish }));
        // Goes through a full data fetch, as a client would. Single also fails if the order has
        // vanished or been doubled.
        EquipmentTradeStatus Fetched() => player.Ok<GameData>(new FetchGameDataRequest()).equipmentTradeData.datas.Single().status;

        clock.Advance(seconds: 5 * 60 - 1);
        Assert.Equal(EquipmentTradeStatus.InProgress, Fetched());
        clock.Advance(seconds: 1);
        Assert.Equal(EquipmentTradeStatus.Completed, Fetched());
        // The new status is in the player's record too, not just in the answer.
        Assert.Equal(EquipmentTradeStatus.Completed, player.record.equipmentTradeData.datas.Single().status);
    }

    [Fact]
    public void AnOrderTakesFittingItemsPaysWhenItsTimeIsOverAndSurvivesARedraw()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 1000);
        // Asks for two pieces of rarity 2. With rank -1 it accepts the rank 2 armour made below.
        var order = new EquipmentTradeItemData
        {
            uuid = "order",
            name = "雪原巡逻订单",
            rarity = 1,
            finishMinutes = 5,
            demand = new EquipmentTradeDemand { rarity = 2, rank = -1, count = 2 },
            reward = ConfigLoader.FindItemConfig(MaterialData.EQUIPMENT_CRYSTAL_ID)!.Clone(3),
        };
        var pieces = new List<EquipmentDataBase>();
        player.Edit(account =>
        {
            var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Armor && row.rank == 2);
            // A fixed seed keeps the made pieces the same from run to run.
            var random = new Random(5);
            // Two pieces that fit and one whose rarity is too high.
            foreach (var rarity in new[] { 2, 2, 3 })
            {
                var piece = ItemFactory.CreateEquipment(row, rarity, random);
                account.player.AddItem(piece);
                pieces.Add(piece);
            }

            account.player.equipmentTradeData.datas.Add(order);
        });
        EquipmentIdentity Id(EquipmentDataBase piece) => new(piece.id, piece.uuid);

        // In turn: one piece too few, the same piece twice, a piece of rarity 3 where 2 is asked,
        // and a known id with an unknown uuid. A refusal must take nothing, since the valid submit
        // below still needs the first two pieces.
        foreach (var handedIn in new List<EquipmentIdentity>[]
        {
            [Id(pieces[0])], [Id(pieces[0]), Id(pieces[0])], [Id(pieces[0]), Id(pieces[2])], [Id(pieces[0]), new(pieces[1].id, "nobody")],
        })
        {
            player.Refused(new TradeSubmitRequest("order", handedIn));
        }

        player.Refused(new TradeSubmitRequest("elsewhere", [Id(pieces[0]), Id(pieces[1])]));
        var finish = player.Ok<DateTimeOffset>(new TradeSubmitRequest("order", [Id(pieces[0]), Id(pieces[1])]));
        Assert.Equal(clock.now.AddMinutes(5), finish);
        Assert.Null(player.record.FindEquipment(pieces[0].id, pieces[0].uuid));
        // The order is already running and the pieces are gone, so it cannot be started twice.
        player.Refused(new TradeSubmitRequest("order", [Id(pieces[0]), Id(pieces[1])]));

        player.Ok<List<EquipmentTradeItemData>>(new TradeRefreshRequest(isFree: false, manufactureLevel: 1));
        // A redraw replaces the offers but must keep a running order, or the pieces handed in
        // would be lost.
        Assert.Contains(player.record.equipmentTradeData.datas, kept => kept.uuid == "order" && kept.status == EquipmentTradeStatus.InProgress);

        // 298 seconds is still too early, but 299 of the 300 is enough: a finish may come one
        // second ahead, whereas a fetch at 299 seconds still reads as in progress.
        clock.Advance(seconds: 5 * 60 - 2);
        player.Refused(new TradeFinishRequest("order"));
        clock.Advance(seconds: 1);
        player.Ok(new TradeFinishRequest("order"));
        Assert.Equal(3, player.record.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID));
        Assert.DoesNotContain(player.record.equipmentTradeData.datas, kept => kept.uuid == "order");
        // Paying removed the order, so the reward cannot be collected twice.
        player.Refused(new TradeFinishRequest("order"));
    }
}
