/*
 * Plays the store, the human resources page, the welfare pages and the turntable as a player
 * would, and checks that the balances in GameData.current agree with what the panels show. Each
 * test runs inside Scenario.Play: Begin sets up the account, with a callback where a test needs a
 * special state, then a panel is opened and tapped, and Rest, Wait or Until lets the game catch up
 * before anything is asserted. The steps of a test share one account, so later expectations build
 * on balances captured earlier. Moving the clock stands for the passing of days, and every test
 * ends with game.Parity().
 */
namespace Frostline.Game.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// In seconds, 86400, the unit game.Clock takes. Moving on by exactly one day crosses midnight
    /// once, whatever the time of day was before.
    /// </summary>
    private const double Day = 24 * 60 * 60;

    /// <summary>
    /// The order of the steps matters: the purchases leave sold cells for the refresh to clear, and
    /// the watched refresh has to come before the paid one.
    /// </summary>
    [Fact]
    public void TheDaysGoodsAreDrawnOnTheFirstVisitClaimedBoughtAndRefreshed() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        Assert.True(StorePanel.CheckRedDot());
        var panel = game.Open<StorePanel>();
        game.Rest();
        var page = panel.GetPage<StorePage>()!;
        Assert.False(StorePanel.CheckRedDot());
        // One offer more than the configs is expected because the free offer sits at index 0 of
        // storeItems. It has its own button instead of a cell, so the active cells number one less
        // than the offers.
        Assert.Equal(StoreRules.storeConfigs.Count + 1, GameData.current.storeItems.Count);
        Assert.Equal(GameData.current.storeItems.Count - 1, page.cells.Count(cell => cell.node.activeSelf));
        // The preset's progress must lie below the last stage: with no next stage, reading
        // next.Value would throw.
        var (_, next) = StoreRules.Stage(GameData.current.topChapter, GameData.current.topLevel);
        Assert.Equal($"通关{next!.Value.chapter}-{next.Value.level}可引进更高级的商品", page.unlockInfoLabel.text);

        // The free offer: a video, then the piece opens in its info panel.
        var free = GameData.current.storeItems[0].data;
        game.Tap("GetFree");
        game.Rest();
        Assert.True(UIManager.IsPanelShow<EquipmentInfoPanel>() && game.Sees("领取成功"));
        // Looking the piece up by id and uuid shows that the very piece on offer was granted, not
        // another of the same kind. The cast requires the preset's free offer to be equipment.
        Assert.NotNull(GameData.current.FindEquipment(free.id, ((EquipmentDataBase)free).uuid));
        Assert.Equal(("已领取", false), (page.getButton.text, page.getButton.interactable));
        game.Tap("EquipmentInfoPanel/Close");
        game.Rest();

        // A gold offer from its cell, a badge offer through the info panel's buy button.
        var goldCell = page.cells.First(cell => cell.storeItemData!.paymentType == StorePaymentType.Gold);
        // The balance and the price are read before the tap, since the purchase changes the first
        // and turns the cell's price label into the sold text.
        var gold = GameData.current.gold;
        var price = goldCell.GetPrice();
        game.Tap(goldCell.buyButton);
        game.Rest();
        Assert.Equal(gold - price, GameData.current.gold);
        Assert.Equal(("已售出", false), (goldCell.priceLabel.text, goldCell.buyButton.interactable));
        Assert.Equal(ItemOperateMode.ShowOnly, goldCell.operateMode);

        var badgeCell = page.cells.First(cell => cell.storeItemData!.paymentType == StorePaymentType.SnowFoxBadge);
        var badges = GameData.current.snowFoxBadge;
        price = badgeCell.GetPrice();
        game.Tap(badgeCell);
        game.Rest();
        // Equipment and other items open different info panels, so the panel to look for follows
        // from the type of the cell's data.
        var info = (InfoPanelBase?)UIManager.FindPanel(badgeCell.data is EquipmentDataBase ? "EquipmentInfoPanel" : "ItemInfoPanel");
        game.Tap(info!.buyButton);
        game.Rest();
        Assert.Equal(badges - (int)price, GameData.current.snowFoxBadge);
        Assert.True(badgeCell.storeItemData!.sold && game.Sees("购买成功"));
        game.Parity();

        // The first refresh of the day is watched, the next one paid.
        game.Tap(page.refreshButton);
        // The badge balance asserted below is the one left by the purchase, so the first refresh
        // took no badges; only the daily flag records it.
        game.Rest();
        Assert.True(GameData.current.flags.dailyRefreshStoreAdsWatched);
        Assert.Equal(badges - (int)price, GameData.current.snowFoxBadge);
        Assert.All(GameData.current.storeItems, offer => Assert.False(offer.sold));
        // The same cell object now carries a newly drawn offer, so it must go from ShowOnly back
        // to Store. Its data may have changed type with the draw, which is why the info panel is
        // chosen afresh below.
        Assert.Equal(ItemOperateMode.Store, goldCell.operateMode);
        game.Tap(goldCell);
        game.Rest();
        info = (InfoPanelBase?)UIManager.FindPanel(goldCell.data is EquipmentDataBase ? "EquipmentInfoPanel" : "ItemInfoPanel");
        Assert.True(info!.buyButton.node.activeInHierarchy);
        info.HideSelf();
        game.Rest();
        game.Tap(page.refreshButton);
        game.Rest();
        Assert.Equal(badges - (int)price - StorePanel.SNOW_FOX_BADGE_REFRESH_COST, GameData.current.snowFoxBadge);
        game.Parity();

        // A new day lights the building again.
        game.Tap("StorePanel/Back");
        game.Rest();
        // The clock jump alone does not begin the day; the two seconds of waiting give the tick
        // that does so time to run before the red dot is read.
        game.Clock(Day);
        game.Wait(2);
        Assert.True(StorePanel.CheckRedDot());
        game.Parity();
    });

    /// <summary>
    /// A day that turns under an open page draws its goods as a first visit would, so that its first refresh is the watched
    /// one on both sides. That holds too when the refresh is tapped after midnight but before the tick that begins the day,
    /// with the day before's video already watched, and when a video begun before midnight ends after it. A refresh paid for
    /// just before midnight that reaches the server after it is refused and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "after the tick")]
    [InlineData(false, "before the tick")]
    [InlineData(false, "video past midnight")]
    [InlineData(false, "on its way")]
    [InlineData(true, "after the tick")]
    [InlineData(true, "before the tick")]
    [InlineData(true, "video past midnight")]
    [InlineData(true, "on its way")]
    public void ARefreshAsTheDayTurnsUnderTheOpenPageIsPaidInOneDayOnBothSides(bool department, string when) =>
        Scenario.Play(game =>
        {
            // Both the starting balance and the one expected at the end: in none of the four
            // timings may the refresh cost a badge.
            const int badges = 500;
            var isVideo = when == "video past midnight";
            game.Begin(Presets.MidGame, account =>
            {
                account.player.snowFoxBadge = badges;
                // The goods count as already drawn today, so opening the page draws nothing. The
                // video counts as watched too, so a refresh would be a paid one if it were still
                // charged to the old day. Only the video case leaves it unwatched, because there
                // the video has to start before midnight.
                var flags = account.player.flags;
                (flags.dailyAutoRefreshStore, flags.dailyRefreshStoreAdsWatched) = (true, !isVideo);
                (flags.dailyAutoRefreshMRD, flags.dailyRefreshMRDAdsWatched) = (true, !isVideo);
                // The video case waits for AdVideoView to offer its finish button, so the account
                // is left without a single ad ticket.
                if (isVideo) account.player.RemoveItem(MaterialData.AD_TICKET_ID, account.player.GetItemCount(MaterialData.AD_TICKET_ID));
            });
            var panel = game.Open<StorePanel>();
            UIPageBase page = department ? panel.ShowPage<MRDPage>() : panel.GetPage<StorePage>()!;
            game.Rest();
            // Kept as a reference, because the NotSame checks compare list objects: a draw is
            // expected to replace the list, and one that refilled it in place would fail them.
            var offers = Offers();
            var refresh = department ? ((MRDPage)page).refreshButton : ((StorePage)page).refreshButton;

            if (when == "on its way")
            {
                // The button's own handler, so that midnight passes before the server has the draw.
                game.ClockToMidnight(-0.5);
                if (department) ((MRDPage)page).OnRefreshBtnClick();
                else ((StorePage)page).OnRefreshBtnClick();
                // From half a second before midnight to half a second after it, while the request
                // is under way. Once the failure message has appeared and the tick has run, the
                // flags must be drawn but unwatched. The watched flag started true, so false shows
                // that the new day reset it and that the refused refresh did not use up the new
                // day's video.
                game.Clock(1);
                game.Until(department ? "人力资源部刷新失败" : "商店刷新失败", 5);
                game.Wait(2);
                Assert.Equal((true, false), Flags());
            }
            else if (isVideo)
            {
                game.Tap(refresh);
                game.Until("AdVideoView/Finish", RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + 5);
                // The video was begun on the old day and is finished 0.1 seconds into the new one.
                // The flags must end as drawn and watched, so the video counts for the day in
                // which it ends.
                game.ClockToMidnight(0.1);
                game.Tap("AdVideoView/Finish");
                game.Rest();
                Assert.NotSame(offers, Offers());
                Assert.Equal((true, true), Flags());
            }
            else
            {
                game.ClockToMidnight(0.1);
                if (when == "after the tick")
                {
                    game.Wait(2);
                    Assert.NotSame(offers, Offers());
                    Assert.Equal((true, false), Flags());
                    // The tick has just replaced the goods by itself. Without taking the new list
                    // here, the NotSame check after the tap would pass even if the refresh drew
                    // nothing.
                    offers = Offers();
                }

                game.Tap(refresh);
                game.Rest();
                Assert.NotSame(offers, Offers());
                Assert.Equal((true, true), Flags());
            }

            Assert.Equal(badges, GameData.current.snowFoxBadge);
            game.Parity();

            // Reads GameData.current on each call, so it gives the list in force at that moment;
            // only the offers variable holds on to an earlier one.
            List<StoreItemData> Offers() => department ? GameData.current.MRDItems : GameData.current.storeItems;

            (bool drawn, bool watched) Flags()
            {
                var flags = GameData.current.flags;
                return department
                    ? (flags.dailyAutoRefreshMRD, flags.dailyRefreshMRDAdsWatched)
                    : (flags.dailyAutoRefreshStore, flags.dailyRefreshStoreAdsWatched);
            }
        });

    /// <summary>A visit in the second after midnight, before the tick that begins the day, is the new day's first.</summary>
    [Fact]
    public void AVisitJustAfterMidnightDrawsTheNewDaysGoods() => Scenario.Play(game =>
    {
        // The flag says that goods were drawn, but for the day about to end. The visit after
        // midnight must not take it as the new day's draw.
        game.Begin(Presets.MidGame, account => account.player.flags.dailyAutoRefreshStore = true);
        game.ClockToMidnight(0.1);
        game.Open<StorePanel>();
        Assert.False(game.Sees("商店刷新失败"));
        // The flag was true from the start, so the goods are counted beside it: more than one
        // means that there is something besides the free offer.
        Assert.True(GameData.current.flags is { dailyAutoRefreshStore: true } && GameData.current.storeItems.Count > 1);
        game.Parity();
    });

    [Fact]
    public void TheDepartmentDismissesOneStarMembersIntoPointsAndSellsForThem() => Scenario.Play(game =>
    {
        var dismissed = new List<string>();
        EquipmentDataBase worn = null!;
        game.Begin(Presets.MidGame, account =>
        {
            // The preset's own one-star heroes go first, so that only the three granted below can
            // be dismissed and the points come to exactly three times DISMISS_POINTS. ToList takes
            // a copy, as the loop removes heroes while it runs.
            foreach (var hero in account.player.characterDatas.Where(hero => hero.rarity == 1).ToList())
            {
                account.player.RemoveCharacter(hero);
            }

            dismissed.AddRange([account.GrantHero(1001).uuid, account.GrantHero(2001).uuid, account.GrantHero(1001).uuid]);

            // One of them wears a piece, which must outlive the dismissal.
            worn = account.player.GetOrCreateWarehouseItems(ItemType.Ornament).OfType<EquipmentDataBase>().First();
            account.player.Equip(account.player.FindCharacter(dismissed[0])!, EquipmentPosition.Ornament, worn);
            // Starting from no points makes the first label "0" and puts every offer out of reach,
            // so no button may be lit yet.
            account.player.RemoveItem(StoreRules.HUMAN_RESOURCE_POINTS_ID, account.player.GetItemCount(StoreRules.HUMAN_RESOURCE_POINTS_ID));
        });
        var panel = game.Open<StorePanel>();
        game.Rest();
        var page = (MRDPage)panel.ShowPage<MRDPage>();
        game.Rest();
        Assert.Equal(StoreRules.MRD_OFFERS, page.cells.Count(cell => cell.node.activeSelf));
        Assert.Equal("0", page.hrCountLabel.text);
        Assert.All(page.cells, cell => Assert.True(cell.buyButton.looksUnavailable));
        Assert.DoesNotContain(page.cells, IsLit);

        game.Tap(page.decomposeButton);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<MultiItemInfoPanel>());
        Assert.All(dismissed, uuid => Assert.Null(GameData.current.FindCharacter(uuid)));
        Assert.NotNull(GameData.current.FindEquipment(worn.id, worn.uuid));
        var points = dismissed.Count * HireRules.DISMISS_POINTS;
        Assert.Equal(points.ToString(), page.hrCountLabel.text);
        game.Tap("MultiItemInfoPanel/确认");
        game.Rest();

        game.Tap(page.decomposeButton);
        game.Rest();
        Assert.True(game.Sees("无1星队员可遣散"));

        // The cheapest offer is bought. At least one must cost no more than the points just
        // earned, otherwise MinBy finds nothing and the next line throws.
        var cell = page.cells.Where(cell => cell.GetPrice() <= points).MinBy(cell => cell.GetPrice())!;
        var price = (int)cell.GetPrice();
        Assert.All(page.cells, other => Assert.Equal(other.GetPrice() > points, other.buyButton.looksUnavailable));
        // The first offer in reach is the page's one main action, and after a purchase the next one in reach is.
        Assert.Same(page.cells.First(other => other.GetPrice() <= points), Assert.Single(page.cells, IsLit));
        game.Tap(cell.buyButton);
        game.Rest();
        Assert.Equal((points - price).ToString(), page.hrCountLabel.text);
        Assert.True(cell.storeItemData!.sold);
        // With 30 points and prices of 40, 10 and 20, the second cell is lit first; buying it
        // leaves 20 points, and the third is lit next. If nothing is in reach both sides are null,
        // and SingleOrDefault throws should two cells be lit at once.
        Assert.Equal(
            page.cells.FirstOrDefault(other => !other.storeItemData!.sold && other.GetPrice() <= points - price),
            page.cells.SingleOrDefault(IsLit));

        // The offers are drawn, so there may be none left that is too dear; the check is then
        // skipped.
        var dear = page.cells.FirstOrDefault(other => !other.storeItemData!.sold && other.GetPrice() > points - price);
        if (dear != null)
        {
            // It shows its price, greyed, and a tap says what is short.
            Assert.True(dear.buyButton.looksUnavailable);
            Assert.Equal(dear.GetPrice().ToUnitString(), dear.priceLabel.text);
            game.Tap(dear.buyButton);
            game.Rest();
            Assert.True(game.Sees("人力资源点余额不足"));
        }

        game.Parity();
    });

    [Fact]
    public void ALevelRebateIsTakenFreeThenWithThePassAndOnlineTimePaysOnce() => Scenario.Play(game =>
    {
        var row = WelfareRules.levelRows[0];
        var first = WelfareRules.onlineRows[0];
        game.Begin(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (row.chapter, row.level);
            // Thirty seconds short of the first online row, for example 270 seconds for a row of 5
            // minutes, so that the wait further down crosses the threshold during play.
            account.SetOnlineSeconds((first.minutes * 60) - 30);
        });
        var panel = game.Open<WelfarePanel>();
        var page = (WelfarePageLevel)panel.ShowPage<WelfarePageLevel>();
        game.Rest();
        var item = page.items[0];
        Assert.Equal((LevelRebateState.Claimable, true), (item.state, item.redDot.isShow));
        Assert.Equal(LevelRebateState.Unclaimable, page.items[1].state);
        Assert.Equal("无法领取", page.items[1].getButton.text);
        Assert.True(WelfarePageLevel.CheckWelfares());

        var badges = GameData.current.snowFoxBadge;
        game.Tap(item.getButton);
        game.Rest();
        Assert.Equal(badges + row.normalCount, GameData.current.snowFoxBadge);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        // After the free part the button stays tappable without a red dot: its tap only explains
        // that the pass is needed, and CheckWelfares must not count the row as something to
        // collect.
        Assert.Equal((LevelRebateState.ContinueClaim, false, true), (item.state, item.redDot.isShow, item.getButton.interactable));
        game.Tap(item.getButton);
        game.Rest();
        Assert.True(game.Sees("购买雪狐通行证后可继续领取奖励"));
        Assert.False(WelfarePageLevel.CheckWelfares());

        // Owning the pass lights the row and pays it once more.
        game.Edit(account => account.player.flags.snowFoxPassBought = true);
        // The flag was edited behind the page's back, so the page is refreshed by hand before the
        // row's dot is read. The badges variable still holds the balance from before the first
        // claim, which is why both payments are added below.
        page.Refresh();
        Assert.True(item.redDot.isShow && WelfarePageLevel.CheckWelfares());
        game.Tap(item.getButton);
        game.Rest();
        Assert.Equal(badges + row.normalCount + row.passCount, GameData.current.snowFoxBadge);
        game.Tap("CurrencyReceivedPanel/确认");
        game.Rest();
        Assert.Equal((LevelRebateState.Claimed, false), (item.state, item.getButton.interactable));
        game.Parity();

        // Five minutes online pay the first row; the second waits for fifteen.
        var online = (WelfarePageOnline)panel.ShowPage<WelfarePageOnline>();
        game.Rest();
        game.Until(() => GameData.current.onlineSeconds >= first.minutes * 60, 60);
        game.Rest();
        Assert.True(WelfarePageOnline.CheckWelfares());
        // Only the beginning is compared, because the time keeps counting while the test runs.
        Assert.StartsWith("您已在线 00:0", online.onlineTimeLabel.text);
        Assert.False(online.items[1].getButton.interactable);
        var gold = GameData.current.gold;
        game.Tap(online.items[0].getButton);
        game.Rest();
        Assert.Equal(gold + first.count, GameData.current.gold);
        Assert.Equal(("已领取", false), (online.items[0].getButton.text, online.items[0].redDot.isShow));
        Assert.False(WelfarePageOnline.CheckWelfares());
        game.Parity();
    });

    [Fact]
    public void TheTurntableSettlesOnTheSlotTheServerDrewAndPaysIt() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.snowFoxBadge = 100);

        // The wheel's button folds out under the hub's right-hand arrow.
        game.Tap("Right/Arrows/Arrow");
        game.Tap("转盘");
        game.Until(() => UIManager.IsPanelShow<LuckyTurntablePanel>());
        var panel = UIManager.FindPanel<LuckyTurntablePanel>()!;
        game.Rest();
        var (badges, gold) = (GameData.current.snowFoxBadge, GameData.current.gold);
        game.Tap(panel.foxCoinBtn);
        // The start of the spin is awaited before its end. Waiting for the end alone could succeed
        // at once, before the wheel has begun to turn.
        game.Until(() => panel.isSpinning);
        game.Until(() => !panel.isSpinning);
        game.Rest();

        var prize = TurntableRules.rows[panel.curIndex];
        // A badge prize goes into the same balance the spin was paid from, so it has to be added
        // back to the expected sum; any other prize leaves only the cost.
        var badgePrize = prize.type == TurntableItemType.SnowFoxBadge ? prize.count : 0;
        Assert.Equal(badges - LuckyTurntablePanel.SNOW_FOX_BADGE_COST_NUM + badgePrize, GameData.current.snowFoxBadge);
        Assert.Equal(gold + (prize.type == TurntableItemType.Gold ? prize.count : 0), GameData.current.gold);

        // The won slot rests under the pointer.
        var resting = panel.turntableAnimation.angle + TurntableRules.StopAngles(TurntableRules.rows.Count)[panel.curIndex];
        // The remainder keeps the sign of a negative angle in C#, so a full turn is added and the
        // remainder taken again: -350 becomes 10. The next check measures the shorter way round to
        // the pointer, so 359.5 counts as 0.5 degrees off.
        resting = ((resting % 360) + 360) % 360;
        Assert.InRange(MathF.Min(resting, 360 - resting), 0, 1.01f);
        game.Tap("LuckyTurntablePanel/Close");
        game.Until(() => !UIManager.IsPanelShow<LuckyTurntablePanel>());
        game.Parity();
    });

    [Fact]
    public void AWheelPutAwayMidTurnStillPaysWhatTheServerPaid_parity() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.snowFoxBadge = 100);
        var panel = game.Open<LuckyTurntablePanel>();
        game.Rest();
        game.Tap(panel.foxCoinBtn);
        game.Until(() => panel.isSpinning);
        // Hidden as soon as the turn has begun, so the wheel never gets to settle while open. The
        // panel reference is kept to check that the spin has ended all the same.
        UIManager.Hide<LuckyTurntablePanel>();
        game.Until(() => !UIManager.IsPanelShow<LuckyTurntablePanel>());
        game.Rest();
        Assert.False(panel.isSpinning);
        game.Parity();
    });

    /// <summary>
    /// Tells the highlighted button by the sprite on its Face child. If the child, its image or the
    /// sprite is missing, the comparison is with null and the cell counts as unlit.
    /// </summary>
    private static bool IsLit(StoreItemGrid cell) => cell.buyButton.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary";
}
