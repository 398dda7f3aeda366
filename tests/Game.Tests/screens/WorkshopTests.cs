namespace Frostline.Game.Tests;

public sealed class WorkshopTests
{
    private static WorkshopManufactureConfig WeaponRecipe => ConfigLoader.GetWorkshopManufactureConfig(1, WorkshopItemType.Weapon)!;

    private static HashSet<string> WeaponUuids() =>
        [.. GameData.current.itemDataDict.GetValueOrDefault(ItemType.Weapon)?.Cast<EquipmentDataBase>().Select(piece => piece.uuid) ?? []];

    [Fact]
    public void TenThenOnePiecePayTheirMaterialsAndOneStarPiecesMeltWithTheSwitchOn_parity() => Scenario.Play(game =>
    {
        var recipe = WeaponRecipe;
        game.Begin(account =>
        {
            foreach (var (id, count) in WorkshopRules.ManufactureCost(recipe, 11)) account.player.AddItem(id, count);
            (account.player.topChapter, account.player.topLevel) = (1, 1);
        });
        var panel = game.Open<WorkshopPanel>();
        var page = panel.manufacturePage;
        Assert.Equal((1, WorkshopItemType.Weapon), (page.currentManufactureLevel, page.currentType));
        Assert.False(page.rightButton.interactable);
        Assert.True(page.oneButton.interactable && page.tenButton.interactable);
        Assert.True(WorkshopPanel.CheckRedDot());

        game.Tap(page.breakDownToggle);
        game.Rest();
        Assert.True(GameData.current.flags.autoDecomposeEquip);

        var before = WeaponUuids();
        game.Tap(page.tenButton);
        game.Until("MultiItemInfoPanel");
        var added = GameData.current.itemDataDict[ItemType.Weapon].Cast<EquipmentDataBase>().Where(piece => !before.Contains(piece.uuid)).ToList();
        Assert.DoesNotContain(added, piece => piece.rarity == 1);
        var melted = 10 - added.Count;
        var (shards, crystals) = ConfigLoader.GetDebrisCrystalCountByExp(ConfigLoader.GetEquipmentBaseExpByRank(recipe.rank));
        Assert.Equal((melted * shards, melted * crystals), (DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_DEBRIS_ID),
            DataBridge.GetWarehouseItemCountById(MaterialData.EQUIPMENT_CRYSTAL_ID)));
        Assert.Equal(10, GameData.current.statData.totalEquipmentCreated);
        Assert.Equal(page.items[0].data!.id, recipe.materials[0]);
        Assert.Equal("拥有" + recipe.materialsCount[0], page.items[0].countLabel.text);
        Assert.True(page.oneButton.interactable);
        Assert.False(page.tenButton.interactable);
        Assert.False(WorkshopPanel.CheckRedDot());
        UIManager.FindPanel<MultiItemInfoPanel>()!.HideSelf();
        game.Rest();

        game.Tap(page.oneButton);
        game.Until("EquipmentInfoPanel");
        Assert.False(page.oneButton.interactable);
        Assert.Equal(0, DataBridge.GetWarehouseItemCountById(recipe.materials[0]));
        game.Parity();
    });

    [Fact]
    public void TheUnlockTextNamesTheNextStageAndTheStarOddsAreThoseOfTheReachedLevel() => Scenario.Play(game =>
    {
        var rows = ConfigLoader.manufactureLevelConfigs;
        var (second, last) = (rows[1], rows[^1]);
        game.Begin(account => (account.player.topChapter, account.player.topLevel) = (second.unlockChapter, second.unlockLevel));
        var panel = game.Open<WorkshopPanel>();
        var page = panel.manufacturePage;
        Assert.Equal((second.level, true, false), (page.currentManufactureLevel, page.leftButton.interactable, page.rightButton.interactable));
        Assert.Equal($"通关{rows[2].unlockChapter}-{rows[2].unlockLevel}解锁下一制造等级", page.unlockConditionText.text);

        game.Tap(page.leftButton);
        game.Tap("StarOdds");
        game.Rest();
        var odds = panel.FindSubPanel<EquipmentStarProbabilityPanel>()!;
        var weights = ConfigLoader.GetWorkshopManufactureConfig(second.level, WorkshopItemType.Weapon)!.rarityWeights;
        Assert.Equal($"{weights[0]}%", odds.probabilityLabels[0].text);

        (GameData.current.topChapter, GameData.current.topLevel) = (last.unlockChapter, last.unlockLevel);
        page.Refresh();
        Assert.Equal("已满级", page.unlockConditionText.text);
    });
}
