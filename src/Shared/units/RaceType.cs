namespace Frostline.Shared;

/// <summary>What a unit is made of.</summary>
public enum RaceType
{
    [KeyText("生物")] Organic = 0,
    [KeyText("机械")] Mechanical = 1,
}
