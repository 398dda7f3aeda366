/*
 * Exercises promotion of one hero at a time and of several groups together. The tests seed heroes
 * through Recruit, open CharacterPromotionPanel and, where they need a certain hero, find the
 * client's copy by uuid. Materials are chosen by passing an entry's index to
 * OnBottomItemClickCallback; promoteButton then opens the confirm page, and ConfirmPromotion
 * carries the promotion out. Fast promotion works from the groups in fastPromotionDict instead,
 * with one toggle for each row.
 */
using static Frostline.Game.Tests.HeroSeed;

namespace Frostline.Game.Tests;

/// <summary>Choosing a target and its materials, promoting one hero or many at once.</summary>
public sealed class HeroPromotionTests
{
    [Fact]
    public void PromotionConsumesTheChosenHeroesAndRefundsTheirLevels_parity() => Scenario.Play(game =>
    {
        var uuids = new List<string>();
        game.Begin(account =>
        {
            // The order matters: the first uuid becomes the target and the other two its
            // materials, one of the same hero at level 3 and one of another hero at level 1.
            uuids.AddRange([Recruit(account, 1002, 2).uuid, Recruit(account, 1002, 2, level: 3).uuid, Recruit(account, 1003, 2).uuid]);
            // With both at zero, whatever the player holds after the promotion is refund.
            account.player.gold = account.player.expBook = 0;
        });
        var recruits = uuids.ConvertAll(uuid => DataBridge.FindCharacterByUUID(uuid)!);
        var (target, spares) = (recruits[0], recruits.Skip(1).ToList());
        var panel = game.Open<CharacterPromotionPanel>(shown => shown.SelectCharacter(target));
        Assert.Same(target, panel.target);
        game.Tap(panel.promoteButton);
        Assert.True(game.Sees("进阶材料不足"));

        // The index is looked up afresh for each spare, so a change in the list's order after a
        // click does no harm.
        foreach (var spare in spares) panel.OnBottomItemClickCallback(panel.allDatas.Single(entry => entry.characterData == spare).index);
        game.Tap(panel.promoteButton);
        game.Rest();
        var confirm = panel.FindSubPanel<PromotionConfirmPanel>()!;
        Assert.Equal(["Lv.3", "Lv.1"], confirm.materialItems.Select(cell => cell.levelLabel.text));
        game.Tap("ConfirmPromotion");
        game.Rest();

        Assert.Equal(3, target.rarity);
        Assert.DoesNotContain(spares[0], GameData.current.characterDatas);
        // The refund comes from the level 3 spare, since the other was still at level 1.
        Assert.Equal((63, 84), ((int)GameData.current.gold, (int)GameData.current.expBook));
        // The codex record of the promoted hero rises with its new rarity.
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
            // With the roster cleared, the three recruits are the only heroes, so one promotion
            // uses up all the material there is.
            account.player.characterDatas.Clear();
            uuids.AddRange([Recruit(account, 1002, 2).uuid, Recruit(account, 1002, 2).uuid, Recruit(account, 1003, 2).uuid]);
        });
        game.Until("招募中心");
        // The parent's name is part of the test because the node's name alone need not be unique,
        // and Single throws on a second match.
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
        // One hero of rarity 3 is left with nobody to consume, so there is nothing for the dot to
        // announce.
        Assert.False(building.showRedDot);
        game.Parity();

        // Three more of the second rank: one of them can now be promoted with the other two.
        var rows = new[] { 1002, 1002, 1003 }.Select(id => CharacterFactory.FindCharacterConfig(id)!);
        // These heroes enter the client's data without the server, so this step has to follow the
        // parity check.
        DataBridge.AddCharacters([.. rows.Select((row, i) => new CharacterData(row) { uuid = $"arrival-{i}", rarity = 2 })]);
        Assert.True(building.showRedDot);
    });

    [Fact]
    public void AHeroWhoseRarityHasNoPromotionRowIsNotChosenAsTarget() => Scenario.Play(game =>
    {
        // Replaces the promotion table with a single row for rarity 2 and reads the other tables
        // from the content folder, giving null where a file is missing. It is set before the game
        // begins, so that a hero of rarity 3 finds no row.
        ConfigLoader.tables = new TableSet(name => name == nameof(CharacterPromotionConfig)
            ? "[{\"rarity\":2,\"needRarity\":2,\"normalCount\":2,\"selfCount\":0}]"u8.ToArray()
            : Path.Combine(ContentFolder.path, ConfigLoader.configRootPath, $"{name}.json") is var path && File.Exists(path)
                ? File.ReadAllBytes(path) : null);
        var uuid = "";
        game.Begin(account => uuid = Recruit(account, 1003, 3).uuid);
        var panel = game.Open<CharacterPromotionPanel>();
        var entry = panel.allDatas.Single(entry => entry.characterData.uuid == uuid);
        Assert.Equal(CharacterPromotionItemData.Status.Normal, entry.status);

        // The click is refused with a message; the entry keeps its status and no target is set.
        panel.OnBottomItemClickCallback(entry.index);
        Assert.True(game.Sees("已是最高阶"));
        Assert.Null(panel.target);
        Assert.Equal(CharacterPromotionItemData.Status.Normal, entry.status);
    });

    /// <summary>
    /// Each row gives the rarity before promotion, the type of career item shown and the start of
    /// its text. For example, a hero of rarity 4 is shown the personality that its fifth star
    /// unlocks, while rarity 3 improves no item.
    /// </summary>
    [Theory]
    [InlineData(3, null, null)]
    [InlineData(4, nameof(PersonalityItem), "解锁个性")]
    [InlineData(5, nameof(CareerPassiveItem), "职业被动等级+1")]
    [InlineData(6, nameof(SkillItem), "技能等级+1")]
    [InlineData(7, nameof(CareerPassiveItem), "职业被动等级+1")]
    public void ThePreviewShowsTheCareerItemThatTheNewStarImproves(int rarity, string? item, string? text) => Scenario.Play(game =>
    {
        var uuid = "";
        game.Begin(account => uuid = Recruit(account, 1005, rarity).uuid);
        var panel = game.Open<CharacterPromotionPanel>(shown => shown.SelectCharacter(DataBridge.FindCharacterByUUID(uuid)!));
        var confirm = panel.ShowSubPanel<PromotionConfirmPanel>();
        game.Rest();

        // Rarities 4, 5 and 7 ask for a copy of the target in their first place, which shows the target veiled.
        Assert.Equal(rarity is 4 or 5 or 7, panel.materialItems[0].wantsSelf);
        // The places after the first selfCount take other heroes, so they must not show the
        // target.
        Assert.All(panel.materialItems.Skip(panel.currentConfig!.selfCount), place => Assert.False(place.wantsSelf));
        Assert.Equal(item, confirm.additionItem?.GetType().Name);
        Assert.StartsWith(text ?? "", confirm.additionText);
        // The preview shows the personality as it will be after the promotion, so it is open
        // although the hero still has four stars.
        if (confirm.additionItem is PersonalityItem personality) Assert.False(personality.isLocked);
    });

    [Fact]
    public void FastPromotionSendsOnlyTheChosenGroups_parity() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            // Two materials go into one promotion at this rarity, so nine recruits make three
            // groups of three.
            foreach (var id in new[] { 1002, 1002, 1003, 1003, 1002, 1003, 1002, 1003, 1002 }) Recruit(account, id, 2);
        });
        var panel = game.Open<CharacterPromotionPanel>();
        Assert.True(panel.fastPromotionButton.node.activeSelf);
        // Copied before the promotion, so that the same targets and materials can be checked
        // afterwards.
        var groups = panel.fastPromotionDict.ToList();
        Assert.Equal(3, groups.Count);
        // The key of a group is its target and the value its materials. No hero may stand in two
        // groups, or it would be spent twice.
        var everyone = groups.SelectMany(group => group.Value.Prepend(group.Key)).ToList();
        Assert.Equal(everyone.Count, everyone.Distinct().Count());

        game.Tap("快速进阶");
        game.Rest();
        var fast = panel.FindSubPanel<FastPromotionPanel>()!;
        // Rows follow the order of the groups, so switching off row 1 leaves the second group's
        // target at rarity 2 and its materials in the roster.
        fast.rowToggles[1].isOn = false;
        game.Tap("ConfirmFast");
        game.Rest();

        Assert.Equal([3, 2, 3], groups.Select(group => group.Key.rarity));
        Assert.All(groups[0].Value.Concat(groups[2].Value), gone => Assert.DoesNotContain(gone, GameData.current.characterDatas));
        Assert.All(groups[1].Value, kept => Assert.Contains(kept, GameData.current.characterDatas));
        var result = panel.FindSubPanel<FastPromotionResultPanel>()!;
        // Counts the promoted groups: two of the three.
        Assert.Equal(2, result.count);
        game.Tap("FastPromotionResultPanel/Confirm");
        game.Rest();
        Assert.False(result.isShow);
        game.Parity();
    });
}
