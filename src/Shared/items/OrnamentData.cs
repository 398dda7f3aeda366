/*
 * Adds the ornament kind to the equipment fields; the JSON omits it, so a piece read back holds
 * Badge, the zero value, until AutoFill copies the row's kind.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A badge, a glove or an accessory.</summary>
[Configuable]
public sealed class OrnamentData : EquipmentDataBase
{
    [JsonIgnore] public OrnamentType ornamentType;

    [JsonIgnore] public override ItemType type => ItemType.Ornament;
    [JsonIgnore] public override int subtype => (int)ornamentType;

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is OrnamentData ornament) ornamentType = ornament.ornamentType;
    }
}
