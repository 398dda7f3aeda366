/*
 * Makes equipment from recipes and raises a piece's diamond rank by burning others. Both commands
 * check everything first and only then take materials, so a refusal leaves the player's items as
 * they were. Melted pieces, whether fresh from manufacture or burnt in the furnace, come back as
 * equipment debris and crystals.
 */
namespace Frostline.Server;

/// <summary>The workshop: manufacture with its automatic melting of 1-star pieces, and the furnace.</summary>
public sealed class WorkshopCommands : Commands
{
    public Reply Manufacture(ManufactureRequest request)
    {
        if (!WorkshopRules.IsManufactureCount(request.count)) return Refuse(BadArgument);
        if (request.level < 1 || request.level > WorkshopRules.CalculateManufactureLevel(player.topChapter, player.topLevel))
        {
            return Refuse("制造等级未解锁");
        }

        if (ConfigLoader.GetWorkshopManufactureConfig(request.level, request.type) is not { } recipe
            || WorkshopRules.ManufactureRows(recipe).Count == 0)
        {
            return Refuse("配方不存在");
        }

        // Checked for the whole count at once, since the loop below removes the cost without
        // looking at the outcome.
        if (!WorkshopRules.CanManufacture(recipe, request.count, player.GetItemCount)) return Refuse("材料不足");

        foreach (var (id, count) in WorkshopRules.ManufactureCost(recipe, request.count)) player.RemoveItem(id, count);
        var pieces = WorkshopRules.RollManufacture(recipe, request.count, random);
        // Pieces due for melting never enter the player's items; only their yield is added below.
        // The reply still lists every piece made, melted ones included.
        foreach (var piece in pieces.Where(piece => !WorkshopRules.IsAutoDecomposed(piece, flags.autoDecomposeEquip)))
        {
            player.AddItem(piece.Clone());
        }

        var (shards, crystals) = WorkshopRules.AutoDecomposeYield(pieces, flags.autoDecomposeEquip);
        if (shards > 0) player.AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards);
        if (crystals > 0) player.AddItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals);
        return Ok(pieces.ConvertAll(piece => (ItemDataBase)piece));
    }

    public Reply Furnace(FurnaceRequest request)
    {
        // Any other item type, or a type the player has nothing of, gives an empty shelf and so
        // ends in a refusal below.
        var shelf = request.type is ItemType.Weapon or ItemType.Armor or ItemType.Ornament
            ? player.itemDataDict.GetValueOrDefault(request.type)?.OfType<EquipmentDataBase>().ToList() ?? []
            : [];
        var uuids = request.data.materials ?? [];
        // A uuid given twice would count one piece as two materials.
        if (uuids.Count < 1 || uuids.Distinct().Count() != uuids.Count) return Refuse("材料重复或为空");
        if (shelf.Find(piece => piece.uuid == request.data.target) is not { } target) return Refuse("装备不存在");

        var materials = GameData.FindByUuid(shelf, uuids);
        if (materials.Any(piece => piece == null)) return Refuse("材料不存在");
        if (WorkshopRules.CheckFurnace(target, materials!) is { } problem) return Refuse(problem);

        foreach (var piece in materials) player.RemoveItem(piece);
        var (shards, crystals) = WorkshopRules.FurnaceYield(materials!);
        if (shards > 0) player.AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards);
        if (crystals > 0) player.AddItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals);
        // One call raises the rank by one, however many materials were burnt.
        target.diamondRank++;
        return Ok("");
    }
}
