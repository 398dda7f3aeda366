namespace Frostline.Shared;

/// <summary>How equipment gains levels from crystals and spare pieces, and what a level-up costs and gives back.</summary>
public static class EquipmentLevelRules
{
    /// <summary>The experience one crystal item is worth; 0 for anything that is not a crystal.</summary>
    public static int CrystalExp(int itemId) => itemId switch
    {
        MaterialData.EQUIPMENT_DEBRIS_ID => GameDefine.EQUIPMENT_DEBRIS_TO_EXP,
        MaterialData.EQUIPMENT_CRYSTAL_ID => GameDefine.EQUIPMENT_CRYSTAL_TO_EXP,
        _ => 0,
    };

    /// <summary>Gold is paid for every point added, also for the part that is given back as shards.</summary>
    public static BigInteger GoldCost(long addedExp) => addedExp * GameDefine.EQUIPMENT_EXP_COST_GOLD;

    /// <summary>The experience that these materials add, in 64 bits so that no choice can wrap.</summary>
    public static long MaterialExp(long shards, long crystals, IEnumerable<EquipmentDataBase> spares) =>
        shards * GameDefine.EQUIPMENT_DEBRIS_TO_EXP + crystals * GameDefine.EQUIPMENT_CRYSTAL_TO_EXP
        + spares.Sum(spare => (long)spare.expValue);

    /// <summary>The level that the piece would reach with this much more experience, never past its maximum.</summary>
    public static int ReachedLevel(EquipmentDataBase item, long addedExp) =>
        Math.Min(ConfigLoader.GetEquipmentLevelByExp(ClampExp(item.exp + addedExp), item.rank), item.maxLevel);

    /// <summary>
    /// The piece's experience after the level-up, and the shards given back for what lies beyond its maximum level:
    /// a piece that reaches its cap stops exactly on it.
    /// </summary>
    public static (int exp, int refundShards) Apply(EquipmentDataBase item, long addedExp)
    {
        var total = item.exp + addedExp;
        var max = item.maxLevel;
        if (ConfigLoader.GetEquipmentLevelByExp(ClampExp(total), item.rank) < max) return ((int)total, 0);

        var capExp = ConfigLoader.GetEquipmentLevelTotalExpNeeded(max, item.rank);
        var surplus = Math.Max(0, total - capExp);
        return (capExp, (int)Math.Min(int.MaxValue, surplus / GameDefine.EQUIPMENT_DEBRIS_TO_EXP));
    }

    private static int ClampExp(long exp) => (int)Math.Clamp(exp, 0, int.MaxValue);
}
