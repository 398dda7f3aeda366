namespace Frostline.Game.Tests;

public sealed class HeroesTests
{
    private static CharacterData Recruit(Account account, int id, int rarity, int level = 1)
    {
        var hero = account.GrantHero(id);
        (hero.rarity, hero.level) = (rarity, level);
        return hero;
    }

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
        for (var step = 0; step < 3; step++) game.Tap(panel.levelUpButton);
        Assert.Equal((13, 0, 0), (hero.level, (int)GameData.current.gold, (int)GameData.current.expBook));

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
            uuid = Recruit(account, 1002, 2, level: CharacterData.GetTopLevel(2)).uuid;
            (account.player.gold, account.player.expBook) = (1_000_000, 1_000_000);
        });
        var hero = DataBridge.FindCharacterByUUID(uuid)!;
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        Assert.Equal("需要进阶", panel.levelUpButton.text);

        // A long press a step below the cap takes that step and then stops.
        hero.level--;
        panel.Refresh();
        game.Hold("LevelUp", 2);
        Assert.Equal(CharacterData.GetTopLevel(2), hero.level);
        game.Rest();
        if (UIManager.FindPanel<CharacterPromotionPanel>() is { isShow: true } promotion) promotion.HideSelf();
        game.Rest();
        panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        var gold = GameData.current.gold;
        game.Tap(panel.levelUpButton);
        game.Rest();
        Assert.Equal((60, gold), (hero.level, GameData.current.gold));
        Assert.True(UnlockManager.CheckIsLocked(UnlockType.MemberPromotion)
            ? game.Sees(UnlockManager.GetUnlockDescription(UnlockType.MemberPromotion))
            : UIManager.FindPanel<CharacterPromotionPanel>() is { isShow: true, target: var shown } && shown == hero);
    });

    [Fact]
    public void ExpandingTheRosterChargesTheShownPriceForFourPlaces_parity() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.snowFoxBadge = 120);
        var roster = game.Open<MemberPanel>();
        var heroes = GameData.current.characterDatas.Count;
        Assert.Equal($"容量：{heroes}/60", roster.capacityLabel.text);
        Assert.Equal(60, roster.displayDatas.Count);

        foreach (var (capacity, badges) in new[] { (64, 70), (68, 20) })
        {
            game.Tap("扩容");
            game.Tap("Confirm");
            game.Rest();
            Assert.Equal((capacity, badges), (GameData.current.memberCapacity, GameData.current.snowFoxBadge));
        }

        Assert.Equal((100, 68), (roster.currentExpandCost, roster.displayDatas.Count));
        var calls = game.network.calls;
        game.Tap("扩容");
        game.Tap("Confirm");
        game.Rest();
        Assert.Equal((calls, 68), (game.network.calls, GameData.current.memberCapacity));
        game.Parity();
    });

    [Fact]
    public void PromotionConsumesTheChosenHeroesAndRefundsTheirLevels_parity() => Scenario.Play(game =>
    {
        var uuids = new List<string>();
        game.Begin(account =>
        {
            uuids.AddRange([Recruit(account, 1002, 2).uuid, Recruit(account, 1002, 2, level: 3).uuid, Recruit(account, 1003, 2).uuid]);
            account.player.gold = account.player.expBook = 0;
        });
        var recruits = uuids.ConvertAll(uuid => DataBridge.FindCharacterByUUID(uuid)!);
        var (target, spares) = (recruits[0], recruits.Skip(1).ToList());
        var panel = game.Open<CharacterPromotionPanel>(shown => shown.SelectCharacter(target));
        Assert.Same(target, panel.target);
        game.Tap(panel.promoteButton);
        Assert.True(game.Sees("进阶材料不足"));

        foreach (var spare in spares) panel.OnBottomItemClickCallback(panel.allDatas.Single(entry => entry.characterData == spare).index);
        game.Tap(panel.promoteButton);
        game.Rest();
        game.Tap("ConfirmPromotion");
        game.Rest();

        Assert.Equal(3, target.rarity);
        Assert.DoesNotContain(spares[0], GameData.current.characterDatas);
        Assert.Equal((63, 84), ((int)GameData.current.gold, (int)GameData.current.expBook));
        Assert.Equal(3, GameData.current.flags.memberRecordDict[1002]);
        Assert.True(UIManager.FindPanel<CharacterInfoPanel>() is { isShow: true } detail && detail.data == target);
        game.Parity();
    });

    [Fact]
    public void ThePromotionBuildingsDotGoesOutWithTheMaterialsAndLightsWhenNewHeroesArrive_parity() => Scenario.Play(game =>
    {
        var uuids = new List<string>();
        game.Begin(Presets.MidGame, account =>
        {
            account.player.characterDatas.Clear();
            uuids.AddRange([Recruit(account, 1002, 2).uuid, Recruit(account, 1002, 2).uuid, Recruit(account, 1003, 2).uuid]);
        });
        game.Until("招募中心");
        var building = MainViewPanel.instance!.node.Subtree().Single(node => node.name == "Promotion" && node.parent?.name == "Buildings")
            .Get<LockableUIItem>()!;
        Assert.False(building.isLocked);
        Assert.True(building.showRedDot);

        var recruits = uuids.ConvertAll(uuid => DataBridge.FindCharacterByUUID(uuid)!);
        var panel = game.Open<CharacterPromotionPanel>(shown => shown.SelectCharacter(recruits[0]));
        foreach (var spare in recruits.Skip(1)) panel.OnBottomItemClickCallback(panel.allDatas.Single(entry => entry.characterData == spare).index);
        game.Tap(panel.promoteButton);
        game.Rest();
        game.Tap("ConfirmPromotion");
        game.Rest();
        Assert.Equal(3, recruits[0].rarity);
        Assert.False(building.showRedDot);
        game.Parity();

        // Three more of the second rank: one of them can now be promoted with the other two.
        var rows = new[] { 1002, 1002, 1003 }.Select(id => CharacterFactory.FindCharacterConfig(id)!);
        DataBridge.AddCharacters([.. rows.Select((row, i) => new CharacterData(row) { uuid = $"arrival-{i}", rarity = 2 })]);
        Assert.True(building.showRedDot);
    });

    [Fact]
    public void AHeroWhoseRarityHasNoPromotionRowIsNotChosenAsTarget() => Scenario.Play(game =>
    {
        ConfigLoader.tables = new TableSet(name => name == nameof(CharacterPromotionConfig)
            ? "[{\"rarity\":2,\"needRarity\":2,\"normalCount\":2,\"selfCount\":0}]"u8.ToArray()
            : Path.Combine(ContentFolder.path, ConfigLoader.configRootPath, $"{name}.json") is var path && File.Exists(path)
                ? File.ReadAllBytes(path) : null);
        var uuid = "";
        game.Begin(account => uuid = Recruit(account, 1003, 3).uuid);
        var panel = game.Open<CharacterPromotionPanel>();
        var entry = panel.allDatas.Single(entry => entry.characterData.uuid == uuid);
        Assert.Equal(CharacterPromotionItemData.Status.Normal, entry.status);

        panel.OnBottomItemClickCallback(entry.index);
        Assert.True(game.Sees("已是最高阶"));
        Assert.Null(panel.target);
        Assert.Equal(CharacterPromotionItemData.Status.Normal, entry.status);
    });

    [Fact]
    public void FastPromotionSendsOnlyTheChosenGroups_parity() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            foreach (var id in new[] { 1002, 1002, 1003, 1003, 1002, 1003, 1002, 1003, 1002 }) Recruit(account, id, 2);
        });
        var panel = game.Open<CharacterPromotionPanel>();
        Assert.True(panel.fastPromotionButton.node.activeSelf);
        var groups = panel.fastPromotionDict.ToList();
        Assert.Equal(3, groups.Count);
        var everyone = groups.SelectMany(group => group.Value.Prepend(group.Key)).ToList();
        Assert.Equal(everyone.Count, everyone.Distinct().Count());

        game.Tap("快速进阶");
        game.Rest();
        var fast = panel.FindSubPanel<FastPromotionPanel>()!;
        fast.rowToggles[1].isOn = false;
        game.Tap("ConfirmFast");
        game.Rest();

        Assert.Equal([3, 2, 3], groups.Select(group => group.Key.rarity));
        Assert.All(groups[0].Value.Concat(groups[2].Value), gone => Assert.DoesNotContain(gone, GameData.current.characterDatas));
        Assert.All(groups[1].Value, kept => Assert.Contains(kept, GameData.current.characterDatas));
        var result = panel.FindSubPanel<FastPromotionResultPanel>()!;
        Assert.Equal(2, result.count);
        game.Tap("FastPromotionResultPanel/Confirm");
        game.Rest();
        Assert.False(result.isShow);
        game.Parity();
    });

    [Fact]
    public void ARosterOfThreeHundredBuildsCellsOnlyForWhatIsInView() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            account.player.memberCapacity = 300;
            var rows = CharacterFactory.characterConfigs;
            for (var count = account.player.characterDatas.Count; count < 300; count++) account.GrantHero(rows[count % rows.Count].id);
        });
        var roster = game.Open<MemberPanel>();
        game.Rest();
        // The list takes the page below the toggles: several rows of heroes in view, not a strip of one.
        Assert.True(roster.gridView.node.size.Y > 2 * MemberCell.Height, $"the roster list is {roster.gridView.node.size.Y} high");
        Assert.InRange(CountCells(roster), 6, 30);

        var last = roster.GetSortedCharacterDatas()[^1];
        Assert.NotNull(roster.FindMemberCellByUuid(last.uuid));
        game.Wheel("List", -40);
        game.Rest();
        Assert.Equal(300, roster.displayDatas.Count);
        Assert.InRange(CountCells(roster), 1, 30);
    });

    [Fact]
    public void TheRosterPutsTheTeamFirstThenTheRarerThenTheStronger() => Scenario.Play(game =>
    {
        var (lone, lowly, seasoned) = ("", "", "");
        game.Begin(account =>
        {
            lone = Recruit(account, 1002, 1).uuid;
            lowly = Recruit(account, 1003, 4, level: 1).uuid;
            seasoned = Recruit(account, 1003, 4, level: 40).uuid;
            account.player.battleTeamDict[BattleFieldType.MainBattlefield] = [lone, null, null, null, null, null];
        });
        var order = game.Open<MemberPanel>().GetSortedCharacterDatas().Select(member => member.uuid).ToList();
        Assert.Equal(lone, order[0]);
        Assert.Equal([lone, seasoned, lowly], order.Where(uuid => uuid == lone || uuid == lowly || uuid == seasoned));
    });

    [Fact]
    public void DuringAnEventDriveTheSquadShowsEachHerosSavedHitPoints() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var roster = game.Open<MemberPanel>();
        Assert.All(ShownCells(roster), cell => Assert.False(HpBar(cell).activeSelf));
        roster.HideSelf();

        game.Tap("野外");
        game.Tap("雪狐行动");
        game.Until(() => UIManager.IsPanelShow<SpecialEventPanel>());
        game.Tap("Event1/Enter");
        game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
        game.Tap("SpecialEventDetailPanel/Start");
        EventPilot.UntilDriving(game);

        // Every other hero comes back wounded from an earlier encounter; the rest have no saved value.
        var saved = GameData.current.specialEventData.memberHpDict;
        foreach (var (hero, index) in GameData.current.characterDatas.Select((hero, index) => (hero, index)))
        {
            if (index % 2 == 0) saved[hero.uuid] = 40;
        }

        game.Tap("MemberInfo");
        game.Until(() => UIManager.IsPanelShow<PopupMemberPanel>());
        game.Rest();
        var cells = ShownCells(UIManager.FindPanel<PopupMemberPanel>()!).ToList();
        Assert.Contains(cells, cell => cell.detailItem.hpPercent == 40);
        Assert.Contains(cells, cell => cell.detailItem.hpPercent == 100);
        Assert.All(cells, cell =>
        {
            Assert.Equal(BattleFieldType.SnowFoxOperation, cell.battleFieldType);
            Assert.Equal(saved.GetValueOrDefault(cell.data!.uuid, 100), cell.detailItem.hpPercent);
            Assert.True(HpBar(cell).activeSelf);
        });
        Assert.False(DrivingGameManager.car!.isMoveable);
    });

    [Fact]
    public void WithNobodyToChooseTheMemberSelectorLeadsToHiring() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var selector = game.Open<BattleMemberSelector>(shown => shown.SetBattleMemberItem(null));
        game.Tap("招募队员");
        game.Until(() => UIManager.IsPanelShow<HirePanel>());
        game.Rest();
        Assert.False(selector.isShow);
    });

    private static IEnumerable<MemberCell> ShownCells(UIPanelBase panel) =>
        panel.node.GetAllInChildren<MemberCell>().Where(cell => cell.data != null);

    private static Node HpBar(MemberCell cell) => cell.detailItem.node.Subtree(includeInactive: true).First(node => node.name == "Hp");

    private static int CountCells(MemberPanel roster) => roster.gridView.node.GetAllInChildren<MemberCell>(includeInactive: true).Count();

    [Fact]
    public void TheCodexListsEveryHeroAtItsTopAndTheRecordOnlyRises() => Scenario.Play(game =>
    {
        game.Begin();
        var entries = RecordMemberPage.BuildEntries();
        Assert.Equal(CharacterFactory.characterConfigs.Count, entries.Count);
        foreach (var (baseRarity, rarity, level) in new[] { (1, 1, 40), (2, 5, 120), (3, 5, 120), (4, 10, 240) })
        {
            Assert.All(entries.Where(entry => entry.config.rarity == baseRarity), entry => Assert.Equal((rarity, level), (entry.rarity, entry.level)));
        }

        var firstPlain = entries.FindIndex(entry => !entry.isRare);
        Assert.True(entries.Take(firstPlain).All(entry => entry.isRare) && firstPlain > 0);
        Assert.Equal(entries.Skip(firstPlain).OrderByDescending(entry => entry.rarity).ThenBy(entry => entry.id), entries.Skip(firstPlain));

        var hero = new CharacterData(CharacterFactory.FindCharacterConfig(1003)!) { rarity = 3 };
        var record = GameData.current.flags.memberRecordDict;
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
        page.toggles.toggles[1].isOn = true;
        game.Rest();
        Assert.All(page.displayDatas, entry => Assert.Equal(shield.baseCareer, entry.careerConfig.baseCareer));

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
    });

    /// <summary>The career, damage-type and race buttons stay clear of the arrows, so a tap lands where the player means it.</summary>
    private static void AssertInfoButtonsClearOfArrows(Node panel)
    {
        var controls = panel.Subtree().Where(node => node.Get<Button>() != null).ToList();
        var arrows = controls.Where(node => node.name is "Previous" or "Next").Select(node => node.canvasRect).ToList();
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
            Assert.Equal(rarity < 5, ((PersonalityItem)page.careerItems[2]).isLocked);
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
        Assert.True(order.Count >= 2);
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

    [Fact]
    public void TakingGearOffIsUploadedAsTheDetailPanelCloses_parity() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var hero = DataBridge.FindCharacterByTeamIndex(0, BattleFieldType.MainBattlefield)!;
        var worn = hero.equipments.OfType<EquipmentDataBase>().ToList();
        Assert.NotEmpty(worn);
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        game.Tap("一键卸下");
        Assert.All(hero.equipments, Assert.Null);
        game.Await(panel.CheckNeedUploadAsync());
        var calls = game.network.calls;
        panel.HideSelf();
        game.Rest();
        Assert.Equal(calls, game.network.calls);

        var stored = game.serverRecord;
        Assert.All(stored.FindCharacter(hero.uuid)!.equipments, Assert.Null);
        Assert.All(worn, item => Assert.NotNull(stored.FindEquipment(item.id, item.uuid)));
        game.Parity();
    });

    [Fact]
    public void ASlotTapEquipsFromTheChooserAndAutoEquipTakesTheStrongestBeforeTheUpload_parity() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            var player = account.player;
            var hero = player.FindCharacter(player.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
            var row = ConfigLoader.equipmentConfigs.First(row => row.rank == 3
                && hero.careerConfig.CanEquip(EquipmentPosition.PrimaryWeapon, row));
            hero.equipments[(int)EquipmentPosition.PrimaryWeapon] = null;
            player.AddItem(ItemFactory.CreateEquipment(row, 2, account.call.random));
            player.AddItem(ItemFactory.CreateEquipment(row, 6, account.call.random));
        });
        var hero = DataBridge.FindCharacterByUUID(DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
        // The roster marks a hero of the team for whom the warehouse holds something better.
        var roster = game.Open<MemberPanel>();
        game.Rest();
        Assert.True(roster.FindMemberCellByUuid(hero.uuid)!.redDot.isShow);
        roster.HideSelf();
        game.Rest();

        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        var primary = panel.equipmentItems[(int)EquipmentPosition.PrimaryWeapon];
        Assert.Null(primary.data);
        Assert.True(primary.redDot.isShow);

        // The weaker piece, picked by hand from the bottom of the chooser's list.
        game.Tap(primary);
        game.Rest();
        var selector = UIManager.FindPanel<EquipmentSelector>()!;
        Assert.True(selector.isShow);
        var (strong, weak) = (selector.equipmentDatas[0], selector.equipmentDatas[^1]);
        game.Tap(selector.selectorItems[^1]);
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        Assert.Same(weak, hero.equipments[0]);
        Assert.Same(weak, primary.data);
        Assert.True(primary.redDot.isShow);

        game.Tap("一键装备");
        game.Rest();
        Assert.False(selector.isShow);
        Assert.Same(strong, hero.equipments[0]);
        Assert.False(primary.redDot.isShow);
        Assert.All(panel.equipmentItems.Where(slot => slot.available), slot => Assert.NotNull(slot.data));

        var calls = game.network.calls;
        panel.HideSelf();
        game.Rest();
        var stored = game.serverRecord;
        Assert.Equal(strong.uuid, stored.FindCharacter(hero.uuid)!.equipments[0]!.uuid);
        Assert.NotNull(stored.FindEquipment(weak.id, weak.uuid));
        Assert.Equal(calls + 1, game.network.calls);
        game.Open<MemberPanel>();
        game.Rest();
        Assert.False(roster.FindMemberCellByUuid(hero.uuid)!.redDot.isShow);
        game.Parity();
    });

    [Fact]
    public void TheFragmentExchangeRecruitsAsManyAsTheFragmentsBuyAndKeepsTheRest_parity() => Scenario.Play(game =>
    {
        var row = CharacterFactory.characterConfigs.First(row => row.propId == 506001);
        game.Begin(Presets.MidGame, account =>
        {
            account.player.memberCapacity += 10;
            account.player.FindItem(row.propId)!.count = 2 * RareHeroInfoPanel.FRAGMENTS_PER_HERO + 7;
        });
        var record = GameData.current;
        var fragments = record.FindItem(row.propId)!;
        var (roster, owned) = (record.characterDatas.Count, record.characterDatas.Count(hero => hero.id == row.id));
        var panel = game.Open<RareHeroInfoPanel>(shown => shown.SetData(new CharacterData(row) { uuid = row.id.ToString() }, false, fragments));

        // The panel explains the hero's race and the fragment itself, the latter without offering to use it.
        game.Tap("RareHeroInfoPanel/种族");
        game.Rest();
        Assert.Equal($"种族：{row.raceType.keyText.Translate()}", UIManager.FindPanel<CharacterSimpleInfoPanel>()!.description);
        UIManager.FindPanel<CharacterSimpleInfoPanel>()!.HideSelf();
        game.Tap("RareHeroInfoPanel/Fragment");
        game.Rest();
        var info = UIManager.FindPanel<ItemInfoPanel>()!;
        Assert.Equal((row.propId, ItemOperateMode.ShowOnly), (info.data!.id, info.operateMode));
        info.HideSelf();
        game.Rest();

        game.Tap("兑换");
        game.Until(() => UIManager.IsPanelShow<DrawMultiHeroInfoPanel>());
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        game.Rest();
        Assert.False(panel.isShow);
        Assert.Equal((roster + 2, owned + 2, 7), (record.characterDatas.Count, record.characterDatas.Count(hero => hero.id == row.id), fragments.count));
        game.Parity();
    });
}
