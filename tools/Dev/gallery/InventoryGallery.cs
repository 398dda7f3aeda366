/*
 * Registers pictures of the warehouse, the info popups, the equipment level-up and the equipment
 * chooser. The helpers at the top and bottom pick a weapon, a hero or a prop from GameData.current
 * when a callback runs, so they see the account as the record step left it.
 */
namespace Frostline.Dev;

/// <summary>The warehouse, the item and equipment info panels, the equipment chooser and the level-up.</summary>
internal sealed class InventoryGallery : IPanelGallery
{
    /// <summary>
    /// Looked up on each use; among weapons of equal rarity the earliest wins.
    /// </summary>
    private static EquipmentDataBase spareWeapon =>
        GameData.current.GetOrCreateWarehouseItems(ItemType.Weapon).OfType<EquipmentDataBase>().MaxBy(item => item.rarity)!;

    /// <summary>
    /// Empty places in the team are null and are skipped. First throws if the whole team is empty.
    /// </summary>
    private static CharacterData teamHero => GameData.current.FindCharacter(
        GameData.current.GetBattleTeam(BattleFieldType.MainBattlefield).First(uuid => uuid != null))!;

    public void Add(PanelTour tour)
    {
        tour.Panel<WarehousePanel>();
        tour.Panel<WarehousePanel>(panel => panel.tabSwitcher.SwitchTo(4), "props");
        tour.Panel<WarehousePanel>(variant: "empty", record: account => account.player.GetOrCreateWarehouseItems(ItemType.Weapon).Clear());
        tour.Panel<ItemInfoPanel>(panel => panel.SetData(Prop(PropType.GoldBag), ItemOperateMode.Warehouse));
        tour.Panel<ItemInfoPanel>(panel => panel.SetData(Prop(PropType.NormalCharacterIntel), ItemOperateMode.Warehouse),
            "intel");
        tour.Panel<ItemInfoPanel>(panel => panel.SetData(GameData.current.GetOrCreateWarehouseItems(ItemType.Material)[0],
            ItemOperateMode.Warehouse), "material");
        tour.Panel<ItemInfoPanel>(panel => panel.SetData("Icon_金币", "金币".Translate(), "金币描述".Translate(), 0, 3), "currency");
        tour.Panel<EquipmentInfoPanel>(panel => panel.SetData(spareWeapon, ItemOperateMode.Warehouse));
        tour.Panel<EquipmentInfoPanel>(panel => panel.SetData(spareWeapon, ItemOperateMode.Store), "store");
        tour.Panel<EquipmentLevelUpPanel>(panel => panel.SetData(spareWeapon));
        tour.Panel<EquipmentLevelUpPanel>(panel =>
        {
            panel.SetData(spareWeapon);
            // Filling comes after SetData, since it needs the weapon that is to be levelled.
            panel.OnAutoFillBtnClick();
        }, "filled");
        tour.Panel<EquipmentLevelUpPanel>(panel => panel.SetData(spareWeapon), "bare", account =>
        {
            account.player.GetOrCreateWarehouseItems(ItemType.Material).Clear();
            // Removes the weapons at indexes 1 to 5 and keeps the first: of eight, three are left.
            // RemoveRange throws if there are fewer than six.
            account.player.GetOrCreateWarehouseItems(ItemType.Weapon).RemoveRange(1, 5);
        });
        tour.Panel(() => Chooser(tour.game, EquipmentPosition.PrimaryWeapon));
        tour.Panel(() => Chooser(tour.game, EquipmentPosition.Ornament), "empty",
            account =>
            {
                account.player.GetOrCreateWarehouseItems(ItemType.Ornament).Clear();
                // Clearing the warehouse list does not touch what the heroes wear, so their
                // ornament slots are emptied as well.
                account.player.characterDatas.ForEach(hero => hero.equipments[(int)EquipmentPosition.Ornament] = null);
            });
    }

    /// <summary>
    /// Throws when the account has no prop of this type, so the pictures depend on the account
    /// holding the types asked for.
    /// </summary>
    private static PropData Prop(PropType type) =>
        GameData.current.GetOrCreateWarehouseItems(ItemType.Prop).OfType<PropData>().First(prop => prop.propType == type);

    private static EquipmentSelector Chooser(Driver game, EquipmentPosition position)
    {
        // The chooser works for a slot, so one is made here and bound to the team hero, without
        // opening the hero's own panel.
        var slot = Kit.Make<EquipmentItem>().Bind(teamHero, position);
        return game.Open<EquipmentSelector>(selector => selector.SetEqiupmentItem(slot));
    }
}
