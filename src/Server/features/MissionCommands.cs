/*
 * Completes activity missions and pays out activity chests and achievement stages. MissionRules
 * and StatRules decide and record; these methods order the checks so that each refusal has its own
 * message, and pass returned rewards to the account.
 */
namespace Frostline.Server;

/// <summary>Completing daily and weekly missions, their activity chests, and the stages of achievements.</summary>
public sealed class MissionCommands : Commands
{
    public Reply CompleteActivityMission(CompleteActivityMissionRequest request)
    {
        var (race, index) = (request.raceType, request.index);
        // Tested before CanComplete, so a repeated request is told that the mission is done.
        if (MissionRules.IsCompleted(player, race, index)) return Refuse("任务已完成");
        if (!MissionRules.CanComplete(player, race, index)) return Refuse("任务尚未达成");

        MissionRules.Complete(player, race, index);
        return Ok();
    }

    public Reply ReceivedActivityMissionRewards(ReceivedActivityMissionRewardsRequest request)
    {
        var (race, index) = (request.raceType, request.index);
        if (MissionRules.GetChest(race, index) == null) return Refuse(BadArgument);
        if (MissionRules.ReceivedChests(player, race).Contains(index)) return Refuse("奖励已被领取");
        if (!MissionRules.CanOpenChest(player, race, index)) return Refuse("活跃度不足");

        return Ok(account.Grant(MissionRules.OpenChest(player, race, index)));
    }

    public Reply ReceivedTargetMissionRewards(ReceivedTargetMissionRewardsRequest request)
    {
        // The value and stage sent by the client serve only this check; ClaimStage works from the
        // player and the type.
        if (!StatRules.CanClaimStage(player, request.statType, request.statValue, request.stage))
            return Refuse("目标任务进行中");

        return Ok(account.Grant(StatRules.ClaimStage(player, request.statType)));
    }
}
