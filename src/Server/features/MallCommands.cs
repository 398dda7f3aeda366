/*
 * Hands out mall goods that cost no payment in the request itself. Each method checks eligibility
 * and whether the claim was already made, records the claim, and only then gives the goods. The
 * records live in the player's flags, except for the logistics redeem, which is gated by
 * CanRedeem.
 */
namespace Frostline.Server;

/// <summary>The mall's free claims: the logistics redeem, free and ad packages, recharge rebates and the first-recharge gift.</summary>
public sealed class MallCommands : Commands
{
    public Reply RedeemLogisticsService(RedeemLogisticsServiceRequest request)
    {
        if (!LogisticsRules.CanRedeem(player)) return Refuse("后勤经验不足");

        LogisticsRules.Redeem(player);
        var name = LogisticsRules.REDEEMED_SERVICE.keyText;
        account.SendMail($"{name}已延长", $"指挥官，{LogisticsRules.REDEEM_EXP}点后勤经验已兑换为{LogisticsRules.REDEEM_DAYS}天{name}服务。");
        return Ok();
    }

    public Reply GetPackage(GetPackageRequest request)
    {
        if (MallRules.FindPackage(request.type, request.index) is not { } row) return Refuse("礼包不存在");
        // Paid packages are turned away, since this path takes no payment and would give them for
        // nothing.
        if (row.purchaseMethod == MallPackagePurchaseMethod.Paid) return Refuse("购买方式错误");
        if (MallRules.IsBought(flags, row)) return Refuse("本期已领取");

        // The index goes into the same collection for this package type that IsBought is there to
        // guard; without it the package could be claimed again.
        MallRules.GetBoughtIndexs(flags, row.type).Add(row.index);
        return Ok(account.Grant(row.rewards));
    }

    public Reply ReceiveRechargeRebate(ReceiveRechargeRebateRequest request)
    {
        if (MallRules.rebateConfigs.FirstOrDefault(row => row.level == request.level) is not { } row) return Refuse("返利档位不存在");
        if (flags.rebateReceived.Contains(row.level)) return Refuse("已领取");
        if (!MallRules.CanReceiveRebate(player, row)) return Refuse("累计充值未达标");

        flags.rebateReceived.Add(row.level);
        return Ok(account.Grant(row.rewards));
    }

    public Reply FirstRecharge(FirstRechargeTreasureRequest request)
    {
        if (!flags.firstRecharge) return Refuse("尚未充值");
        if (flags.firstRechargeGiftReceived) return Refuse("首充礼包已领取");

        flags.firstRechargeGiftReceived = true;
        player.AddGold(MallRules.FIRST_RECHARGE_GOLD);
        var hero = HireRules.RollHero(random, MallRules.FIRST_RECHARGE_HERO_RARITY);
        HireRules.Record(player, hero);
        // Auto-decompose is off here whatever the player's own setting, unlike in an ordinary
        // hire.
        HireRules.Enlist(player, [hero], autoDecompose: false);
        var materials = MallRules.FirstRechargeMaterials()
            .Select(row => (MaterialData)row.Clone(MallRules.FIRST_RECHARGE_MATERIAL_COUNT)).ToList();
        // The player gets clones, so later changes to the stored stacks do not touch the materials
        // in the reply.
        player.AddItems(materials.Select(material => material.Clone()));
        return Ok(new RechargeGift(MallRules.FIRST_RECHARGE_GOLD, hero, materials));
    }
}
