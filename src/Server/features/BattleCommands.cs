/*
 * Stores what the client reports from its battles: teams, stage progress, battle speed, loot and
 * edge-zone wins. The server does not replay a battle; it checks shapes, ranges and ids, then
 * writes the result. Loot takes the longest path: ApplyReward joins the parallel lists into
 * rewards, limits the equipment, merges the rest through Stacked and hands everything to
 * account.Grant in one call. All its checks come before that grant, so a refused upload gives
 * nothing.
 */
namespace Frostline.Server;

/// <summary>What battles report. They are fought on the client, so results are taken as sent if they are well formed.</summary>
public sealed class BattleCommands : Commands
{
    public Reply UploadBattleTeam(UploadBattleTeamRequest request)
    {
        // Empty slots are left out of the duplicate and ownership checks, but the full list,
        // empties included, must have exactly MAX_BATTLE_UNIT_COUNT places because position
        // matters when it is stored.
        var members = request.team.Where(uuid => !string.IsNullOrEmpty(uuid)).ToList();
        if (request.team.Count != GameDefine.MAX_BATTLE_UNIT_COUNT) return Refuse("阵容有误");
        if (members.Distinct().Count() != members.Count) return Refuse("队员重复上阵");
        if (members.Exists(uuid => player.FindCharacter(uuid) == null)) return Refuse("队员不存在");

        player.battleTeamDict[request.battleFieldType] = [.. request.team];
        return Ok();
    }

    public Reply UploadLevelInfo(UploadLevelInfoRequest request)
    {
        if (request is not
            {
                currentChapter: >= 1,
                currentLevel: >= 1 and <= GameDefine.TOTAL_LEVEL_PER_CHAPTER,
                topLevel: <= GameDefine.TOTAL_LEVEL_PER_CHAPTER,
            })
        {
            return Refuse("关卡不存在");
        }

        (player.currentChapter, player.currentLevel) = (request.currentChapter, request.currentLevel);
        (player.topChapter, player.topLevel) = (request.topChapter, request.topLevel);
        // A negative remaining time is stored as 0 instead of being refused.
        player.speedEngineRemainTime = Math.Max(0, request.speedEngineRemainTime);
        return Ok();
    }

    public Reply ApplyReward(ApplyRewardRequest request)
    {
        // Missing lists count as empty, so a reward of gold alone passes. Once there are ids, the
        // other two lists must match them in length, since entries are paired by index; a null
        // extra means rarity 0.
        var (ids, counts, extras) = (request.itemIds ?? [], request.itemCounts ?? [], request.otherParams ?? []);
        if (counts.Count != ids.Count || extras.Count != ids.Count) return Refuse(BadArgument);

        var items = ids.Select((id, i) => Reward.OfItem(id, counts[i], extras[i]?.rarity ?? 0)).ToList();
        if (items.Exists(item => ConfigLoader.FindItemConfig(item.itemId) == null || item.rarity > GameDefine.MAX_RARITY))
        {
            return Refuse("物品不存在");
        }

        var equipment = items.Where(IsEquipment);
        // Summed as long, so several large counts cannot wrap round and slip under the limit.
        if (equipment.Sum(item => (long)item.count) > MaxMadePerCall) return Refuse("装备数量超出上限");
        if (Stacked(items) is not { } stacks) return Refuse("数值超出范围");

        return Ok(account.Grant(
        [
            Reward.Of(RewardType.Gold, request.gold),
            Reward.Of(RewardType.TrainingBook, request.expBook),
            Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, request.unpurifiedSpaceTimeCrystal),
            Reward.Of(RewardType.CommanderExp, request.commanderExp),
            .. stacks,
        ]));
    }

    public Reply ChangeBattleSpeed(ChangeBattleSpeedRequest request)
    {
        if (!BattleSpeedRules.IsAllowed(player, request.speed)) return Refuse("该速度尚未解锁");

        player.battleSpeed = request.speed;
        return Ok(player.battleSpeed);
    }

    public Reply FinishEdgeZone(EdgeZoneFinishedRequest request)
    {
        if (!request.isWin) return Ok();

        // A zone with no entry starts at area 1: the first win pays for area 1 and stores [2, 1].
        // After the last area the stored number is one past the count, and the next win is
        // refused.
        var area = flags.edgeZoneProgressDict.GetValueOrDefault(request.zoneType)?[0] ?? 1;
        if (area > ConfigLoader.GetColdAreaCount()) return Refuse("已通过全部区域");

        flags.edgeZoneProgressDict[request.zoneType] = [area + 1, 1];
        return Ok(account.Grant(ConfigLoader.CalculateEdgeZoneRewards(request.zoneType, area)));
    }

    /// <summary>
    /// One entry for each stack, as the client sends them, or null past the largest stack. The same material listed tens of
    /// thousands of times over would make as many items, and a reply as long, inside the call lock.
    /// </summary>
    private static List<Reward>? Stacked(List<Reward> items)
    {
        // Stacks are keyed by id and rarity: 5 and then 3 of one material at the same rarity
        // become one entry of 8, while another rarity stays apart. The first reward of each stack
        // is raised in place, so the caller's list changes too. Equipment is passed through
        // unmerged.
        var (stacked, stacks) = (new List<Reward>(), new Dictionary<(int id, int rarity), Reward>());
        foreach (var item in items)
        {
            if (IsEquipment(item) || !stacks.TryGetValue((item.itemId, item.rarity), out var stack))
            {
                stacked.Add(item);
                if (!IsEquipment(item)) stacks[(item.itemId, item.rarity)] = item;
            }
            else if ((long)stack.count + item.count > int.MaxValue) return null;
            else stack.count += item.count;
        }

        return stacked;
    }

    private static bool IsEquipment(Reward item) => ConfigLoader.FindItemConfig(item.itemId) is EquipmentDataBase;
}
