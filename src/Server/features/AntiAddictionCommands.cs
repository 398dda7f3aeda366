namespace Frostline.Server;

/// <summary>
/// Real-name certification through the simulated certification service, the minor-protection counters and the holiday
/// table. Only the region and birth date of an identity number are ever kept: the rules read nothing else.
/// </summary>
public sealed class AntiAddictionCommands : Commands
{
    private const string Certified = "实名认证成功";
    private const string UnderReview = "15位旧版身份证号码需人工审核，审核通过前仍按未实名处理";

    private const uint MaxSinglePayment = 100000;

    private AAData aaData => user.aaData;

    public Reply Certify(CertificationRequest request)
    {
        if (AntiAddictionRules.IsIdentified(aaData)) return Refuse("您已完成实名认证");
        if (!IdCardUtil.CheckRealName(request.data.realName)) return Refuse("姓名格式错误");
        if (!IdCardUtil.CheckIDCard(request.data.idCard)) return Refuse("身份证号码格式错误");

        (aaData.realName, aaData.idCard, aaData.updateTime) = (request.data.realName, IdCardUtil.Mask(request.data.idCard), now);
        if (request.data.idCard.Length != 18) return new Reply(AntiAddictionRules.PENDING_CODE, UnderReview);

        aaData.pi = random.NextUuid();
        return Ok(aaData.pi, Certified);
    }

    public Reply UpdatePlayTime(PlayTimeUpdateRequest request)
    {
        var update = request.data;
        if (update is { unidTs: null, unidTryedTime: null, childPlayedTime: null }) return Refuse(BadArgument);
        if (update.unidTs < 0 || update.unidTryedTime < 0 || update.childPlayedTime < 0) return Refuse(BadArgument);

        // A new trial period starts from nothing; the client does not send that reset.
        if (update.unidTs is { } start) (aaData.unidTs, aaData.unidTryedTime) = (start, 0);
        if (update.unidTryedTime is { } tried) aaData.unidTryedTime = tried;
        if (update.childPlayedTime is { } played) aaData.childPlayedTime = played;
        aaData.updateTime = now;
        return Ok();
    }

    public Reply Holidays(HolidayDataRequest request) =>
        Ok(ConfigLoader.Rows<HolidayConfig>().Select(row => row.ToRange()).ToList());

    public Reply RecordRecharge(RecordRechargeRequest request)
    {
        if (request.data.money is 0 or > MaxSinglePayment) return Refuse(BadArgument);

        AntiAddictionRules.RecordRecharge(aaData, AntiAddictionRules.AgeOf(aaData, AntiAddictionRules.ChinaDate(now)),
            request.data.money);
        aaData.updateTime = now;
        return Ok();
    }
}
