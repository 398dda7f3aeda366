namespace Frostline.Game.Tests;

public sealed class InstituteTests
{
    private const int PlainHero = 1001;

    [Fact]
    public void ResearchIsPaidInCrystalsRankByRankUntilTheBalanceRunsOut() => Scenario.Play(game =>
    {
        // Life amplifier at 9: the tenth level costs 1 x 11 (step 10, rank 0), the eleventh 1 x 12 (step 1, rank 1).
        var uuid = "";
        game.Begin(Presets.MidGame, account =>
        {
            // A plain rarity-1 assault at level 1, without gear or other bonuses, has 1350 hit points before research.
            uuid = account.GrantHero(PlainHero).uuid;
            (account.player.combatLabLevel, account.player.careerAdditionDict) = (0, []);
            account.player.garageData.systemUpgradeDict.Clear();
            account.player.spaceTimeLevel = 0;
            account.player.spaceTimeCrystal = 23;
            account.player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 9;
        });
        game.Tap("Institute");
        game.Until(() => UIManager.IsPanelShow<SpaceTimeInstitutePanel>());
        game.Rest();
        var panel = UIManager.FindPanel<SpaceTimeInstitutePanel>()!;
        var hero = GameData.current.FindCharacter(uuid)!;
        Assert.Equal(1836UL, hero.attribute.hp);
        Assert.True(game.Sees("时空等级 0") && game.Sees("1阶9级") && game.Sees("36%"));

        // Bone strengthening opens at space-time level 1; energy grip is open but not researched yet.
        var locked = Cell(panel, SpaceTimeIncreaseNameType.BoneStrengthening);
        Assert.False(locked.button.interactable);
        Assert.True(game.Sees("时空等级1解锁"));
        Assert.All(panel.items, item => Assert.Equal(item.config.type != SpaceTimeIncreaseType.RetroEnhance, item.node.activeSelf));
        game.Tap("回溯强化");
        game.Rest();
        Assert.All(panel.items, item => Assert.Equal(item.config.type == SpaceTimeIncreaseType.RetroEnhance, item.node.activeSelf));
        game.Tap("时空增幅");
        game.Rest();

        game.Tap("LifeAmplifier/LevelUp");
        game.Rest();
        Assert.Equal((12, 10), (GameData.current.spaceTimeCrystal, Level(SpaceTimeIncreaseNameType.LifeAmplifier)));
        Assert.True(game.Sees("1阶10级") && game.Sees("40%"));
        Assert.Equal(1890UL, hero.attribute.hp);

        // The popup: a full rank fills the bar; the exact balance is still enough, then the bar starts again.
        game.Tap("LifeAmplifier/Info");
        game.Rest();
        var detail = panel.FindSubPanel<SpaceTimeIncreaseDetailPanel>()!;
        Assert.Equal(10, detail.sliderValue, 3);
        Assert.Equal(("12", Color.white), (detail.costLabel.text, detail.costLabel.color));
        game.Tap("DetailLevelUp");
        game.Rest();
        Assert.Equal((0, 11), (GameData.current.spaceTimeCrystal, Level(SpaceTimeIncreaseNameType.LifeAmplifier)));
        Assert.Equal(1, detail.sliderValue, 3);
        Assert.Equal(Theme.danger, detail.costLabel.color);
        Assert.True(game.Sees("2阶1级") && game.Sees("44%"));
        Assert.Equal(1944UL, hero.attribute.hp);

        // Nothing left: a toast, and neither side moves.
        game.Tap("DetailLevelUp");
        game.Rest();
        Assert.True(game.Sees("时空结晶余额不足"));
        Assert.Equal(11, Level(SpaceTimeIncreaseNameType.LifeAmplifier));
        Assert.Equal((0, 11), (game.serverRecord.spaceTimeCrystal,
            game.serverRecord.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier]));
        game.Parity();
    });

    [Fact]
    public void OneLevelUpIsLitTheFirstThatTheBalancePaysFor() => Scenario.Play(game =>
    {
        // The life amplifier's tenth level costs 11; an item not yet researched costs 2.
        game.Begin(Presets.MidGame, account =>
        {
            account.player.spaceTimeLevel = 0;
            account.player.spaceTimeCrystal = 5;
            account.player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 9;
        });
        var panel = game.Open<SpaceTimeInstitutePanel>();
        string[] Lit() => [.. panel.items.Where(item => item.node.activeSelf && IsLit(item.button)).Select(item => item.node.name)];
        Assert.Equal(["PowerBreakthrough"], Lit());

        // A level of it and one of energy grip spend the balance down to 1: then the first open item is put forward.
        game.Tap("PowerBreakthrough/LevelUp");
        game.Rest();
        Assert.Equal(["PowerBreakthrough"], Lit());
        game.Tap("EnergyGrip/LevelUp");
        game.Rest();
        Assert.Equal(["LifeAmplifier"], Lit());

        static bool IsLit(Button button) => button.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary";
    });

    private static SpaceTimeInstituteItem Cell(SpaceTimeInstitutePanel panel, SpaceTimeIncreaseNameType nameType) =>
        panel.items.Single(item => item.config.nameType == nameType);

    private static int Level(SpaceTimeIncreaseNameType nameType) =>
        GameData.current.spaceTimeIncreaseLevelDict.GetValueOrDefault(nameType);
}
