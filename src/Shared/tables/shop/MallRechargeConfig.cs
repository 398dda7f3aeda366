/*
 * Pairs a number of badges with a price in two currencies.
 */
namespace Frostline.Shared;

/// <summary>A recharge tier.</summary>
[Configuable]
public sealed class MallRechargeConfig
{
    public int snowFoxBadgeCount;
    public float CNY;
    public float USD;
    public string iconPath = "";
}
