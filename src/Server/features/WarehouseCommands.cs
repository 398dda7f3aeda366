/*
 * Turns things the player holds into something else: items are sold, props are opened, and
 * equipment is decomposed or fed to another piece. UseProp checks the count and the stock, then
 * hands over to one helper by prop type; the helper makes its own checks, removes the prop and
 * adds what came out. What the client reports, such as a bag's amount or the exp of a level-up, is
 * bounded or recomputed before anything changes.
 */
namespace Frostline.Server;

/// <summary>Selling, prop use, decomposition and equipment level-up from the warehouse.</summary>
public sealed class WarehouseCommands : Commands
{
    private const string BadCount = "数量有误";
    private const string NoItem = "物品不存在";
    private const string TooFew = "物品数量不足";

    /// <summary>What a material box may hold: the plain workshop materials of the lower rarities.</summary>
    private const int BOX_MAX_RARITY = 3;

    public Reply SellItem(SellItemRequest request)
    {
        if (player.FindItem(request.id) is not { } item) return Refuse(NoItem);

        // The whole stack is sold; the request has no say in the count.
        player.SellItem(item, item.count);
        return Ok("");
    }

    public Reply UseProp(UsePropRequest request)
    {
        if (request.count is < 1 or > MaxMadePerCall) return Refuse(BadCount);
        if (player.FindItem(request.id) is not PropData prop) return Refuse(NoItem);
        // The product is taken as a long, so a large count cannot wrap round to a small or
        // negative need and pass.
        if (prop.count < (long)request.count * PropRules.PropsPerUse(prop.propType)) return Refuse(TooFew);

        // Nothing has been taken yet at this point. Each helper removes the prop only after its
        // last refusal, so a refused use costs the player nothing.
        return prop.propType switch
        {
            PropType.NormalCharacterIntel or PropType.RareCharacterIntel => UseIntel(prop, request),
            PropType.GoldBag => UseBag(prop, request.count, request.gold, amount => player.gold += amount),
            PropType.ExpBookBag => UseBag(prop, request.count, request.expBook, amount => player.expBook += amount),
            PropType.MaterialBox => UseBox(prop, request.count, ConfigLoader.GetEquipmentMaterialConfigs()
                .Where(row => row.rarity <= BOX_MAX_RARITY)),
            PropType.CareerCertificateBox => UseBox(prop, request.count, ConfigLoader.GetTransferCertificateConfigs()),
            PropType.RandomEquipment => UseEquipmentBox(prop, request.count, request.equipmentRank),
            _ => Refuse("该道具无法使用"),
        };
    }

    /// <summary>Worn equipment is not in the warehouse, so it is never decomposed.</summary>
    public Reply Decompose(DecomposeRequest request)
    {
        if (request.type is not (ItemType.Weapon or ItemType.Armor or ItemType.Ornament)) return Refuse(BadArgument);
        if (request.rarity < 1) return Refuse(BadArgument);

        var chosen = player.GetDecomposable(request.type, request.rarity);
        if (chosen.Count == 0) return Refuse("没有可分解的装备");

        player.DecomposeEquipments(chosen);
        return Ok("");
    }

    /// <summary>The target and the spares may be worn: equipping reaches the server only when the hero panel closes.</summary>
    public Reply LevelUpEquipment(LevelUpEquipmentRequest request)
    {
        if (request.usedDebris < 0 || request.usedCrystal < 0 || request.addedExp < 1) return Refuse(BadCount);
        if (player.FindOwnedEquipment(request.uuid) is not { } target || target.type != request.type) return Refuse(NoItem);
        if (target.level >= target.maxLevel) return Refuse("该装备已达到最大等级");

        var uuids = request.usedEquipments;
        // A spare listed twice would count its exp twice, and a target among its own spares would
        // be consumed by its own level-up.
        if (uuids.Distinct().Count() != uuids.Count || uuids.Contains(request.uuid)) return Refuse("装备重复");

        var spares = player.FindOwnedEquipment(uuids);
        // A null stands for a uuid that the player does not own; the later uses of the spares rely
        // on this check.
        if (spares.Any(spare => spare == null || spare.type != target.type)) return Refuse(NoItem);
        if (player.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID) < request.usedDebris) return Refuse("装备结晶碎片不足");
        if (player.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID) < request.usedCrystal) return Refuse("装备结晶不足");

        var worth = EquipmentLevelRules.MaterialExp(request.usedDebris, request.usedCrystal, spares!);
        // The client's exp must equal what the debris, crystals and spares are worth: for
        // materials worth 500, both 499 and 501 are refused.
        if (worth != request.addedExp) return Refuse("经验有误");
        if (player.gold < EquipmentLevelRules.GoldCost(request.addedExp)) return Refuse("金币不足");

        player.LevelUpEquipment(target, request.addedExp, request.usedDebris, request.usedCrystal, spares!);
        return Ok(target.exp);
    }

    /// <summary>The heroes are recorded and enlisted as a hire's are, dismissal of one-star heroes included.</summary>
    private Reply UseIntel(PropData prop, UsePropRequest request)
    {
        // One free place is enough for any count; the heroes go to HireRules.Enlist together.
        if (player.GetMemberFreeCapacity() < 1) return Refuse("队员已满");

        List<CharacterData> heroes;
        if (prop.propType == PropType.RareCharacterIntel)
        {
            // The prop itself decides the hero, through the config row that carries its id. The
            // request must name that same hero, and every use creates another one from the row.
            var row = CharacterFactory.characterConfigs.FirstOrDefault(row => row.propId == prop.id);
            if (row == null || row.id != request.rareCharacterId) return Refuse(BadArgument);

            heroes = [.. Enumerable.Range(0, request.count).Select(_ => CharacterFactory.Create(row, random))];
        }
        else heroes = [.. Enumerable.Range(0, request.count).Select(_ => HireRules.RollHero(random, IntelRarity(prop)))];

        player.RemoveItem(prop, request.count * PropRules.INTEL_PER_USE);
        heroes.ForEach(hero => HireRules.Record(player, hero));
        HireRules.Enlist(player, [.. heroes], flags.autoDecomposeMember);
        return Ok(heroes);
    }

    /// <summary>
    /// The first use parameter, if there is one, goes before the prop's own rarity: [4, 1] gives 4,
    /// while null or an empty list gives prop.rarity.
    /// </summary>
    private static int IntelRarity(PropData prop) => prop.useParams is [var rarity, ..] ? rarity : prop.rarity;

    /// <summary>The bag's worth comes from the client's idle rewards, already multiplied by the count.</summary>
    private Reply UseBag(PropData prop, int count, BigInteger? amount, Action<BigInteger> add)
    {
        // A missing, negative or over-long amount is refused while the bag is still there; zero is
        // accepted.
        if (amount is not { } total || total < 0 || total > long.MaxValue) return Refuse(BadArgument);

        player.RemoveItem(prop, count);
        add(total);
        return Ok("");
    }

    private Reply UseBox(PropData prop, int count, IEnumerable<ItemDataBase> contents)
    {
        // The rows are listed once, because every draw below picks from them again.
        var rows = contents.ToList();
        if (rows.Count == 0) return Refuse("该道具无法使用");

        // Draws are independent and may repeat, and equal ids are merged into one stack. Two boxes
        // of 3 items make 6 draws; ids 7, 3, 7 would become one of id 3 and two of id 7, in id
        // order.
        var rolled = Enumerable.Range(0, count * PropRules.BoxItems(prop)).Select(_ => random.RandomElement(rows)!.id)
            .GroupBy(id => id).OrderBy(group => group.Key)
            .Select(group => ConfigLoader.FindItemConfig(group.Key)!.Clone(group.Count())).ToList();
        player.RemoveItem(prop, count);
        player.AddItems(rolled.Select(item => item.Clone()));
        return Ok(rolled);
    }

    private Reply UseEquipmentBox(PropData prop, int count, int? rank)
    {
        var manufactureLevel = WorkshopRules.CalculateManufactureLevel(player.topChapter, player.topLevel);
        // The player may choose any level from 1 up to the one that progress allows; a missing
        // rank is refused.
        if (rank is not { } level || level < 1 || level > manufactureLevel) return Refuse(BadArgument);

        var pieces = Enumerable.Range(0, count).Select(_ =>
        {
            var (id, rarity) = ConfigLoader.GetRandomManufactureEquipmentInfo(level, random);
            return ItemFactory.CreateEquipment((EquipmentDataBase)ConfigLoader.FindItemConfig(id)!, rarity, random);
        }).ToList();
        player.RemoveItem(prop, count);
        player.AddItems(pieces.Select(piece => piece.Clone()));
        return Ok(pieces);
    }
}
