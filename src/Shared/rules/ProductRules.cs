namespace Frostline.Shared;

/// <summary>What the real-money products are, what they cost and how an order of one is marked.</summary>
public static partial class ProductRules
{
    public const string Prefix = "TOLV.";
    public const string SNOW_FOX_PASS = WelfareRules.PASS_PRODUCT;
    public const int SNOW_FOX_PASS_PRICE = WelfareRules.PASS_CNY;

    private const string TierFormat = Prefix + "Badges{0}";
    private const char MarkSeparator = '_';
    private const int MarkTimeDigits = 13;

    /// <summary>Every product on sale: the packages, the recharge tiers, the services and the pass.</summary>
    public static IReadOnlyList<string> products =>
    [
        .. MallRules.packageConfigs.Where(row => row.purchaseMethod == MallPackagePurchaseMethod.Paid).Select(row => row.purchaseId),
        .. MallRules.rechargeConfigs.Select(TierProduct),
        .. LogisticsRules.logisticsServiceConfigs.Select(row => row.purchaseId),
        SNOW_FOX_PASS,
    ];

    public static string TierProduct(MallRechargeConfig tier) => string.Format(TierFormat, tier.snowFoxBadgeCount);

    /// <summary>The recharge tier that sells this product, or -1.</summary>
    public static int TierIndexOf(string productId)
    {
        var tiers = MallRules.rechargeConfigs;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (TierProduct(tiers[i]) == productId) return i;
        }

        return -1;
    }

    public static LogisticsServiceConfig? ServiceOf(string productId) =>
        LogisticsRules.logisticsServiceConfigs.FirstOrDefault(row => row.purchaseId == productId);

    public static MallPackageConfig? PackageOf(string productId) => MallRules.packageConfigs.FirstOrDefault(row =>
        row.purchaseMethod == MallPackagePurchaseMethod.Paid && row.purchaseId == productId);

    /// <summary>In whole yuan, the fraction dropped as the payment service takes it; null for an identifier that is not sold.</summary>
    public static int? PriceOf(string productId)
    {
        if (productId == SNOW_FOX_PASS) return SNOW_FOX_PASS_PRICE;
        if (TierIndexOf(productId) is >= 0 and var tier) return (int)MallRules.rechargeConfigs[tier].CNY;
        if (ServiceOf(productId) is { } service) return (int)service.price;
        return PackageOf(productId) is { } package ? (int)package.CNYPrice : null;
    }

    /// <summary>The product word, an underscore and the Unix milliseconds: "Badges60_1767225600000".</summary>
    public static string OrderMark(string productId, long unixMilliseconds) =>
        $"{productId[Prefix.Length..]}{MarkSeparator}{unixMilliseconds}";

    /// <summary>The product that a well-formed order mark names, or null.</summary>
    public static string? ProductOfMark(string mark)
    {
        var split = mark.LastIndexOf(MarkSeparator);
        if (split < 1 || mark.Length - split - 1 != MarkTimeDigits || !mark[(split + 1)..].All(char.IsAsciiDigit)) return null;

        var productId = Prefix + mark[..split];
        return PriceOf(productId) == null ? null : productId;
    }

    /// <summary>What every paid order adds, whatever it bought.</summary>
    public static void RecordPayment(GameData player, int yuan)
    {
        player.statData.totalRecharge += yuan;
        player.flags.firstRecharge = true;
    }
}
