/*
 * Checks the commands for hiring, dismissing heroes, opening treasure boxes and collecting
 * intelligence. Each test seeds an account through NewPlayer, sends requests with Ok where they
 * must succeed or Refused where they must fail, and then reads the player's record again to
 * compare balances and counts. What is drawn is random, so the assertions rest on prices, totals
 * and rarity, not on particular heroes.
 */
namespace Frostline.Server.Tests;

public class HireCommandsTests : ServerTest
{
    private const int Ticket = HireRules.HIRE_TICKET_ID;

    [Fact]
    public void TheFirstSingleHireIsFreeThenATicketThenBadges()
    {
        var player = NewPlayer(account =>
        {
            account.player.snowFoxBadge = 1000;
            account.player.AddItem(Ticket, 1);
        });
        var heroes = player.record.characterDatas.Count;

        // Each pair holds the tickets and badges expected after one hire. The free hire leaves (1,
        // 1000), the second spends the ticket for (0, 1000), and the third, with no ticket left,
        // costs 200 badges for (0, 800).
        foreach (var (tickets, badges) in new[] { (1, 1000), (0, 1000), (0, 800) })
        {
            player.Ok<CharacterData>(new HireRequest());
            Assert.Equal((tickets, badges), (player.record.GetItemCount(Ticket), player.record.snowFoxBadge));
        }

        var record = player.record;
        Assert.False(record.flags.firstHire);
        Assert.Equal((3, heroes + 3), (record.hireExp, record.characterDatas.Count));
        // Hired heroes are added at the end of the list, so the last three are the ones just
        // drawn.
        Assert.All(record.characterDatas.TakeLast(3), hero => Assert.Equal(hero.rarity, record.flags.memberRecordDict[hero.id]));
    }

    [Fact]
    public void ATenHirePaysBadgesBelowTenTicketsAtTheDiscountedPrice()
    {
        var player = NewPlayer(account =>
        {
            account.player.snowFoxBadge = 2000;
            // Nine tickets are one short of ten, so the whole price falls on badges and the nine
            // must stay untouched.
            account.player.AddItem(Ticket, 9);
            // The service is found by its discount privilege, not by name, and given three days so
            // that it is running.
            account.player.flags.logisticsServiceRemainDaysDict[LogisticsRules.logisticsServiceConfigs
                .First(row => row.privileges?.Any(privilege => privilege.type == PrivilegeType.TenPullDiscount) == true).type] = 3;
        });
        var price = HireRules.CalculateTenHireCost(player.record);
        // Without this check the test would also pass at full price, because the balance below is
        // compared with whatever price was calculated.
        Assert.True(price < HireRules.TEN_HIRE_COST);

        var result = player.Ok<MultiHireResult>(new HireRequest(isMulti: true));
        var record = player.record;
        Assert.Equal(10, result.characterDatas.Count);
        // A ten-hire earns one point of hireExp per hero and leaves firstHire true, so the free
        // single hire is still to come.
        Assert.Equal((9, 2000 - price, 10, true), (record.GetItemCount(Ticket), record.snowFoxBadge, record.hireExp, record.flags.firstHire));
    }

    [Fact]
    public void WithAutomaticDismissalOneStarHeroesBecomePointsButAreStillAnswered()
    {
        var player = NewPlayer(account => (account.player.snowFoxBadge, account.player.flags.autoDecomposeMember) = (5000, true));
        var before = player.record.characterDatas.Count;
        var result = player.Ok<MultiHireResult>(new HireRequest(isMulti: true));

        // The answer lists all ten heroes, dismissed ones included, so its one-star count tells
        // how many were dismissed. With 7 of them the record gains 3 heroes and 700 points; with
        // none the sums still hold.
        var dismissed = result.characterDatas.Count(hero => hero.rarity == 1);
        var record = player.record;
        Assert.Equal(before + 10 - dismissed, record.characterDatas.Count);
        Assert.Equal(dismissed * 100, record.GetItemCount(HireRules.HUMAN_RESOURCE_POINTS_ID));
        // Matching by uuid keeps a one-star hero owned before the hire from failing the check.
        Assert.DoesNotContain(record.characterDatas, hero => hero.rarity == 1 && result.characterDatas.Any(drawn => drawn.uuid == hero.uuid));
    }

    [Fact]
    public void TheFreeHireComesOnceADayAndRefusalsChangeNothing()
    {
        // With the first free hire gone, only the daily one can be free, and the plain hire
        // further down has to be paid for.
        var player = NewPlayer(account => account.player.flags.firstHire = false);
        player.Ok<CharacterData>(new HireRequest(isFree: true));
        Assert.True(player.record.flags.dailyFreeHireUsed);
        player.Refused(new HireRequest(isFree: true));
        player.Refused(new HireRequest(), "余额不足");
        player.Refused(new HireRequest(isMulti: true), "余额不足");
        player.Refused(new CollectRequest(3));
        player.Refused(new DecomposeMemberRequest(["nobody"]));

        // A new account still has its free first hire, so lack of money cannot be the cause of
        // this refusal; only the full roster can.
        var full = NewPlayer(account => account.player.memberCapacity = account.player.characterDatas.Count);
        full.Refused(new HireRequest(), "队员已满");
    }

    [Fact]
    public void TreasureBoxesKeepTheSurplusAndCycleThroughTheTable()
    {
        var rows = ConfigLoader.hireTreasureConfigs.Count;
        // A box takes 30 points: 65 becomes 35, then 5, which is too little for a third. Starting
        // on the last row makes the first box wrap the index to 0.
        var player = NewPlayer(account => (account.player.hireExp, account.player.flags.hireTreasureIndex) = (65, rows - 1));
        player.Ok(new HireTreasureRequest());
        Assert.Equal((35, 0), (player.record.hireExp, player.record.flags.hireTreasureIndex));
        player.Ok(new HireTreasureRequest());
        // The remainder keeps the expected index right even for a table of a single row, where it
        // would stay 0.
        Assert.Equal((5, 1 % rows), (player.record.hireExp, player.record.flags.hireTreasureIndex));
        player.Refused(new HireTreasureRequest());
    }

    [Fact]
    public void ACollectionPaysIntelligenceBadgesWhenThereAreEnoughAndYieldsTheTablesProps()
    {
        var player = NewPlayer(account =>
        {
            account.player.snowFoxBadge = 4000;
            account.player.AddItem(HireRules.INTELLIGENCE_BADGE_ID, 5);
        });
        var items = player.Ok<List<ItemDataBase>>(new CollectRequest(10));
        Assert.Equal(10, items.Count);
        // Five intelligence badges do not cover ten collections, so none is taken and 3600 of the
        // 4000 snow fox badges go instead. The single collection that follows can be covered, and
        // takes one.
        Assert.Equal((5, 400), (player.record.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID), player.record.snowFoxBadge));

        player.Ok<List<ItemDataBase>>(new CollectRequest(1));
        Assert.Equal(4, player.record.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID));
        // An item must match a table row by count and by prop id. Where the row's prop is rare
        // character intelligence, the count alone decides and the id is not compared.
        Assert.All(items, item => Assert.Contains(ConfigLoader.intelligenceCollectConfigs, row =>
            row.intelligenceCount == item.count && HireRules.GetIntelligenceProp(row.intelligenceType, 0, new Random(0)) is { } prop
            && (prop.id == item.id || prop.propType == PropType.RareCharacterIntel)));

        var rare = HireRules.GetRareIntelligences()[1].id;
        player.Ok(new ChangeAttentionIntelligenceIdRequest(rare));
        Assert.Equal(rare, player.record.flags.attentionIntelligenceId);
        player.Refused(new ChangeAttentionIntelligenceIdRequest(409001));
    }
}
