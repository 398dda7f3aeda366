namespace Frostline.Shared;

/// <summary>A monster: its figure and its attributes at level 1.</summary>
[Configuable]
public sealed class MonsterConfig : UnitConfigBase
{
    public string resPath = "";
    public UnitAttribute baseAttribute = new();
}
