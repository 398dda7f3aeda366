namespace Frostline.Shared;

/// <summary>An offer that is paid with badges.</summary>
[Configuable]
public sealed class MallExchangeConfig
{
    public MallExchangeItemType type;
    public int count;
    public int snowFoxBadge;
    public string iconPath = "";
}
