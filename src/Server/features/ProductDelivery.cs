/*
 * Routes a product id to the pass, badge tier, logistics service or package it stands for, and
 * applies the goods to the player. TryDeliver tries the kinds in turn and the first match decides.
 * A false result comes from an unknown id or a product the player cannot buy now, and is returned
 * before the goods are touched.
 */
namespace Frostline.Server;

/// <summary>Hands over the goods of a paid order, as the screen that sold the product shows them.</summary>
public static class ProductDelivery
{
    /// <summary>False when this player cannot buy the product now; the order is then refused.</summary>
    public static bool TryDeliver(Account account, string productId)
    {
        if (productId == ProductRules.SNOW_FOX_PASS) return DeliverPass(account.player);
        // Tier 0 is a valid index, so only a negative one moves on to the next kind.
        if (ProductRules.TierIndexOf(productId) is >= 0 and var tier) return DeliverBadges(account.player, tier);
        if (ProductRules.ServiceOf(productId) is { } service) return DeliverService(account, service);
        return ProductRules.PackageOf(productId) is { } package && DeliverPackage(account, package);
    }

    private static bool DeliverPass(GameData player)
    {
        if (player.flags.snowFoxPassBought) return false;

        player.flags.snowFoxPassBought = true;
        return true;
    }

    private static bool DeliverBadges(GameData player, int tier)
    {
        // The badge amount comes from marking the tier, and the ad tickets are worked out from
        // that same amount.
        var badges = MallRules.MarkTierBought(player.flags, tier);
        player.AddBadges(badges);
        var tickets = MallRules.AdTicketsFor(badges);
        if (tickets > 0) player.AddItem(MaterialData.AD_TICKET_ID, tickets);
        return true;
    }

    private static bool DeliverService(Account account, LogisticsServiceConfig service)
    {
        var player = account.player;
        if (!LogisticsRules.CanBuy(player, service)) return false;

        // Whether the service is new is only known from this call, and it helps decide below if
        // the mail with the rewards is sent.
        var isNew = LogisticsRules.AddPurchasedDays(player, service);
        player.AddBadges(service.rebate);
        if (LogisticsRules.SendsMail(service, isNew))
        {
            var name = service.type.keyText;
            account.SendMail($"{name}已开通", $"指挥官，{name}服务已为您开通，随附的物资请查收。", service.rewards);
        }

        return true;
    }

    private static bool DeliverPackage(Account account, MallPackageConfig package)
    {
        var flags = account.player.flags;
        if (MallRules.IsBought(flags, package)) return false;

        // Recorded in the same place as the mall's free claims, so IsBought covers both ways of
        // getting a package.
        MallRules.GetBoughtIndexs(flags, package.type).Add(package.index);
        account.Grant(package.rewards);
        return true;
    }
}
