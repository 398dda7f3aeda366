namespace Frostline.Server;

/// <summary>The codes that a player has redeemed, which the client never needs to see.</summary>
public sealed class RedeemedCodes
{
    public List<string> codes = [];
}
