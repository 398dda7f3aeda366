namespace Frostline.Shared;

/// <summary>A store slot and how its offer is drawn.</summary>
[Configuable]
public sealed class StoreConfig
{
    public int index;

    /// <summary>One entry per store stage.</summary>
    public StoreItemGenerateInfo[] generateInfos = [];

    public StorePaymentType paymentType;
}
