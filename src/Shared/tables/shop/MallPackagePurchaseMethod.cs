namespace Frostline.Shared;

/// <summary>How a mall package is paid for.</summary>
public enum MallPackagePurchaseMethod
{
    [KeyText("免费")] Free = 0,
    [KeyText("广告")] Ad = 1,
    [KeyText("付费")] Paid = 2,
}
