/*
 * Runs a table of requests through one theory, where a row gives a label, the request and a text
 * expected in the refusal. The table is built before there is a player, so the set-up gives its
 * heroes and weapon the fixed uuids "h", "s" and "w" that the rows name. Rows and set-up depend on
 * each other: richer stocks or another level could let a request through or have it refused for a
 * different reason.
 */
namespace Frostline.Server.Tests;

/// <summary>
/// The hero and equipment commands refuse what they cannot honour, with a message and without a change. One player
/// serves every case: a hero "h" at level 1, a spare "s", a rarity-5 weapon "w", and no gold, badges or tickets.
/// </summary>
public class BadInputTests : ServerTest
{
    private const int GOLD_BAG = 501001;
    private const int HERO_ID = 1002;

    /// <summary>
    /// Builds a fresh hero on each read, so the table can ask for the level cap and the career
    /// without a player. Keep its id and rarity the same as in Hero(), or the cap row may test the
    /// wrong level.
    /// </summary>
    private static CharacterData heroShape => new(CharacterFactory.FindCharacterConfig(HERO_ID)!) { rarity = 2 };

    /// <summary>A weapon that hero "h" cannot hold in its main hand.</summary>
    private static WeaponData misfit =>
        ConfigLoader.weaponConfigs.First(row => !heroShape.careerConfig.CanEquip(EquipmentPosition.PrimaryWeapon, row));

    /// <summary>
    /// Several rows also rely on the order of checks. The player has no means to pay for a level,
    /// yet a level past the cap must be refused for the cap, not for the balance.
    /// </summary>
    public static TheoryData<string, Request, string> Cases => new()
    {
        { "unknown hero", new MemberLevelUpRequest("nobody", 2), "队员不存在" },
        { "unknown hero to dismiss", new DecomposeMemberRequest(["s", "nobody"]), "队员不存在" },
        { "repeated hero to dismiss", new DecomposeMemberRequest(["s", "s"]), "队员重复" },
        { "hero as its own material", new PromoteRequest([new("h", ["h"])]), "同一队员不能重复使用" },
        { "unknown equipment", new FurnaceRequest(ItemType.Weapon, new PromoteData("nobody", ["w"])), "装备不存在" },
        { "equipment as its own material", new FurnaceRequest(ItemType.Weapon, new PromoteData("w", ["w"])), "材料重复" },
        { "equipment that does not fit", new RefreshEquipmentsRequest("h", [new EquipmentIdentity(misfit.id, "w"), null, null, null, null]), "装备不适合" },
        { "a level past the cap", new MemberLevelUpRequest("h", heroShape.topLevel + 1), "等级上限" },
        { "a level not above the present one", new MemberLevelUpRequest("h", 1), "参数错误" },
        { "no pieces", new ManufactureRequest(1, WorkshopItemType.Weapon, 0), "参数错误" },
        { "no collection", new CollectRequest(0), "参数错误" },
        { "no bags", new UsePropRequest(GOLD_BAG, 0, gold: 0), "" },
        { "a short balance for a level", new MemberLevelUpRequest("h", 2), "所需材料不足" },
        { "a short balance for a hire", new HireRequest(), "余额不足" },
        { "a short balance for a collection", new CollectRequest(1), "余额不足" },
        { "a short balance for places", new ExpandCapacityRequest(), "雪狐徽章不足" },
        { "a short balance for a redraw", new TradeRefreshRequest(isFree: false, manufactureLevel: 1), "雪狐徽章余额不足" },
        { "short materials", new ManufactureRequest(1, WorkshopItemType.Weapon, 1), "材料不足" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void IsRefusedWithAMessageAndChangesNothing(string why, Request request, string msg)
    {
        var player = NewPlayer(account =>
        {
            var record = account.player;
            (record.gold, record.expBook, record.snowFoxBadge) = (0, 0, 0);
            // This flag and the refresh count below bring the hire and the redraw to the balance
            // check, where the empty purse refuses them.
            record.flags.firstHire = false;
            record.equipmentTradeData.refreshCount = 1;
            record.itemDataDict.Remove(ItemType.Material);
            // Three bags are in stock, so the request to use none fails for its count and not for
            // lack of bags.
            record.AddItem(GOLD_BAG, 3);
            record.AddCharacters([Hero("h"), Hero("s")]);
            var weapon = ItemFactory.CreateEquipment(misfit, 5, account.call.random);
            // The uuid is replaced before the weapon goes into the record, so that it is stored
            // under the name the table uses.
            weapon.uuid = "w";
            record.AddItem(weapon);
        });

        _ = why; // names the case in the runner's list
        player.Refused(request, msg);
    }

    /// <summary>
    /// Level 1 matters to two rows: asking for level 1 is no rise, and asking for level 2 is a
    /// valid rise that fails on materials.
    /// </summary>
    private static CharacterData Hero(string uuid) => new(CharacterFactory.FindCharacterConfig(HERO_ID)!) { uuid = uuid, rarity = 2, level = 1 };
}
