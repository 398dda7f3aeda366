/*
 * Tests the request that sets a hero's whole equipment at once. It stocks the warehouse with
 * fitting items, sends several bad lists and then a good one, and follows the items as they move
 * between hero and warehouse.
 */
namespace Frostline.Server.Tests;

public class GearUploadTests : ServerTest
{
    [Fact]
    public void SlotsBecomeExactlyWhatWasSentAndBadSlotsAreRefused()
    {
        var player = NewPlayer(account =>
        {
            var hero = account.player.characterDatas[0];
            var fits = ConfigLoader.equipmentConfigs.Where(row => row.rank == 1).ToList();
            foreach (var slot in Enum.GetValues<EquipmentPosition>())
            {
                // A slot for which no rank 1 row fits gets no item and is sent as null later on.
                if (fits.Find(row => hero.careerConfig.CanEquip(slot, row)) is { } row)
                {
                    account.player.AddItem(ItemFactory.CreateEquipment(row, 2, account.call.random));
                }
            }
        });
        var record = player.record;
        var hero = record.characterDatas[0];
        // One entry per slot in the order of the enum, which is the order the request uses: the
        // first warehouse item the hero can wear there, or null.
        var slots = Enum.GetValues<EquipmentPosition>().Select(slot => record.GetOrCreateWarehouseItems(ItemType.Weapon)
            .Concat(record.GetOrCreateWarehouseItems(ItemType.Armor)).Concat(record.GetOrCreateWarehouseItems(ItemType.Ornament))
            .OfType<EquipmentDataBase>().FirstOrDefault(item => hero.careerConfig.CanEquip(slot, item))).ToList();
        var wanted = slots.Select(item => item == null ? null : new EquipmentIdentity(item.id, item.uuid)).ToList();
        // Remembered before the change, to check below where the replaced items went.
        var worn = hero.equipments.OfType<EquipmentDataBase>().Select(item => item.uuid).ToList();

        // Puts the last slot's item into the first slot as well, where the list is otherwise
        // unchanged.
        player.Refused(new RefreshEquipmentsRequest(hero.uuid, [.. wanted.Skip(1).Prepend(wanted.Last())]));
        // Then one item in two slots, an item nobody owns, an unknown hero and a list that is too
        // short.
        player.Refused(new RefreshEquipmentsRequest(hero.uuid, [wanted[0], wanted[0], null, null, null]));
        player.Refused(new RefreshEquipmentsRequest(hero.uuid, [new EquipmentIdentity(1, "nobody"), null, null, null, null]));
        player.Refused(new RefreshEquipmentsRequest("nobody", wanted));
        player.Refused(new RefreshEquipmentsRequest(hero.uuid, [null]));
        player.Ok(new RefreshEquipmentsRequest(hero.uuid, wanted));

        var after = player.record;
        var equipped = after.FindCharacter(hero.uuid)!.equipments.Select(item => item?.uuid);
        Assert.Equal(slots.Select(item => item?.uuid), equipped);
        // An item being worn is no longer in the warehouse, so it cannot exist twice.
        Assert.All(slots.OfType<EquipmentDataBase>(), item => Assert.Null(after.FindEquipment(item.id, item.uuid)));
        // What the hero wore before and no longer wears must be back in the warehouse, not lost.
        Assert.All(worn.Where(uuid => !equipped.Contains(uuid)), uuid =>
            Assert.Contains(uuid, after.GetOrCreateWarehouseItems(ItemType.Weapon).Concat(after.GetOrCreateWarehouseItems(ItemType.Armor))
                .Concat(after.GetOrCreateWarehouseItems(ItemType.Ornament)).OfType<EquipmentDataBase>().Select(item => item.uuid)));

        // Null empties a slot, so five nulls undress the hero.
        player.Ok(new RefreshEquipmentsRequest(hero.uuid, [null, null, null, null, null]));
        Assert.All(player.record.FindCharacter(hero.uuid)!.equipments, Assert.Null);
    }
}
