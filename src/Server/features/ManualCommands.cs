namespace Frostline.Server;

/// <summary>The commander's manual: how far each chapter is read, and the badges of a chapter read to its end.</summary>
public sealed class ManualCommands : Commands
{
    public Reply UploadCMInfo(UploadCMInfoRequest request)
    {
        if (!ManualRules.IsOpen(player, request.chapter)) return Refuse("章节未解锁");
        if (request.page < 1 || request.page > ManualRules.PageCount(request.chapter)) return Refuse(BadArgument);

        ManualRules.MarkViewed(flags, request.chapter, request.page);
        return Ok("");
    }

    public Reply ReceiveCMReward(ReceiveCMRewardRequest request)
    {
        if (!ManualRules.IsOpen(player, request.chapter)) return Refuse("章节未解锁");
        if (ManualRules.IsClaimed(flags, request.chapter)) return Refuse("已领取");
        if (!ManualRules.IsRead(flags, request.chapter)) return Refuse("本章尚未读完");

        ManualRules.Claim(player, request.chapter);
        return Ok("");
    }
}
