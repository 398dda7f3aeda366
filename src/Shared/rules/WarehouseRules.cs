namespace Frostline.Shared;

/// <summary>How much equipment a player may own, and what becomes of new pieces past it.</summary>
public static class WarehouseRules
{
    /// <summary>
    /// The most pieces of equipment that a player owns, worn ones included, so that taking gear off a hero never meets it.
    /// Each call reads and writes the whole record, so a record that grew without end would slow every call it makes.
    /// </summary>
    public const int MAX_OWNED_EQUIPMENT = 2000;

    public const string FULL_HINT = "仓库已满，请先分解装备";

    public static int OwnedEquipment(GameData player) => player.AllEquipment().Count();

    /// <summary>
    /// New items as the player takes them in: pieces past the limit are melted into shards and crystals, as the workshop
    /// melts a piece of its rank, and these come in their place. Anything else is taken as it is.
    /// </summary>
    public static List<ItemDataBase> Admit(GameData player, IReadOnlyList<ItemDataBase> items)
    {
        var free = Math.Max(0, MAX_OWNED_EQUIPMENT - OwnedEquipment(player));
        var melted = items.OfType<EquipmentDataBase>().Skip(free).ToList();
        if (melted.Count == 0) return [.. items];

        var meltedSet = new HashSet<ItemDataBase>(melted, ReferenceEqualityComparer.Instance);
        var admitted = items.Where(item => !meltedSet.Contains(item)).ToList();
        var (shards, crystals) = WorkshopRules.MeltYield(melted);
        if (shards > 0) admitted.Add(ConfigLoader.FindItemConfig(MaterialData.EQUIPMENT_DEBRIS_ID)!.Clone(shards));
        if (crystals > 0) admitted.Add(ConfigLoader.FindItemConfig(MaterialData.EQUIPMENT_CRYSTAL_ID)!.Clone(crystals));
        return admitted;
    }
}
