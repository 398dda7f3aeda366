namespace Frostline.Server;

/// <summary>Hands over the goods of a paid order.</summary>
public static class ProductDelivery
{
    // TODO: grant the product, with the mail of a new service.
    /// <summary>False when this player cannot buy the product now; the order is then refused.</summary>
    public static bool TryDeliver(Account account, string productId) => false;
}
