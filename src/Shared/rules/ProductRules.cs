namespace Frostline.Shared;

/// <summary>What the real-money products cost and grant.</summary>
public static partial class ProductRules
{
    public const string Prefix = "TOLV.";

    // TODO: the price from the mall's tables.
    /// <summary>In whole yuan; null for an identifier that is not sold.</summary>
    public static int? PriceOf(string productId) => null;
}
