namespace Frostline.Shared;

/// <summary>The kinds of material; equipment is made of the four from energy stone to cloth.</summary>
public enum MaterialType
{
    CombatData = 0,
    CareerMedal = 1,
    EnergyStone = 2,
    Metal = 3,
    Crystal = 4,
    Cloth = 5,
    EnhanceMaterial = 6,
    AwakenMaterial = 7,
    EquipmentCrystal = 8,
    Other = 9,
}
