/*
 * Gives administrators direct edits of their own player record: currencies, items, heroes, stage
 * progress and the guide index, plus a full reset and a test push. Each command checks its
 * argument, changes the record and, where useful, returns the new value with a message for the
 * console. The edits skip the costs and unlock conditions of normal play, but counts must be at
 * least 1 and item and hero ids must exist in the configuration. PushNotification alone leaves the
 * record untouched and works through the PushOutbox.
 */
namespace Frostline.Server;

/// <summary>The developer console's commands. The dispatcher lets only administrators reach them.</summary>
public sealed class AdminCommands : Commands
{
    private const string BadCount = "数量必须大于0";

    public Reply AddGold(AddGoldRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);

        player.AddGold(request.count);
        return Ok(request.count, $"已添加{request.count}金币");
    }

    public Reply AddSnowFoxBadge(AddSnowFoxBadgeRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);

        player.snowFoxBadge += request.count;
        return Ok(request.count, $"已添加{request.count}雪狐徽章");
    }

    public Reply AddUSTC(AddUSTCRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);

        player.unpurifiedSpaceTimeCrystal += request.count;
        return Ok(request.count, $"已添加{request.count}未净化的时空结晶");
    }

    public Reply AddSTC(AddSTCRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);

        player.spaceTimeCrystal += request.count;
        return Ok(request.count, $"已添加{request.count}时空结晶");
    }

    public Reply AddExpBook(AddExpBookRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);

        player.expBook += request.count;
        return Ok(request.count, $"已添加{request.count}训练书");
    }

    /// <summary>Equipment comes as one piece whatever the count, because each piece is rolled on its own.</summary>
    public Reply AddItem(AddItemRequest request)
    {
        if (request.count < 1) return Refuse(BadCount);
        if (ConfigLoader.FindItemConfig(request.id) is not { } row) return Refuse("物品不存在");

        // Equipment is forced to a count of 1, so asking for 5 swords yields one piece, while 5 of
        // a material come as one stack. Only the first created item is used, and the message shows
        // its real count rather than the requested one.
        var item = ItemFactory.Create(row.id, row is EquipmentDataBase ? 1 : request.count, 0, random)[0];
        player.AddItem(item);
        return Ok(item, $"已添加{row.name}×{item.count}");
    }

    public Reply AddMember(AddMemberRequest request)
    {
        if (CharacterFactory.FindCharacterConfig(request.id) == null) return Refuse("队员不存在");
        // Capacity is checked before GrantHero so that a full roster is refused with a message and
        // nothing is granted.
        if (player.GetMemberFreeCapacity() <= 0) return Refuse("队员已满");

        return Ok(account.GrantHero(request.id), "队员添加成功");
    }

    /// <summary>What the heroes wore goes with them, and their places in the teams read as empty, as on the client.</summary>
    public Reply ClearMembers(ClearMembersRequest request)
    {
        player.characterDatas.Clear();
        return Ok(msg: "已清空队员");
    }

    public Reply ResetData(ResetDataRequest request)
    {
        // The reset must run before the guide index is set, or it could overwrite that index.
        // SkipType.All is handled inside the reset, SkipType.First by the next line, and other
        // values leave the guide as the reset made it.
        NewAccount.ResetRecord(account, skipGuide: request.skipType == SkipType.All);
        if (request.skipType == SkipType.First) flags.forceGuideIndex = 1;
        return Ok(player, "数据已重置");
    }

    public Reply JumpLevel(JumpLevelRequest request)
    {
        // The pattern also rejects a null request. Level runs from 1 to TOTAL_LEVEL_PER_CHAPTER;
        // the chapter has only a lower bound. Both the current and the top position are then
        // overwritten, so jumping back also lowers the player's record.
        if (request is not { chapter: >= 1, level: >= 1 and <= GameDefine.TOTAL_LEVEL_PER_CHAPTER })
        {
            return Refuse("关卡不存在");
        }

        (player.currentChapter, player.currentLevel) = (request.chapter, request.level);
        (player.topChapter, player.topLevel) = (request.chapter, request.level);
        return Ok();
    }

    public Reply SetForceGuideIndex(SetForceGuideIndexRequest request)
    {
        if (request.index < 0) return Refuse(BadArgument);

        flags.forceGuideIndex = request.index;
        return Ok();
    }

    /// <summary>The notice goes to the push service, to arrive after the delay; the player's record is not touched.</summary>
    public Reply PushNotification(PushNotificationRequest request)
    {
        // A delay of 0 is valid and makes the notice due at once. The device must be known to the
        // outbox before anything is scheduled for it.
        if (request.delaySeconds < 0) return Refuse(BadArgument);

        var outbox = PushOutbox.Of(call);
        if (!outbox.Knows(request.regId)) return Refuse("设备未注册推送");

        outbox.Schedule(request.regId!, new PushNotice(request.title, request.content), now.AddSeconds(request.delaySeconds));
        return Ok(msg: "推送已发送");
    }
}
