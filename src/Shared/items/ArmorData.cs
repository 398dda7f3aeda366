/*
 * Gives equipment its armor kind, which subtype returns as a number and which FillFrom restores
 * from the table row because the JSON leaves it out.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A body armor or a helmet.</summary>
[Configuable]
public sealed class ArmorData : EquipmentDataBase
{
    [JsonIgnore] public ArmorType armorType;

    [JsonIgnore] public override ItemType type => ItemType.Armor;
    [JsonIgnore] public override int subtype => (int)armorType;

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is ArmorData armor) armorType = armor.armorType;
    }
}
