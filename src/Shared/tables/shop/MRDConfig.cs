namespace Frostline.Shared;

/// <summary>An offer that the human-resources department can put up, and how often it does.</summary>
[Configuable]
public sealed class MRDConfig
{
    public int id;
    public int count;
    public int weight;

    /// <summary>The discounts in tenths that the offer may carry, one of them drawn.</summary>
    public int[] discountRange = [];
}
