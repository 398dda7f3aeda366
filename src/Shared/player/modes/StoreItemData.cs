namespace Frostline.Shared;

/// <summary>An offer of the store or of the human-resources department.</summary>
public sealed class StoreItemData
{
    public required ItemDataBase data;
    public StorePaymentType paymentType;

    /// <summary>Tenths off the price.</summary>
    public int discount;

    public bool sold;
}
