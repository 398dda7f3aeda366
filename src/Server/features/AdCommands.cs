namespace Frostline.Server;

/// <summary>Ad tickets: each one stands in for a rewarded video, and is spent here before the reward is given.</summary>
public sealed class AdCommands : Commands
{
    public Reply SpendAdTicket(RemoveItemRequest request)
    {
        if (request.id != MaterialData.AD_TICKET_ID) return Refuse(BadArgument);
        if (player.GetItemCount(MaterialData.AD_TICKET_ID) < 1) return Refuse("广告券不足");

        player.RemoveItem(MaterialData.AD_TICKET_ID, 1);
        return Ok();
    }
}
