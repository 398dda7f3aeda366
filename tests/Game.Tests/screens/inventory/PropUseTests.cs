/*
 * Uses props from the warehouse and checks what they yield, what they cost and which controls the
 * item panel offers. The first test goes through kinds of props by way of the Use and Close
 * helpers, the second feeds the item panel directly with chosen counts and modes. Both rest on the
 * MidGame stock, and the final counts add up over the whole script, so an extra use anywhere
 * changes the sums at the end.
 */
namespace Frostline.Game.Tests;

public sealed class PropUseTests
{
    [Fact]
    public void EachKindOfPropIsUsedFromTheWarehouse() => Scenario.Play(game =>
    {
        // Makes room for the six heroes won below.
        game.Begin(Presets.MidGame, account => account.player.memberCapacity += 10);
        var record = GameData.current;
        var warehouse = game.Open<WarehousePanel>();
        game.Tap("道具");
        game.Rest();
        Assert.Equal(ItemType.Prop, warehouse.itemFilter);

        var (gold, books, roster) = (record.gold, record.expBook, record.characterDatas.Count);
        Use(game, "小袋金币");
        Use(game, "小捆训练书");
        Assert.True(record.gold > gold && record.expBook > books);

        var ironHills = record.characterDatas.Count(hero => hero.config.propId == 506001);
        // Without a number the slider stays at its maximum. 505001 costs 60 a use, so a stock of
        // 200 gives 3 uses and leaves 20.
        Use(game, "三星队员情报");
        Close(game, "DrawMultiHeroInfoPanel/Confirm");
        Use(game, "铁山的情报", 1);
        Close(game, "DrawHeroInfoPanel/Confirm");
        Use(game, "铁山的情报");
        Close(game, "DrawMultiHeroInfoPanel/Confirm");
        // Three heroes from the first prop, then 1 + 2 from the second, which is used once and
        // then to its limit.
        Assert.Equal(roster + 3 + 3, record.characterDatas.Count);
        Assert.Equal(ironHills + 3, record.characterDatas.Count(hero => hero.config.propId == 506001));

        var materials = record.GetOrCreateWarehouseItems(ItemType.Material).Sum(item => item.count);
        Use(game, "材料补给箱", 2);
        Assert.True(game.Sees("获得物品"));
        game.Tap("MultiItemInfoPanel/确认");
        // Two boxes with 10 materials each.
        Assert.Equal(materials + 2 * 10, record.GetOrCreateWarehouseItems(ItemType.Material).Sum(item => item.count));
        Use(game, "证明文件箱", 1);
        game.Tap("MultiItemInfoPanel/确认");

        var weapons = record.AllEquipment().Count();
        Use(game, "装备补给箱", 1);
        // A single piece opens its own info panel, while three pieces at once come up in the list
        // panel.
        var shown = UIManager.FindPanel<EquipmentInfoPanel>()!;
        Assert.Equal((ItemOperateMode.ShowOnly, false), (shown.operateMode, shown.upLevelButton.node.activeSelf));
        game.Tap("EquipmentInfoPanel/Close");
        Use(game, "装备补给箱", 3);
        game.Tap("MultiItemInfoPanel/确认");
        Assert.Equal(weapons + 4, record.AllEquipment().Count());

        // The first two are used up, the hero props keep a rest of 20 too small for another use,
        // and the last three fall by one per use: 2, 1 and 4.
        Assert.Equal(
            [0, 0, 20, 20, 198, 199, 196],
            new[] { 501001, 502001, 505001, 506001, 503001, 507001, 504001 }.Select(record.GetItemCount));
        // A used-up prop leaves the grid. Padding cells have no item, hence the null test.
        Assert.DoesNotContain("小袋金币", warehouse.currentDisplayItemDatas.Select(item => item?.name));
        game.Parity();
    });

    [Fact]
    public void TheSliderCountsUsesAndARefusalKeepsThePanelOpen() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var panel = game.Open<ItemInfoPanel>();
        // The label counts uses, not props: 59 of 505001 is short of the 60 needed and gives 0/0,
        // while 120 gives 2/2. The slider moves when more than one use is possible.
        foreach (var (id, count, label, consumed, color, canSlide) in new[]
        {
            (505001, 59, "0/0", "消耗道具数：0", Theme.danger, false),
            (505001, 120, "2/2", "消耗道具数：120", Theme.ice, true),
            (501001, 1, "1/1", "消耗道具数：1", Theme.ice, false),
            (503001, 7, "7/7", "消耗道具数：7", Theme.ice, true),
        })
        {
            panel.SetData(ConfigLoader.FindItemConfig(id)!.Clone(count), ItemOperateMode.Warehouse);
            Assert.Equal((label, consumed, color), (panel.sliderLabel.text, panel.propCountLabel.text, panel.sliderLabel.color));
            Assert.Equal([true, true, false], Buttons(panel)[..3]);
            Assert.Equal(canSlide, panel.slider.max > panel.slider.min);
        }

        panel.SetData(ConfigLoader.FindItemConfig(505001)!.Clone(120), ItemOperateMode.Warehouse);
        // One step down from 2 uses, so the cost falls from 120 to 60.
        panel.OnMinuesBtnClick();
        Assert.Equal(("1/2", "消耗道具数：60"), (panel.sliderLabel.text, panel.propCountLabel.text));

        var material = ConfigLoader.FindItemConfig(402001)!.Clone(5);
        panel.SetData(material, ItemOperateMode.Warehouse);
        Assert.Equal([false, false, true, false], Buttons(panel));
        panel.SetData(material, ItemOperateMode.Store);
        Assert.Equal([false, false, false, true], Buttons(panel));
        // This overload shows a plain description with a confirm button and hides the count.
        panel.SetData("Icon_金币", "金币", "金币描述", 1, 3);
        Assert.Equal([false, false, true, false], Buttons(panel));
        Assert.False(panel.countLabel.node.activeSelf);

        // A prop the server does not know of is refused, and the panel stays as it was.
        game.OnServer(account => account.player.RemoveItem(505001, account.player.GetItemCount(505001)));
        // The client's record still holds its 200, so the panel offers the use and the refusal has
        // to come from the server.
        panel.SetData(GameData.current.FindItem(505001), ItemOperateMode.Warehouse);
        game.Tap("ItemInfoPanel/Use");
        game.Rest();
        Assert.True(panel.isShow && game.Sees("使用失败：物品不存在"));
        // A refused use takes nothing from the client's stock.
        Assert.Equal(200, GameData.current.GetItemCount(505001));
    });

    /// <summary>
    /// The order is use, slider area, confirm, buy; the expected arrays above depend on it.
    /// </summary>
    private static bool[] Buttons(ItemInfoPanel panel) =>
    [
        panel.useButton.node.activeSelf, panel.sliderArea.activeSelf, panel.confirmButton.node.activeSelf,
        panel.buyButton.node.activeSelf,
    ];

    private static void Close(Driver game, string confirm)
    {
        game.Until(confirm);
        game.Tap(confirm);
        game.Rest();
    }

    /// <summary>
    /// Passing no count leaves the slider where the panel set it, at the maximum number of uses. A
    /// count is set after the panel has opened, as opening would overwrite it.
    /// </summary>
    private static void Use(Driver game, string name, int? uses = null)
    {
        game.Tap(name);
        game.Rest();
        var info = UIManager.FindPanel<ItemInfoPanel>()!;
        if (uses is { } count) info.slider.value = count;
        game.Tap("ItemInfoPanel/Use");
        game.Rest();
    }
}
