/*
 * Adds a prop's kind and use parameters to the stackable item, both restored from its table row
 * rather than read from the JSON.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A stackable item that the player uses from the warehouse.</summary>
[Configuable]
public sealed class PropData : ItemDataBase
{
    public const int THREE_STAR_INTEL_ID = 505001;
    public const int FOUR_STAR_INTEL_ID = 505002;

    [JsonIgnore] public PropType propType;
    [JsonIgnore] public int[] useParams = [];

    [JsonIgnore] public override ItemType type => ItemType.Prop;

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is not PropData prop) return;

        propType = prop.propType;
        // The array is shared with the row, so writing to an element changes the row too.
        useParams = prop.useParams;
    }
}
