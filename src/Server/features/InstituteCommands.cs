/*
 * Raises one research type by a single level per request, after checking the space-time level, the
 * cap and the crystal cost in that order.
 */
namespace Frostline.Server;

/// <summary>The space-time institute: research levels bought with purified crystals.</summary>
public sealed class InstituteCommands : Commands
{
    public Reply SpaceTimeIncreaseLevelUp(SpaceTimeIncreaseLevelUpRequest request)
    {
        if (SpaceTimeIncrementManager.FindSpaceTimeIncreaseConfig(request.nameType) is not { } row) return Refuse(BadArgument);
        if (player.spaceTimeLevel < row.unlockLevel) return Refuse("时空等级不足");

        // A type never researched counts as level 0; with a cap of 5, level 4 can still buy and 5
        // is refused.
        var level = player.spaceTimeIncreaseLevelDict.GetValueOrDefault(request.nameType);
        if (level >= row.maxUpgradeLevel) return Refuse("已达最高等级");
        if (!player.TrySpendCrystals(SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(request.nameType, player)))
        {
            return Refuse("时空结晶余额不足");
        }

        player.spaceTimeIncreaseLevelDict[request.nameType] = level + 1;
        return Ok();
    }
}
