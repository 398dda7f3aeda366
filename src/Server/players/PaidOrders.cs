namespace Frostline.Server;

/// <summary>The order marks that have been credited to a player, which the client never needs to see.</summary>
public sealed class PaidOrders
{
    public List<string> marks = [];
}
