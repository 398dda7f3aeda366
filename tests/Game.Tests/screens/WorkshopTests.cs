/*
 * Drives the workshop, its furnace and the trade centre through taps, then checks player data
 * against what the panels show. Each test hands Scenario.Play a script: game.Begin seeds the
 * account, game.Open brings up the panel, and taps with Rest or Until let the screen settle before
 * anything is read. Expected numbers come mostly from ConfigLoader rows, so a change of balance
 * data moves both sides together. State carries through a whole script, which means stock counts
 * taken before a step are the base for the check after it, and steps can't be reordered freely.
 */
namespace Frostline.Game.Tests;

public sealed class WorkshopTests
{
    /// <summary>
    /// Looks the row up again on each read and fails on first use if the config has no level 1
    /// weapon recipe.
    /// </summary>
    private static WorkshopManufactureConfig WeaponRecipe => ConfigLoader.GetWorkshopManufactureConfig(1, WorkshopItemType.Weapon)!;

    /// <summary>
    /// Copies the uuids into a new set, so a later craft can't alter the snapshot. An account
    /// without a weapon list yields an empty set instead of throwing.
    /// </summary>
    private static HashSet<string> WeaponUuids() =>
        [.. GameData.current.itemDataDict.GetValueOrDefault(ItemType.Weapon)?.Cast<EquipmentDataBase>().Select(piece => piece.uuid) ?? []];

    [Fact]
    public void TenThenOnePiecePayTheirMaterialsAndOneStarPiecesMeltWithTheSwitchOn_parity() => Scenario.Play(game =>
    {
        var recipe = WeaponRecipe;
        game.Begin(account =>
        {
            // Twelve portions cover the whole script: ten for the big craft, one for the single
            // craft and one for the remake.
            foreach (var (id, count) in WorkshopRules.ManufactureCost(recipe, 12)) account.player.AddItem(id, count);
            (account.player.topChapter, account.player.topLevel) = (1, 1);
        });
        var panel = game.Open<WorkshopPanel>();
        var page = panel.manufacturePage;
        Assert.Equal((1, WorkshopItemType.Weapon), (page.currentManufactureLevel, page.currentType));
        // Progress stands at stage 1-1, so level 1 is the highest reached and there is nothing to
        // step up to.
        Assert.False(page.rightButton.interactable);
        Assert.True(page.oneButton.interactable && page.tenButton.interactable);
        Assert.True(WorkshopPanel.CheckRedDot());
        // Single throws unless exactly one node named Workshop sits under Buildings, so the parent
        // check keeps other nodes of that name out.
        var building = MainViewPanel.instance!.node.Subtree().Single(node => node.name == "Workshop" && node.parent?.name == "Buildings")
            .Get<LockableUIItem>()!;
        Assert.True(building.showRedDot);

        // The switch has to be on before the craft, because the checks below expect one-star
        // results to be melted on arrival.
        game.Tap(page.breakDownToggle);
        game.Rest();
        Assert.True(GameData.current.flags.autoDecomposeEquip);

        // Must be taken before the tap; pieces missing from this set are the ones the craft added.
        var before = WeaponUuids();
        game.Tap(page.tenButton);
        game.Until("MultiItemInfoPanel");
        var added = GameData.current.itemDataDict[ItemType.Weapon].Cast<EquipmentDataBase>().Where(piece => !before.Contains(piece.uuid)).ToList();
        Assert.DoesNotContain(added, piece => piece.rarity == 1);
        // Whatever didn't reach the warehouse was melted. If 7 of the 10 pieces arrive, 3 were
        // one-star and the stock must hold 3 times the yield of one piece.
        var melted = 10 - added.Count;
        var (shards, crystals) = ConfigLoader.GetDebrisCrystalCountByExp(ConfigLoader.GetEquipmentBaseExpByRank(recipe.rank));
        // Compares whole stock counts, not differences, so it relies on the account starting
        // without shards or crystals. With no one-star piece drawn, both sides are zero.
        Assert.Equal((melted * shards, melted * crystals), (DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_DEBRIS_ID),
            DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID)));
        // Melted pieces count as created too, so the total is 10 however many were kept.
        Assert.Equal(10, GameData.current.statData.totalEquipmentCreated);
        Assert.Equal(page.items[0].data!.id, recipe.materials[0]);
        // 12 - 10 = 2 portions remain, enough for the single craft but not for ten.
        Assert.Equal("拥有" + 2 * recipe.materialsCount[0], page.items[0].countLabel.text);
        Assert.True(page.oneButton.interactable);
        Assert.False(page.tenButton.interactable);
        // One more piece could still be paid for, yet the dot is off: being able to afford a
        // single craft doesn't light it.
        Assert.False(WorkshopPanel.CheckRedDot());
        Assert.False(building.showRedDot);
        UIManager.FindPanel<MultiItemInfoPanel>()!.HideSelf();
        game.Rest();

        game.Tap(page.oneButton);
        game.Until("EquipmentInfoPanel/Remake");
        var info = UIManager.FindPanel<EquipmentInfoPanel>()!;
        // Kept so that the remake can be shown to replace the piece on display with another
        // object.
        var first = (EquipmentDataBase)info.data!;
        game.Tap("EquipmentInfoPanel/Remake");
        game.Rest();
        Assert.NotSame(first, info.data);
        Assert.False(info.reManufactureButton.node.activeSelf);
        // The remake counts as a creation of its own: 10 + 1 + 1 = 12.
        Assert.Equal(12, GameData.current.statData.totalEquipmentCreated);
        Assert.False(page.oneButton.interactable);
        // The remake also paid a full portion, which uses up the last of the twelve.
        Assert.Equal(0, DataBridge.GetWarehouseItemCountById(recipe.materials[0]));
        game.Parity();
    });

    [Fact]
    public void TheUnlockTextNamesTheNextStageAndTheStarOddsAreThoseOfTheReachedLevel() => Scenario.Play(game =>
    {
        var rows = ConfigLoader.manufactureLevelConfigs;
        var (second, last) = (rows[1], rows[^1]);
        // Progress is set exactly to the unlock stage of the second level, so this also checks
        // that reaching that stage is enough.
        game.Begin(account => (account.player.topChapter, account.player.topLevel) = (second.unlockChapter, second.unlockLevel));
        var panel = game.Open<WorkshopPanel>();
        var page = panel.manufacturePage;
        Assert.Equal((second.level, true, false), (page.currentManufactureLevel, page.leftButton.interactable, page.rightButton.interactable));
        Assert.Equal($"通关{rows[2].unlockChapter}-{rows[2].unlockLevel}解锁下一制造等级", page.unlockConditionText.text);

        // Steps the page down to level 1 first. The odds panel must still show the weights of the
        // reached level, not of the one on display.
        game.Tap(page.leftButton);
        game.Tap("StarOdds");
        game.Rest();
        var odds = panel.FindSubPanel<EquipmentStarProbabilityPanel>()!;
        var weights = ConfigLoader.GetWorkshopManufactureConfig(second.level, WorkshopItemType.Weapon)!.rarityWeights;
        // The weight is printed as it stands with a percent sign, without being divided by the sum
        // of the weights.
        Assert.Equal($"{weights[0]}%", odds.probabilityLabels[0].text);

        (GameData.current.topChapter, GameData.current.topLevel) = (last.unlockChapter, last.unlockLevel);
        // Progress was written straight into the record, so the page is redrawn by hand before its
        // text is read.
        page.Refresh();
        Assert.Equal("已满级", page.unlockConditionText.text);
    });

    [Fact]
    public void WinningTheLevelThatOpensAManufactureLevelLightsItsArrowUntilThePlayerStepsUpToIt_parity() => Scenario.Play(game =>
    {
        var second = ConfigLoader.manufactureLevelConfigs[1];
        // Leaves the player one level short of the unlock stage, so that the battle below is what
        // opens the new manufacture level.
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, second.unlockChapter, second.unlockLevel - 1));
        game.Tap("战斗");
        game.Until(() => UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Tap("开始战斗");
        game.Rest();
        game.Tap("出战");
        // The flag is checked after progress has reached the unlock stage, since the win is what
        // sets it.
        game.Until(() => (GameData.current.topChapter, GameData.current.topLevel) == (second.unlockChapter, second.unlockLevel), 1800);
        Assert.True(GameData.current.unlockNewManufactureLevel);

        var page = game.Open<WorkshopPanel>().manufacturePage;
        // The page opens on the new level already, but that alone doesn't count as having seen it:
        // the dot stays lit.
        Assert.Equal(second.level, page.currentManufactureLevel);
        Assert.True(page.newLevelRedDot.isShow);
        // Stepping down keeps the dot. Stepping up again with the right arrow clears both the dot
        // and the stored flag.
        game.Tap(page.leftButton);
        Assert.True(page.newLevelRedDot.isShow);
        game.Tap(page.rightButton);
        Assert.False(page.newLevelRedDot.isShow);
        Assert.False(GameData.current.unlockNewManufactureLevel);
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void TheFurnaceRaisesTheChosenTargetWithTheMaterialsTappedIntoItsSlots_parity() => Scenario.Play(game =>
    {
        var uuids = new List<string>();
        game.Begin(account =>
        {
            // One config row serves all four pieces, so they differ in rarity and exp but not in
            // item or rank.
            var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Weapon && row.rank == 1);
            var random = new Random(3);
            // In order: the target, a material worth exactly 1500 exp once its base value is
            // added, a material with base value alone, and a four-star piece that the furnace must
            // not list. The uuids list keeps this order, and the indexes below depend on it.
            foreach (var (rarity, exp) in new[] { (5, 0), (5, 1500 - ConfigLoader.GetEquipmentBaseExpByRank(1)), (5, 0), (4, 0) })
            {
                var piece = ItemFactory.CreateEquipment(row, rarity, random);
                piece.exp = exp;
                account.player.AddItem(piece);
                uuids.Add(piece.uuid);
            }
        });
        var panel = game.Open<WorkshopPanel>();
        game.Tap("Furnace");
        game.Rest();
        var page = panel.furnacePage;
        // Inactive cells are left out, as they show nothing to the player.
        var cells = page.bottomItems.Where(cell => cell.node.activeSelf).ToList();
        Assert.DoesNotContain(cells, cell => cell.data!.uuid == uuids[3]);
        Assert.All(cells.Where(cell => uuids.Contains(cell.data!.uuid)),
            cell => Assert.Equal(FurnaceBottomItem.ItemState.CanPromote, cell.itemState));

        // First throws if a piece has no cell, which also covers the check above, since Assert.All
        // passes on an empty selection. Cells without data are skipped by the null test.
        FurnaceBottomItem Cell(string uuid) => page.bottomItems.First(cell => cell.data?.uuid == uuid);
        var (target, first, second) = (Cell(uuids[0]), Cell(uuids[1]), Cell(uuids[2]));
        // The first tap picks the target. That turns the other fitting pieces into possible
        // materials and makes the empty slots show the wanted rarity at half opacity.
        game.Tap(target);
        Assert.Equal(FurnaceBottomItem.ItemState.CanBeMaterial, first.itemState);
        Assert.All(page.materialItems, slot => Assert.Equal(("5星", 0.5f), (slot.wantedText, slot.opacity)));
        game.Tap(first);
        // Materials fill the slots from the left, so the second one is still empty and keeps its
        // hint.
        Assert.Equal([first.data, null], page.materialItems.Select(slot => slot.data));
        Assert.True(game.Sees("5星"));
        // One of two slots is filled, so melting is refused with a message and the script can go
        // on with the same choice.
        game.Tap("Melt");
        Assert.True(game.Sees("炼化材料不足"));
        game.Tap(second);
        Assert.Equal(FurnaceBottomItem.ItemState.BeMaterial, second.itemState);
        var shards = DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_DEBRIS_ID);
        var crystals = DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID);
        game.Tap("Melt");
        game.Rest();
        // Read before confirming, because the raise changes the piece and the panel lists the
        // values from before it.
        var attribute = target.data!.GetAttribute(PlayerBonuses.current);
        // The order matters: it must match the panel's rows, which leave out attributes that are
        // zero.
        ulong[] values = [attribute.hp, attribute.physicalDamage, attribute.physicalDef, attribute.energyDamage, attribute.energyDef];
        var rows = panel.FindSubPanel<FurnaceConfirmPanel>()!.attrItems;
        Assert.Equal(values.Where(value => value != 0).Select(value => value.ToString()),
            rows.Where(row => row.node.activeSelf).Select(row => row.beforeText));
        game.Tap("ConfirmFurnace");
        game.Until("EquipmentInfoPanel");

        // Fetched from the record by uuid, which shows that the raised piece keeps its identity.
        var raised = (EquipmentDataBase)GameData.current.itemDataDict[ItemType.Weapon].Single(item => ((EquipmentDataBase)item).uuid == uuids[0]);
        Assert.Equal(1, raised.diamondRank);
        var worth = ConfigLoader.GetEquipmentBaseExpByRank(1);
        var split = ConfigLoader.GetDebrisCrystalCountByExp(worth);
        // Both materials are paid back as shards and crystals, split one by one. The first is
        // worth 1500: one crystal for 1000, then 500 / 40 = 12 shards. The second returns the
        // split of its base exp.
        Assert.Equal((shards + 12 + split.shards, crystals + 1 + split.crystals),
            (DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_DEBRIS_ID), DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID)));
        Assert.Null(page.targetItem);
        game.Parity();
    });

    [Fact]
    public void AnOrderIsFilledThroughTheChooserHandedInKeptThroughARedrawAndPaysWhenItsTimeIsOver_parity() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Armor && row.rank == 1);
            var random = new Random(9);
            // Three two-star pieces with different exp fit the order, which needs two of them; the
            // three-star piece must be passed over.
            foreach (var (rarity, exp) in new[] { (2, 300), (2, 0), (2, 120), (3, 0) })
            {
                var piece = ItemFactory.CreateEquipment(row, rarity, random);
                piece.exp = exp;
                account.player.AddItem(piece);
            }

            account.player.snowFoxBadge = 100;
            account.player.equipmentTradeData = new EquipmentTradeData
            {
                dailyRefresh = true,
                datas =
                [
                    new EquipmentTradeItemData
                    {
                        // The demand's rank of -1 doesn't shut out the rank 1 armour seeded above.
                        uuid = "order", name = "前哨补给订单", rarity = 2, finishMinutes = 10,
                        demand = new EquipmentTradeDemand { rarity = 2, rank = -1, count = 2 },
                        reward = ConfigLoader.FindItemConfig(MaterialData.EQUIPMENT_CRYSTAL_ID)!.Clone(2),
                    },
                ],
            };
        });
        var panel = game.Open<TradeCenterPanel>();
        var trade = panel.tradePanel;
        var row = panel.rows.Single();
        Assert.Equal("所需时间：10分钟", row.statusLabel.text);
        Assert.True(trade.pendingTitle.activeSelf && !trade.inProgressTitle.activeSelf);
        // Rows are placed as siblings right after the title of their section, so position tells
        // which section an order belongs to.
        Assert.Equal(trade.pendingTitle.siblingIndex + 1, row.node.siblingIndex);
        game.Tap(panel.levelUpButton);
        Assert.True(game.Sees("暂未开放"));

        // Both slots are empty, so the order must be refused and stay pending.
        game.Tap(row.submitButton);
        Assert.True(game.Sees("所需材料不足"));
        Assert.Equal(EquipmentTradeStatus.Pending, row.data!.status);

        var bonuses = PlayerBonuses.current;
        // The expected list, weakest first by combat value. The chooser must show the same pieces
        // in the same order.
        var fitting = DataBridge.GetOrCreateWarehouseItems(ItemType.Armor).OfType<EquipmentDataBase>().Where(piece => piece.rarity == 2)
            .OrderBy(piece => piece.CalculateEquipmentCE(bonuses)).ToList();
        var (first, second) = (row.equipmentTradeGrids[0], row.equipmentTradeGrids[1]);
        game.Tap(first);
        game.Until("EquipmentSelector/Select");
        var selector = UIManager.FindPanel<EquipmentSelector>()!;
        Assert.True(selector.isTradeMode);
        Assert.Equal(fitting, selector.equipmentDatas);
        Assert.Equal("选择", selector.selectButton.text);
        // Takes the strongest piece by hand, which the automatic fill further down would not
        // choose.
        game.Tap(selector.selectorItems[^1]);
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        Assert.Same(fitting[^1], first.data);

        game.Tap(second);
        game.Until("EquipmentSelector/Select");
        // A piece already placed in one slot isn't offered for the other. The selector variable
        // from the first opening is reused, so the check relies on the same panel instance being
        // shown again.
        Assert.DoesNotContain(fitting[^1], selector.equipmentDatas);
        selector.HideSelf();
        game.Rest();
        // Automatic filling replaces the hand-picked piece as well: both slots end up with the two
        // weakest fitting pieces.
        game.Tap(row.autoAddButton);
        game.Rest();
        Assert.Equal([fitting[0], fitting[1]], row.equipmentTradeGrids.Select(grid => grid.data));

        game.Tap(row.submitButton);
        game.Rest();
        // Taken from the panel again, as submitting redraws the list.
        row = panel.rows.Single();
        Assert.Equal(EquipmentTradeStatus.InProgress, row.data!.status);
        // The last digit is left open, because a few seconds may pass between submitting and
        // reading the label.
        Assert.StartsWith("交易进行中：09分5", row.statusLabel.text);
        Assert.True(trade.inProgressTitle.activeSelf && row.equipmentTradeGrids.All(grid => grid.isBlocked));
        Assert.False(row.autoAddButton.node.activeSelf || row.submitButton.interactable);
        // Submitting takes the pieces out of the warehouse at once, long before the reward is
        // paid.
        Assert.DoesNotContain(DataBridge.GetOrCreateWarehouseItems(ItemType.Armor), item => item == fitting[0] || item == fitting[1]);

        game.Tap("Refresh");
        game.Until("ConfirmRefresh");
        game.Tap("ConfirmRefresh");
        game.Rest();
        // The first refresh is counted but costs no badges: all 100 are still there.
        Assert.Equal((1, 100), (GameData.current.equipmentTradeData.refreshCount, GameData.current.snowFoxBadge));
        // The running order survives the refresh and stands beside a full set of new ones.
        Assert.Equal(1 + TradeRules.ORDER_COUNT, panel.rows.Count);
        Assert.Equal("剩余次数：9", trade.refreshCountLabel.text);

        // One second more than the order's ten minutes.
        game.Clock(10 * 60 + 1);
        game.Rest();
        Assert.True(TradeCenterPanel.CheckRedDot());
        // Closing and opening again draws the rows anew; the finished order then comes first.
        panel.HideSelf();
        game.Rest();
        panel = game.Open<TradeCenterPanel>();
        var done = panel.rows[0];
        Assert.Equal(("order", "交易完成"), (done.data!.uuid, done.statusLabel.text));
        Assert.True(done.isRedDotShown && panel.isTradeRedDotShown && panel.tradePanel.completedTitle.activeSelf);
        game.Parity();
        // Measured just before the claim, so the difference is the order's reward of 2 alone.
        var crystals = DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID);
        game.Tap(done.submitButton);
        game.Rest();
        Assert.Equal(crystals + 2, DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID));
        // A claimed order leaves the record, and with it goes the reason for the red dot.
        Assert.DoesNotContain(GameData.current.equipmentTradeData.datas, kept => kept.uuid == "order");
        Assert.False(panel.isTradeRedDotShown);
        game.Parity();
    });
}
