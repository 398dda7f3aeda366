namespace Frostline.Shared;

/// <summary>A slot of the lucky turntable.</summary>
[Configuable]
public sealed class TurntableConfig
{
    public int count;
    public int weight;
    public TurntableItemType type;
    public string iconPath = "";
}
