/*
 * Draws heroes and intelligence items against a price, and turns hire experience and dismissed
 * heroes into rewards. Each request method refuses bad input before it changes the player, then
 * pays, rolls and stores, and answers with what was gained. Hire and Collect share TryPay for the
 * price. Hire feeds hireExp, which OpenTreasure later spends, while ChangeAttention and
 * AutoDecomposeMember only store flags that Collect and Hire read on their next call.
 */
namespace Frostline.Server;

/// <summary>Hiring, the hire treasure box and intelligence collection. The draws use the odds that the screens show.</summary>
public sealed class HireCommands : Commands
{
    private const string Short = "余额不足";

    public Reply Hire(HireRequest request)
    {
        // One free place is enough even for a multi hire; Enlist receives the whole batch.
        if (player.GetMemberFreeCapacity() < 1) return Refuse("队员已满，无法招募");

        var times = request.isMulti == true ? HireRules.MULTI_HIRE_TIMES : 1;
        if (request.isFree == true)
        {
            // The daily free hire covers a single draw, so a request that is both free and multi
            // is refused before the flag is used up.
            if (request.isMulti == true) return Refuse(BadArgument);
            if (flags.dailyFreeHireUsed) return Refuse("今日免费招募已使用");

            flags.dailyFreeHireUsed = true;
        }
        else if (!TryPay(HireRules.GetHirePrice(player, times), HireRules.HIRE_TICKET_ID))
        {
            return Refuse(Short);
        }

        // Only a paid single hire clears firstHire; free and multi hires leave it as it was.
        if (times == 1 && request.isFree != true) flags.firstHire = false;
        player.hireExp += times;

        // ToList makes the rolls happen once; a lazy query would roll new heroes each time it was
        // read, so the reply would differ from the roster.
        var heroes = Enumerable.Range(0, times).Select(_ => HireRules.RollHire(random)).ToList();
        heroes.ForEach(hero => HireRules.Record(player, hero));
        HireRules.Enlist(player, [.. heroes], flags.autoDecomposeMember);
        if (request.isMulti != true) return Ok(heroes[0]);

        var prop = HireRules.RollRareFragment(random);
        if (prop != null) player.AddItem(prop.Clone());
        return Ok(new MultiHireResult(heroes, prop));
    }

    public Reply OpenTreasure(HireTreasureRequest request)
    {
        if (player.hireExp < HireRules.HIRE_TREASURE_EXP) return Refuse("招募经验不足");
        if (ConfigLoader.hireTreasureConfigs is not { Count: > 0 } rows) return Refuse("宝箱未配置");

        var index = HireRules.GetTreasureIndex(player);
        player.hireExp -= HireRules.HIRE_TREASURE_EXP;
        // The row moves on by one and wraps: with 3 rows, index 2 is granted and 0 is stored.
        flags.hireTreasureIndex = (index + 1) % rows.Count;
        return Ok(account.Grant(rows[index].rewards));
    }

    public Reply Collect(CollectRequest request)
    {
        if (request.count is not (1 or HireRules.MULTI_HIRE_TIMES)) return Refuse(BadArgument);
        if (!TryPay(HireRules.GetCollectPrice(player, request.count), HireRules.INTELLIGENCE_BADGE_ID)) return Refuse(Short);

        var items = HireRules.RollCollect(random, request.count, flags.attentionIntelligenceId);
        items.ForEach(item => player.AddItem(item.Clone()));
        return Ok(items);
    }

    public Reply ChangeAttention(ChangeAttentionIntelligenceIdRequest request)
    {
        var id = request.attentionIntelligenceId;
        // An id below 1 skips the lookup and is stored as 0, so -5 becomes 0.
        if (id >= 1 && HireRules.GetRareIntelligences().All(row => row.id != id)) return Refuse("情报不存在");

        flags.attentionIntelligenceId = Math.Max(0, id);
        return Ok(flags.attentionIntelligenceId);
    }

    public Reply AutoDecomposeMember(AutoDecomposeMemberRequest request)
    {
        flags.autoDecomposeMember = request.autoDecomposeMember;
        return Ok(request.autoDecomposeMember);
    }

    public Reply FirstTimeHint(FirstTimeShowAutoDecomposeMemberHintRequest request)
    {
        flags.firstTimeShowAutoDecomposeMemberHint = false;
        return Ok("");
    }

    /// <summary>Each listed hero leaves the roster, and a 1-star one leaves its points behind.</summary>
    public Reply DecomposeMember(DecomposeMemberRequest request)
    {
        var uuids = request.idsToBeDecomosed;
        if (uuids.Distinct().Count() != uuids.Count) return Refuse("队员重复");

        var roster = player.CharactersByUuid();
        // Unknown ids become null here, so the whole request is refused before any hero is
        // removed.
        var heroes = uuids.Select(roster.GetValueOrDefault).ToList();
        if (heroes.Any(hero => hero == null)) return Refuse("队员不存在");

        var points = 0;
        foreach (var hero in heroes)
        {
            foreach (var position in Enum.GetValues<EquipmentPosition>()) player.Unequip(hero!, position);
            player.RemoveCharacter(hero!);
            if (hero!.rarity == HireRules.DISMISSED_RARITY) points += HireRules.DISMISS_POINTS;
        }

        if (points <= 0) return Ok(new List<ItemDataBase>());

        player.AddItem(HireRules.HUMAN_RESOURCE_POINTS_ID, points);
        return Ok(new List<ItemDataBase> { ConfigLoader.FindItemConfig(HireRules.HUMAN_RESOURCE_POINTS_ID)!.Clone(points) });
    }

    private bool TryPay(HirePrice price, int itemId)
    {
        // A price in items is paid in items alone, whatever its badges say; a price with neither
        // succeeds at no cost.
        if (price.items > 0) return player.RemoveItem(itemId, price.items);
        return price.badges <= 0 || player.TrySpendBadges(price.badges);
    }
}
