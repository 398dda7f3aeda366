namespace Frostline.Game;

/// <summary>The crystal items that feed equipment experience, by item id.</summary>
public enum EquipmentCrystalType
{
    PrimaryEquipmentCrystal = MaterialData.EQUIPMENT_DEBRIS_ID,
    AdvancedEquipmentCrystal = MaterialData.EQUIPMENT_CRYSTAL_ID,
}
