namespace Frostline.Server;

/// <summary>
/// The consumables that the client spends one at a time, before what they stand for: an ad ticket in place of a rewarded
/// video, and the drive's repair tool and revive device. Nothing else is taken this way.
/// </summary>
public sealed class ConsumableCommands : Commands
{
    public Reply RemoveItem(RemoveItemRequest request)
    {
        if (request.id is not (MaterialData.AD_TICKET_ID or MaterialData.CAR_REPAIR_TOOL_ID or MaterialData.REVIVE_DEVICE_ID))
        {
            return Refuse(BadArgument);
        }

        if (!player.RemoveItem(request.id, 1)) return Refuse(request.id == MaterialData.AD_TICKET_ID ? "广告券不足" : "物品数量不足");

        return Ok();
    }
}
