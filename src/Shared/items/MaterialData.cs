/*
 * Adds a material kind to the stackable item and works out from the manufacture table where
 * equipment materials first drop; the kind is not in the JSON and comes back from the row through
 * FillFrom.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A stackable item that other features spend.</summary>
[Configuable]
public sealed class MaterialData : ItemDataBase
{
    /// <summary>
    /// Each id divided by 100000 gives 4, which GetTypeById reads as Material.
    /// </summary>
    public const int EQUIPMENT_DEBRIS_ID = 408001;
    public const int EQUIPMENT_CRYSTAL_ID = 408002;
    public const int HIRE_TICKET_ID = 409001;
    public const int AD_TICKET_ID = 409002;
    public const int CAREER_CONVERT_MANUAL_ID = 409003;
    public const int CAR_REPAIR_TOOL_ID = 409005;
    public const int MEMBER_POINT_ID = 409006;
    public const int CERTIFICATE_BATTLE_ID = 409007;
    public const int CERTIFICATE_TECH_ID = 409008;
    public const int CERTIFICATE_STRATEGY_ID = 409009;
    public const int REVIVE_DEVICE_ID = 409010;
    public const int DETECTOR_ID = 409011;
    public const int INTELLIGENCE_BADGE_ID = 409012;
    public const int ARENA_CURRENCY_ID = 409013;
    public const int JOINT_TRAINING_TICKET_ID = 409014;
    public const int COMBAT_DATA_ID = 409015;
    public const int MODIFICATION_PART = 409016;

    [JsonIgnore] public MaterialType materialType;

    [JsonIgnore] public override ItemType type => ItemType.Material;
    /// <summary>
    /// A range over the enum's numbers, 2 to 5, so a kind inserted between them would count too.
    /// </summary>
    [JsonIgnore] public bool isEquipmentMaterial => materialType is >= MaterialType.EnergyStone and <= MaterialType.Cloth;

    /// <summary>The first campaign level that drops this, if it is a material for equipment.</summary>
    public (int chapter, int level)? GetFirstDropLevel()
    {
        if (!isEquipmentMaterial || ConfigLoader.GetManufactureLevelConfig(rarity) is not { } row) return null;

        var chapter = Math.Max(row.unlockChapter, 1);
        // The drop starts one level after the unlock level: chapter 3, level 4 gives (3, 5), but
        // if level 4 were the chapter's last it gives (4, 1).
        return row.unlockLevel < GameDefine.TOTAL_LEVEL_PER_CHAPTER ? (chapter, row.unlockLevel + 1) : (chapter + 1, 1);
    }

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is MaterialData material) materialType = material.materialType;
    }
}
