/*
 * Upgrades one vehicle system per call, refusing an undefined part before its level is read and a
 * full one before TryUpgrade can charge.
 */
namespace Frostline.Server;

/// <summary>The garage: the vehicle's systems, levelled with modification parts.</summary>
public sealed class GarageCommands : Commands
{
    public Reply SystemUpgrade(SystemUpgradeRequest request)
    {
        if (!Enum.IsDefined(request.part)) return Refuse(BadArgument);
        if (GarageRules.IsFull(GarageRules.GetLevel(player, request.part))) return Refuse("已满级");
        if (!GarageRules.TryUpgrade(player, request.part)) return Refuse("物品数量不足");

        return Ok("");
    }
}
