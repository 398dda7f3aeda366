/*
 * Covers the hero's detail panel and the codex page inside the roster. The levelling tests tap
 * levelUpButton and compare level and cost on the client; the first then awaits
 * CheckNeedUploadAsync before it reads the server's record. The codex test checks the entries and
 * the stored record first, and opens the page afterwards. The career test feeds made-up heroes to
 * one open panel, while the arrow test walks the roster in its sorted order.
 * AssertInfoButtonsClearOfArrows serves both detail panels.
 */
using static Frostline.Game.Tests.HeroSeed;

namespace Frostline.Game.Tests;

/// <summary>Levelling a hero, its detail and career pages, and the codex.</summary>
public sealed class HeroesTests
{
    [Fact]
    public void LevellingIsPaidAtOnceAndUploadedOnceWhateverTheChecksAfterIt_parity() => Scenario.Play(game =>
    {
        // Levels 10, 11 and 12 cost 300 + 350 + 405 gold and 405 + 472 + 546 books.
        var (gold, books) = MemberRules.LevelUpCost(10, 13);
        var uuid = "";
        game.Begin(account =>
        {
            uuid = Recruit(account, 1002, 2, level: 10).uuid;
            (account.player.gold, account.player.expBook) = (gold, books);
        });
        var hero = DataBridge.FindCharacterByUUID(uuid)!;
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        // Three taps take the hero from 10 to 13 and use up the whole budget, so gold and books
        // both end at zero.
        for (var step = 0; step < 3; step++) game.Tap(panel.levelUpButton);
        Assert.Equal((13, 0, 0), (hero.level, (int)GameData.current.gold, (int)GameData.current.expBook));

        // With nothing left, the fourth tap must explain itself and leave the level alone.
        game.Tap(panel.levelUpButton);
        Assert.True(game.Sees("所需材料不足"));
        Assert.Equal(13, hero.level);

        game.Await(panel.CheckNeedUploadAsync());
        game.Rest();
        Assert.Equal(13, game.serverRecord.FindCharacter(hero.uuid)!.level);

        // Back from promotion without promoting, or an arrow with nobody to turn to: a second check sends nothing.
        var calls = game.network.calls;
        game.Await(panel.CheckNeedUploadAsync());
        panel.HideSelf();
        game.Rest();
        Assert.Equal(calls, game.network.calls);
        game.Parity();
    });

    [Fact]
    public void LevelUpAtTheCapOpensPromotionInstead() => Scenario.Play(game =>
    {
        var uuid = "";
        game.Begin(account =>
        {
            // The hero starts at the top level of its rarity, with enough gold and books that the
            // cap alone can stop it.
            uuid = Recruit(account, 1002, 2, level: CharacterData.GetTopLevel(2)).uuid;
            (account.player.gold, account.player.expBook) = (1_000_000, 1_000_000);
        });
        var hero = DataBridge.FindCharacterByUUID(uuid)!;
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        Assert.Equal("需要进阶", panel.levelUpButton.text);

        // A long press a step below the cap takes that step and then stops.
        hero.level--;
        // The level was changed on the data directly, so the panel has to be told to read it
        // again.
        panel.Refresh();
        game.Hold("LevelUp", 2);
        Assert.Equal(CharacterData.GetTopLevel(2), hero.level);
        game.Rest();
        // The hold may have gone on to open promotion at the cap. It is closed here so that the
        // tap below has to open it itself.
        if (UIManager.FindPanel<CharacterPromotionPanel>() is { isShow: true } promotion) promotion.HideSelf();
        game.Rest();
        panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        // Taken after the hold has paid for its one step, because the tap at the cap must cost
        // nothing.
        var gold = GameData.current.gold;
        game.Tap(panel.levelUpButton);
        game.Rest();
        Assert.Equal((60, gold), (hero.level, GameData.current.gold));
        // What the tap leads to depends on whether promotion is unlocked: the unlock hint if it is
        // not, otherwise the promotion panel with this hero as its target.
        Assert.True(UnlockManager.CheckIsLocked(UnlockType.MemberPromotion)
            ? game.Sees(UnlockManager.GetUnlockDescription(UnlockType.MemberPromotion))
            : UIManager.FindPanel<CharacterPromotionPanel>() is { isShow: true, target: var shown } && shown == hero);
    });

    [Fact]
    public void TheCodexListsEveryHeroAtItsTopAndTheRecordOnlyRises() => Scenario.Play(game =>
    {
        game.Begin();
        var entries = RecordMemberPage.BuildEntries();
        Assert.Equal(CharacterFactory.characterConfigs.Count, entries.Count);
        // Each row pairs a hero's base rarity with the rarity and level the codex shows. A base of
        // 1 stays at 1 with level 40, while a base of 4 goes up to 10 with level 240.
        foreach (var (baseRarity, rarity, level) in new[] { (1, 1, 40), (2, 5, 120), (3, 5, 120), (4, 10, 240) })
        {
            Assert.All(entries.Where(entry => entry.config.rarity == baseRarity), entry => Assert.Equal((rarity, level), (entry.rarity, entry.level)));
        }

        var firstPlain = entries.FindIndex(entry => !entry.isRare);
        // Rare heroes form one block at the front. Requiring firstPlain > 0 also fails the test if
        // there are no rare heroes, or no plain ones.
        Assert.True(entries.Take(firstPlain).All(entry => entry.isRare) && firstPlain > 0);
        // Behind that block the order is by falling rarity, then by rising id.
        Assert.Equal(entries.Skip(firstPlain).OrderByDescending(entry => entry.rarity).ThenBy(entry => entry.id), entries.Skip(firstPlain));

        var hero = new CharacterData(CharacterFactory.FindCharacterConfig(1003)!) { rarity = 3 };
        var record = GameData.current.flags.memberRecordDict;
        // The passes build on one another: 3 is recorded, a later 2 does not lower it, and 4
        // raises it.
        foreach (var (drawn, kept) in new[] { (3, 3), (2, 3), (4, 4) })
        {
            hero.rarity = drawn;
            RecordMemberPage.RefreshRecord(hero);
            Assert.Equal(kept, record[1003]);
        }

        var roster = game.Open<MemberPanel>(panel => panel.ShowPage<RecordMemberPage>());
        game.Rest();
        var page = roster.recordPage;
        var shield = CareerToggleBar.baseCareerConfigs[0];
        // The first chip stands for all careers, so chip 1 matches entry 0 of baseCareerConfigs.
        page.toggles.toggles[1].isOn = true;
        game.Rest();
        Assert.All(page.displayDatas, entry => Assert.Equal(shield.baseCareer, entry.careerConfig.baseCareer));

        // Rare heroes come first, so this is the first entry of the filtered list, and a step back
        // from it must wrap to the last.
        var rare = page.displayDatas.First(entry => entry.isRare);
        var cell = page.FindMemberCellByUuid(rare.uuid)!;
        cell.OnClick();
        game.Rest();
        var detail = UIManager.FindPanel<RecordHeroInfoPanel>()!;
        Assert.True(detail.showsStory);
        AssertInfoButtonsClearOfArrows(detail.node);
        detail.SwitchCharacter(isNext: false);
        game.Rest();
        Assert.Equal(page.displayDatas[^1], detail.data);

        // From a rare hero's fragments the way to recruit leads to the front of the hire centre.
        detail.SwitchCharacter(isNext: true);
        game.Script("""
            tap 情报兑换
            tap 前往招募
            wait 1
            """);
        // The hire panel has to be open with its own button within reach, so no panel may be left
        // lying over it.
        Assert.True(UIManager.IsPanelShow<HirePanel>() && game.CanTap("HirePanel/情报"));
        Assert.False(UIManager.IsPanelShow<RecordHeroInfoPanel>() || UIManager.IsPanelShow<RareHeroInfoPanel>());
    });

    /// <summary>The career, damage-type and race buttons stay clear of the arrows, so a tap lands where the player means it.</summary>
    private static void AssertInfoButtonsClearOfArrows(Node panel)
    {
        var controls = panel.Subtree().Where(node => node.Get<Button>() != null).ToList();
        var arrows = controls.Where(node => node.name is "Previous" or "Next").Select(node => node.canvasRect).ToList();
        // Without this count a renamed arrow would be taken for an ordinary button, and the
        // overlap check would lose its meaning.
        Assert.Equal(2, arrows.Count);
        foreach (var button in controls.Where(node => node.name is not ("Previous" or "Next")))
        {
            Assert.False(arrows.Any(arrow => arrow.Overlaps(button.canvasRect)), $"{button.path} lies under an arrow");
        }
    }

    [Fact]
    public void TheCareerPageTellsWhatTheNextStarBringsAndWhereItStops() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<CharacterInfoPanel>();
        var page = panel.careerPage;
        // Each row gives id and rarity, then whether the page shows the top rarity, whether it
        // says the hero cannot be promoted, the text for the next star and the present skill
        // level. Hero 1005 at rarity 6 has skill level 1 and is promised one more; at 7 it has
        // level 2.
        foreach (var (id, rarity, max, low, text, skillLevel) in new[]
        {
            (1003, 5, true, false, "", "Lv.1"),
            (1005, 9, false, false, "基础属性提升\n职业被动等级+1", "Lv.3"),
            (1005, 10, true, false, "", "Lv.3"),
            (1005, 6, false, false, "基础属性提升\n技能等级+1", "Lv.1"),
            (1005, 7, false, false, "基础属性提升\n职业被动等级+1", "Lv.2"),
            (1001, 1, false, true, "", "Lv.1"),
            (1002, 4, false, false, "基础属性提升\n解锁个性", "Lv.1"),
        })
        {
            var hero = new CharacterData(CharacterFactory.FindCharacterConfig(id)!) { uuid = $"{id}-{rarity}", rarity = rarity };
            panel.SetData(hero, null, isViewMode: true);
            Assert.Equal((max, low, text), (page.showsMaxRarity, page.showsCannotPromote, page.additionText));
            Assert.Equal(skillLevel, ((SkillItem)page.careerItems[1]).levelText);
            // The personality opens at the fifth star, so rarity 4 is still locked and 5 is not.
            Assert.Equal(rarity < 5, ((PersonalityItem)page.careerItems[2]).isLocked);
            // In view mode neither promotion nor levelling is offered, whatever the rarity.
            Assert.False(page.promotionButton.node.activeSelf || panel.levelUpButton.node.activeInHierarchy);
        }
    });

    [Fact]
    public void TheArrowsWalkTheRosterAndWrapAround() => Scenario.Play(game =>
    {
        game.Begin();
        var roster = game.Open<MemberPanel>();
        game.Rest();
        var order = roster.GetSortedCharacterDatas().ToList();
        // With a single hero, both arrows would lead back to it and the wrap would go untested.
        Assert.True(order.Count >= 2);
        // Starting from the last hero puts the wrap at the first step: Next leads to the front of
        // the order, and Previous back to its end.
        roster.FindMemberCellByUuid(order[^1].uuid)!.OnClick();
        game.Rest();
        var detail = UIManager.FindPanel<CharacterInfoPanel>()!;
        Assert.Same(order[^1], detail.data);
        game.Tap("Next");
        game.Rest();
        Assert.Same(order[0], detail.data);
        game.Tap("Previous");
        game.Rest();
        Assert.Same(order[^1], detail.data);

        AssertInfoButtonsClearOfArrows(detail.node);
        game.Parity();
    });
}
