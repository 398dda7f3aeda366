namespace Frostline.Shared;

/// <summary>A mall package, identified by its period and its index within it.</summary>
[Configuable]
public sealed class MallPackageConfig
{
    public MallPackageType type;
    public int index;
    public MallPackagePurchaseMethod purchaseMethod;
    public float CNYPrice;
    public float USDPrice;
    public List<Reward> rewards = [];
    public string purchaseId = "";
}
