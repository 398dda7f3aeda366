/*
 * Pays a treasure box row to a player who has the feature unlocked and has finished the event's
 * required level, then keeps the opened index under the event's id.
 */
namespace Frostline.Server;

/// <summary>The special event's treasure boxes: each pays its row once per player, whatever becomes of the event.</summary>
public sealed class SpecialEventCommands : Commands
{
    public Reply ApplyTreasureBox(ApplyTreasureBoxRequest request)
    {
        if (ConfigLoader.GetSpecialEventConfig(request.eventId) is not { } config) return Refuse(BadArgument);
        if (UnlockRules.IsLocked(player, UnlockType.SnowFoxOperation) || !player.CheckLevelFinished(config.unlockedChapter, config.unlockedLevel)) return Refuse("功能未解锁");
        if (ConfigLoader.GetSpecialEventRewardConfig(request.eventId, request.index) is not { } row) return Refuse(BadArgument);

        var received = player.specialEventData.receivedRewardsDict;
        // An event's first box stores its new collection in the dictionary, so the index added
        // below stays with the player.
        if (!received.TryGetValue(request.eventId, out var opened)) received[request.eventId] = opened = [];
        if (opened.Contains(request.index)) return Refuse("宝箱已开启");

        opened.Add(request.index);
        return Ok(account.Grant(row.rewards));
    }
}
