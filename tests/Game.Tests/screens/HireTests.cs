/*
 * Plays the hire screens through a driven game and checks when drawn heroes join the roster, what
 * a hire costs and how 1-star heroes are dismissed. A scenario seeds the account in Begin, opens
 * the hire panel, taps a button and waits for the result, then compares GameData.current with a
 * roster count taken before the tap. That data and the open panels are static state, so Begin has
 * to come first. HireTen stops with its result still open, while Close also answers the offer that
 * may follow. The last scenarios cover the treasure box and the intelligence page.
 */
namespace Frostline.Game.Tests;

public sealed class HireTests
{
    [Fact]
    public void SingleFreeAndTenHiresPayAfterTheDrawAndHeroesJoinWhenTheResultCloses() => Scenario.Play(game =>
    {
        // The 3000 badges pay for the ten-hire after two free hires, so a charge for either free
        // one would show in the final balance.
        game.Begin(account => (account.player.snowFoxBadge, account.player.topChapter, account.player.topLevel) = (3000, 2, 1));
        var panel = game.Open<HirePanel>();
        var page = panel.GetPage<HirePage>()!;
        // The baseline for the joins: +0 while the first result is open, +1 once it closes, +12
        // after the ad hire and the ten-hire.
        var roster = GameData.current.characterDatas.Count;
        Assert.Equal("免费", page.oneCost.label.text);

        game.Tap(page.oneButton);
        game.Until("确认");
        Assert.Equal(roster, GameData.current.characterDatas.Count);

        // The result tells the hero's passive, skill and personality, and explains its race when asked.
        var shown = game.Find("DrawHeroInfoPanel").Get<DrawHeroInfoPanel>()!;
        var hero = shown.data!;
        // The passive, skill and personality share one list, so the cast at index 1 also fails if
        // the order of the cells changes.
        Assert.Equal(hero.config.skill, ((SkillItem)shown.careerItems[1]).skill?.skillType);
        game.Tap("DrawHeroInfoPanel/种族");
        game.Rest();
        Assert.Equal($"种族：{hero.config.raceType.keyText.Translate()}", UIManager.FindPanel<CharacterSimpleInfoPanel>()!.description);
        game.Tap("CharacterSimpleInfoPanel/Close");
        game.Rest();
        Close(game, "DrawHeroInfoPanel/Confirm");
        Assert.Equal((roster + 1, 3000), (GameData.current.characterDatas.Count, GameData.current.snowFoxBadge));
        Assert.Equal("200", page.oneCost.label.text);

        // The base's hire centre, behind the window, promises the free hire only while it is there.
        var building = MainViewPanel.instance!.node.Subtree().Single(node => node.name == "Hire" && node.parent?.name == "Buildings")
            .Get<LockableUIItem>()!;
        Assert.True(building.showRedDot);
        game.Tap(page.freeHireButton);
        game.WatchAd();
        game.Until("DrawHeroInfoPanel/Confirm");
        Close(game, "DrawHeroInfoPanel/Confirm");
        // The dot is read from the building found earlier, so this also shows that the hub updates
        // while the hire window is open.
        Assert.False(page.freeHireButton.interactable);
        Assert.False(building.showRedDot);

        game.Tap(page.tenButton);
        game.Until("DrawMultiHeroInfoPanel/Confirm");
        Close(game, "DrawMultiHeroInfoPanel/Confirm");
        // Heroes and experience both count 1 free + 1 by ad + 10 = 12. The 1-star heroes are among
        // them, since Close turns down the offer to dismiss them.
        Assert.Equal((roster + 12, 3000 - HireRules.TEN_HIRE_COST, 12), (GameData.current.characterDatas.Count,
            GameData.current.snowFoxBadge, GameData.current.hireExp));
        game.Parity();
    });

    [Fact]
    public void AHireThePlayerCannotPayForLooksUnavailableWithItsPriceAndATapExplains() => Scenario.Play(game =>
    {
        // With the first hire already used a single costs 200, so 220 badges pay for one and leave
        // 20, too few for either button.
        game.Begin(account => (account.player.snowFoxBadge, account.player.flags.firstHire) = (220, false));
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        Assert.Equal((false, true), (page.oneButton.looksUnavailable, page.tenButton.looksUnavailable));
        Assert.Equal(HireRules.CalculateTenHireCost(GameData.current).ToString(), page.tenCost.label.text);

        game.Tap(page.tenButton);
        game.Until("雪狐徽章余额不足");
        // The refusal must come before the reels: no draw panel may exist once the message shows.
        Assert.Null(UIManager.FindPanel<DrawHeroPanel>());

        game.Tap(page.oneButton);
        game.Until("DrawHeroInfoPanel/Confirm");
        Close(game, "DrawHeroInfoPanel/Confirm");
        Assert.Equal((true, true), (page.oneButton.looksUnavailable, page.tenButton.looksUnavailable));
        Assert.Equal("200", page.oneCost.label.text);
        game.Parity();
    });

    /// <summary>Ten hires from the hire page, up to their result: the roster before, and how many of them have 1 star.</summary>
    private static (int roster, int oneStars) HireTen(Driver game)
    {
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        var roster = GameData.current.characterDatas.Count;
        game.Tap(page.tenButton);
        game.Until("DrawMultiHeroInfoPanel/Confirm");
        // Counted while the result is open, since the callers close it and then work out from this
        // number how many heroes stay.
        var oneStars = game.Find("DrawMultiHeroInfoPanel").Get<DrawMultiHeroInfoPanel>()!.characterDatas.Count(hero => hero.rarity == 1);
        // At least one 1-star hero is required, or the callers' dismissal checks would pass with
        // nothing dismissed.
        Assert.InRange(oneStars, 1, 10);
        return (roster, oneStars);
    }

    /// <summary>Closes a result screen, turning down the first-time offer of automatic dismissal if a 1-star came.</summary>
    private static void Close(Driver game, string confirm)
    {
        game.Tap(confirm);
        // The offer comes up only after the result is confirmed. Looked for too early it would be
        // missed and left open over the page.
        game.Rest();
        if (!game.Sees("MessageBox/Cancel")) return;

        game.Tap("MessageBox/Cancel");
        game.Rest();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, false)]
    [InlineData(1, true)]
    [InlineData(10, true)]
    public void HeroesHiredAsThePlayerLeavesTheHubJoinWithoutAResultOverTheLogin(int hires, bool asTheResultLoads) => Scenario.Play(game =>
    {
        game.Begin(account => (account.player.snowFoxBadge, account.player.flags.firstHire) = (3000, false));
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        var roster = GameData.current.characterDatas.Count;
        game.Tap(hires == 1 ? page.oneButton : page.tenButton);
        if (asTheResultLoads)
        {
            // The reels have stopped and the result is being built as the change of scene cleans the hub away.
            game.Until(() => UIManager.showingPanels.Any(panel => panel is DrawHeroPanel));
            // Seeing the draw panel first matters: this second condition already holds before the
            // reels start, and the panels would be cleaned too early.
            game.Until(() => !UIManager.showingPanels.Any(panel => panel is DrawHeroPanel));
            UIManager.CleanPanels();
        }

        // Back to the login screen while the reels turn, which releases the hub and its pages.
        SceneLoader.LoadScene(Scene.Home);
        // Gives the hire left running time to finish after the hub has gone, so that a result
        // opening late is caught below.
        game.Wait(6);
        game.Rest();
        // Proves that the hub was really released; otherwise the heroes could have joined through
        // a page that was still alive.
        Assert.True(page.isDestroyed);
        Assert.False(UIManager.IsPanelShow<DrawHeroInfoPanel>() || UIManager.IsPanelShow<DrawMultiHeroInfoPanel>());
        Assert.Equal((roster + hires, hires), (GameData.current.characterDatas.Count, GameData.current.hireExp));
        game.Parity();
    });

    [Fact]
    public void TheSwitchTurnedOffAsTheResultClosesLeavesTheHiresDismissalsAsTheServerMadeThem() => Scenario.Play(game =>
    {
        game.Begin(account => (account.player.snowFoxBadge, account.player.flags.autoDecomposeMember) = (3000, true));
        var (roster, oneStars) = HireTen(game);

        // The server dismissed the 1-star heroes at the hire; nothing is left of them for the prompt to dismiss.
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        // No rest separates the two taps, so the switch changes while the result is still closing.
        game.Tap("HirePage/Row/AutoDismiss/Switch");
        game.Rest();
        Assert.False(GameData.current.flags.autoDecomposeMember);
        Assert.False(UIManager.IsPanelShow<MessageBox>());
        // With 4 one-star heroes, for example, 10 - 4 = 6 join. The count would be 10 if turning
        // the switch off brought them back.
        Assert.Equal(roster + 10 - oneStars, GameData.current.characterDatas.Count);
        game.Parity();
    });

    [Fact]
    public void SayingYesToTheFirstOfferDismissesTheOneStarHeroesOnTheServerToo_parity() => Scenario.Play(game =>
    {
        // The first-time flag has to be set for the offer to appear; accepting it clears the flag
        // and turns dismissal on.
        game.Begin(account => (account.player.snowFoxBadge, account.player.flags.firstTimeShowAutoDecomposeMemberHint) = (3000, true));
        var (roster, oneStars) = HireTen(game);

        // The offer takes the result's place in the frame of 确认: no moment of the page shows between them for a tap
        // to fall on and be lost under the offer.
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        // Checked with no rest after the tap, because a wait here would hide a gap between the two
        // windows.
        Assert.True(UIManager.IsPanelShow<MessageBox>());
        Assert.False(game.CanTap("HirePage/Row/AutoDismiss/Switch"));

        // The server kept the 1-star heroes at the hire, since dismissal was off; the yes sends them away by uuid.
        game.Rest();
        game.Tap("MessageBox/Confirm");
        game.Rest();
        var flags = GameData.current.flags;
        Assert.Equal((true, false), (flags.autoDecomposeMember, flags.firstTimeShowAutoDecomposeMemberHint));
        Assert.True(game.Find("HirePage/Row/AutoDismiss/Switch").Get<Switch>()!.isOn);
        Assert.Equal(roster + 10 - oneStars, GameData.current.characterDatas.Count);
        // Each dismissed hero gives 100 points, so 4 one-star heroes make 400 and leave roster +
        // 6.
        Assert.Equal(oneStars * 100, GameData.current.GetItemCount(HireRules.HUMAN_RESOURCE_POINTS_ID));
        game.Parity();
    });

    [Fact]
    public void WithDismissalOnOneStarHeroesTurnIntoPointsAsTheResultCloses() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            account.player.snowFoxBadge = 2000;
            account.player.flags.autoDecomposeMember = true;
        });
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        var roster = GameData.current.characterDatas.Count;
        var drawn = new List<CharacterData>();
        // The free first hire goes before the ad hire, and just the ad button needs WatchAd before
        // its result can open. Neither takes badges, so the final balance is short by the ten-hire
        // alone.
        foreach (var button in new[] { page.oneButton, page.freeHireButton })
        {
            game.Tap(button);
            if (button == page.freeHireButton) game.WatchAd();
            game.Until("DrawHeroInfoPanel/Confirm");
            // Taken from the open result, because a 1-star hero does not stay in the roster to be
            // counted there.
            drawn.Add(game.Find("DrawHeroInfoPanel").Get<DrawHeroInfoPanel>()!.data!);
            game.Tap("DrawHeroInfoPanel/Confirm");
            game.Rest();
        }

        game.Tap(page.tenButton);
        game.Until("DrawMultiHeroInfoPanel/Confirm");
        drawn.AddRange(game.Find("DrawMultiHeroInfoPanel").Get<DrawMultiHeroInfoPanel>()!.characterDatas);
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        game.Rest();

        var oneStars = drawn.Count(hero => hero.rarity == 1);
        // Twelve heroes are drawn, so this range asks for at least one to be dismissed and at
        // least one to stay.
        Assert.InRange(oneStars, 1, 11);
        Assert.Equal(roster + 12 - oneStars, GameData.current.characterDatas.Count);
        Assert.Equal(oneStars * 100, GameData.current.GetItemCount(HireRules.HUMAN_RESOURCE_POINTS_ID));
        Assert.Equal((2000 - HireRules.TEN_HIRE_COST, 12), (GameData.current.snowFoxBadge, GameData.current.hireExp));
        game.Parity();
    });

    [Fact]
    public void ATenHireTappedAsTheLastResultClosesGetsItsOwnResultAndADoubleTapHiresOnce_parity() => Scenario.Play(game =>
    {
        // The balance would cover a third ten-hire, so a double tap that hired twice would not be
        // stopped by lack of badges and would show in the totals.
        game.Begin(account => (account.player.snowFoxBadge, account.player.flags.autoDecomposeMember) = (9000, true));
        var page = game.Open<HirePanel>().GetPage<HirePage>()!;
        var roster = GameData.current.characterDatas.Count;
        var drawn = new List<CharacterData>();
        game.Tap(page.tenButton);
        // Catches the panel while it is still popping in; waiting for rest would miss the overlap
        // with the fading reels.
        game.Until(() => UIManager.FindPanel<DrawMultiHeroInfoPanel>() is { state: UIPanelBase.State.Showing });

        // 确认 as the result pops in, while the reels are still fading out, then a double tap on 十连: the second
        // tap finds the first still waiting for the closing windows and hires nothing.
        drawn.AddRange(game.Find("DrawMultiHeroInfoPanel").Get<DrawMultiHeroInfoPanel>()!.characterDatas);
        game.TapAtOnce("DrawMultiHeroInfoPanel/Confirm");
        game.TapAtOnce("HirePage/Row/Column/HireTen", times: 2);
        game.Until("DrawMultiHeroInfoPanel/Confirm");
        drawn.AddRange(game.Find("DrawMultiHeroInfoPanel").Get<DrawMultiHeroInfoPanel>()!.characterDatas);
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        game.Rest();

        var oneStars = drawn.Count(hero => hero.rarity == 1);
        // Twenty different uuids show that the second result held its own heroes; the first result
        // read twice would give 10.
        Assert.Equal(20, drawn.Select(hero => hero.uuid).Distinct().Count());
        Assert.Equal(roster + 20 - oneStars, GameData.current.characterDatas.Count);
        Assert.Equal((9000 - 2 * HireRules.TEN_HIRE_COST, 20), (GameData.current.snowFoxBadge, GameData.current.hireExp));
        game.Parity();
    });

    [Fact]
    public void TheTreasureBoxAndACollectionKeepTheRecordsAlike() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            // Opening the box takes 30 experience, 65 to 35, and the collection takes 400 badges,
            // 500 to 100.
            account.player.hireExp = 65;
            account.player.snowFoxBadge = 500;
        });
        var panel = game.Open<HirePanel>();
        game.Tap("TreasureBox");
        game.Rest();
        game.Tap(panel.FindSubPanel<HireTreasurePanel>()!.getButton);
        game.Rest();
        Assert.Equal(35, GameData.current.hireExp);

        panel.ShowPage<IntelligencePage>();
        game.Rest();
        game.Tap("CollectOne");
        game.Until("MultiItemInfoPanel/确认");
        game.Tap("MultiItemInfoPanel/确认");
        game.Rest();
        Assert.Equal(100, GameData.current.snowFoxBadge);
        game.Parity();
    });

    [Fact]
    public void TheFocusNamesItsHeroIsKeptAtEachTapAndSentAsTheSelectorCloses_parity() => Scenario.Play(game =>
    {
        // This id matches no hero, so the page must fall back to the bare label and the selector
        // to an empty focus cell.
        game.Begin(account => account.player.flags.attentionIntelligenceId = 999999);
        var panel = game.Open<HirePanel>();
        var page = (IntelligencePage)panel.ShowPage<IntelligencePage>();
        game.Rest();
        Assert.Equal("重点关注", page.attentionName);
        game.Tap("Attention");
        game.Rest();
        var selector = panel.FindSubPanel<RareIntelligenceSelectorPanel>()!;
        Assert.Null(selector.attentionItem.data);
        var (first, second) = (selector.cells[0], selector.cells[1]);
        Assert.Equal(first.data?.GetName(), first.nameText);

        // A tap stores the id at once, and a second tap on the same cell clears it to 0. Tapping
        // the focus cell itself, tried next, clears it too.
        game.Tap(first);
        Assert.Equal((first.data!.id, first.data.GetName()), (GameData.current.flags.attentionIntelligenceId, selector.attentionName));
        game.Tap(first);
        Assert.Equal(0, GameData.current.flags.attentionIntelligenceId);
        game.Tap(second);
        game.Tap(selector.attentionItem);
        Assert.Equal(0, GameData.current.flags.attentionIntelligenceId);
        game.Tap(second);
        // Read after the last tap and before Hide, so the one extra call counted below is the one
        // made by closing.
        var calls = game.network.calls;
        selector.Hide();
        game.Rest();

        Assert.Equal(calls + 1, game.network.calls);
        Assert.Equal($"重点关注：{second.data!.GetName()}", page.attentionName);
        game.Parity();
    });

    /// <summary>
    /// The 1 of 3 case ends in 4, not 3: the text follows the formatter's own rounding at seven
    /// digits, not the exact quotient. The 1 of 8 case shows that no zeros are padded on.
    /// </summary>
    [Theory]
    [InlineData(60, 100, "60%")]
    [InlineData(30, 100, "30%")]
    [InlineData(1, 3, "33.33334%")]
    [InlineData(1, 8, "12.5%")]
    public void ACollectionChanceShowsNoMoreThanSevenDigits(int weight, int total, string shown) =>
        Assert.Equal(shown, IntelligenceProbabilityPanel.FormatPercent(weight, total));
}
