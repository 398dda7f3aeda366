/*
 * Registers tour stops for the workshop's furnace page, its confirmation, the trade center and the
 * equipment selector opened from a trade order. A stop pairs a delegate that drives the interface
 * with one that fills the account: AddFurnacePieces supplies equipment for Furnace to click
 * through, and AddOrders supplies trade orders and spare armor. Both fillers use fixed seeds, so
 * their draws repeat from run to run.
 */
namespace Frostline.Dev;

/// <summary>The workshop with a furnace target and its materials chosen, its confirmation, and a trade center in every state.</summary>
internal sealed class WorkshopGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<WorkshopPanel>(panel => Furnace(tour.game, panel), "furnace", AddFurnacePieces);
        tour.SubPanel<WorkshopPanel, FurnaceConfirmPanel>(confirm =>
        {
            // A WorkshopPanel must already be open here. Furnace has to run before SetData,
            // because the target and the materials passed on are the ones its clicks choose.
            var page = UIManager.FindPanel<WorkshopPanel>()!.furnacePage;
            Furnace(tour.game, UIManager.FindPanel<WorkshopPanel>()!);
            confirm.SetData(page, page.targetItem!, page.ChosenMaterials()!);
        }, "chosen", AddFurnacePieces);
        tour.Panel<TradeCenterPanel>(variant: "running", record: AddOrders);
        tour.Panel(() =>
        {
            var center = tour.game.Open<TradeCenterPanel>();
            // AddOrders moves the first two orders to InProgress, so this finds one it left alone.
            // First throws if no pending order has an unspecified demand.
            var grid = center.rows.First(row => row.data!.status == EquipmentTradeStatus.Pending && !row.data.demand.specified)
                .equipmentTradeGrids[0];
            return tour.game.Open<EquipmentSelector>(selector => selector.SetEquipmentTradeGrid(grid));
        }, "trade", AddOrders);
    }

    /// <summary>Chooses the first promotable piece and fills its slots from the grid.</summary>
    private static void Furnace(Driver game, WorkshopPanel panel)
    {
        panel.ShowPage(WorkshopPanel.FURNACE_PAGE);
        game.Rest();
        var page = panel.furnacePage;
        page.OnBottomItemClickCallback(0);
        // The target is clicked first, then the cell states are read. ToList fixes the selection
        // before the first material click, so a state changed by a click cannot disturb the loop.
        foreach (var cell in page.bottomItems.Where(cell => cell.itemState == FurnaceBottomItem.ItemState.CanBeMaterial).ToList())
        {
            page.OnBottomItemClickCallback(cell.index);
        }
    }

    private static void AddFurnacePieces(Account account)
    {
        var random = new Random(7);
        var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Weapon && row.rank == 3);
        foreach (var rarity in new[] { 6, 5, 5, 5, 5, 6 })
        {
            var piece = ItemFactory.CreateEquipment(row, rarity, random);
            piece.exp = random.Next(0, 2000);
            account.player.AddItem(piece);
        }
    }

    private static void AddOrders(Account account)
    {
        var random = new Random(11);
        var trade = account.player.equipmentTradeData;
        trade.dailyRefresh = true;
        trade.refreshCount = 3;
        trade.datas = TradeRules.DrawOrders(3, random);
        // Needs at least two drawn orders; the rest keep the status they were drawn with.
        var (done, running) = (trade.datas[0], trade.datas[1]);
        var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Armor && row.rank == 3);
        foreach (var order in new[] { done, running })
        {
            order.equipments = [.. Enumerable.Range(0, order.demand.count).Select(_ => ItemFactory.CreateEquipment(row, order.demand.rarity, random))];
            order.status = EquipmentTradeStatus.InProgress;
        }

        // One order ended a minute ago and the other has its full duration left, which gives a
        // finished and an unfinished order under the same InProgress status.
        done.finishTime = account.call.now.AddMinutes(-1);
        running.finishTime = account.call.now.AddMinutes(running.finishMinutes);
        foreach (var rarity in new[] { 1, 1, 2, 3, 4 }) account.player.AddItem(ItemFactory.CreateEquipment(row, rarity, random));
    }
}
