/*
 * Turns redeem codes into badges, and at times the pass, and pays each setting reward once. A code
 * is compared with the local code first and then with the configured list; each route keeps its
 * own record of use.
 */
namespace Frostline.Server;

/// <summary>The settings window: redeem codes and the rewards of its links.</summary>
public sealed class SettingsCommands : Commands
{
    public Reply UseRedeemCode(UseRedeemCodeRequest request)
    {
        var code = request.redeemCode.Trim();
        if (code.Length == 0) return Refuse("兑换码为空");
        if (!call.settings.enableRedeem) return Refuse("兑换功能暂未开放");

        // The local code must match exactly, while the listed codes ignore case.
        if (code == call.settings.localRedeemCode)
        {
            if (flags.localRedeemCodeUsed) return Refuse("兑换码已使用");

            flags.localRedeemCodeUsed = true;
            player.AddBadges(call.settings.localRedeemBadges);
            return Ok(new RedeemResult("", call.settings.localRedeemBadges));
        }

        var found = call.settings.redeemCodes.Find(entry => string.Equals(entry.code, code, StringComparison.OrdinalIgnoreCase));
        if (found == null) return Refuse("兑换码无效");

        var used = account.State<RedeemedCodes>().codes;
        if (used.Contains(found.code)) return Refuse("兑换码已使用");

        // The configured spelling is stored, not the typed one, so "abc" and "ABC" count as the
        // same used code.
        used.Add(found.code);
        player.AddBadges(found.badges);
        if (found.type == RedeemRules.PASS_CHECK) flags.snowFoxPassBought = true;
        return Ok(new RedeemResult(found.type, found.badges));
    }

    public Reply ReceiveSettingReward(ReceiveSettingRewardRequest request)
    {
        // A number outside the enum can still arrive as its value, so it is refused here.
        if (!Enum.IsDefined(request.rewardType)) return Refuse(BadArgument);
        if (RedeemRules.IsRewarded(player, request.rewardType)) return Refuse("奖励已领取");

        return Ok(RedeemRules.ReceiveSettingReward(player, request.rewardType));
    }
}
