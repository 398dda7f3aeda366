namespace Frostline.Game.Tests;

public sealed class OfflineRewardTests
{
    // At stage 2-5 without bonuses an idle roll pays 3 x round(8 x (0.15 x 5 + 3 x 2)^0.7) = 3 x 30 gold.
    private const int GoldPerRoll = 90;
    private const int TwoHours = 2 * 60 * 60;
    private const int IdleCap = 8 * 60 * 60;

    [Fact]
    public void TwoHoursAwayAreRolledOnceKeptOnTheServerAndClaimedDoubledAfterAnAd() => Scenario.Play(game =>
    {
        game.Begin(AtStage2To5);
        Platform.current.SetFocus(false);
        game.Clock(TwoHours);
        Platform.current.SetFocus(true);
        game.Settle();

        // Battles stand still, so that only the claim moves the gold; the idle time runs on the clock's real seconds.
        Time.timeScale = 0;
        var panel = OpenFromTheChest(game);
        var seconds = GameData.current.offlineSeconds;
        Assert.InRange(seconds, TwoHours, TwoHours + 10);
        Assert.Equal(seconds / 20, panel.offlineRewardCollection.calculateCount);
        Assert.Equal(seconds / 20 * GoldPerRoll, Gold(panel.offlineRewardCollection));
        Assert.True(game.Sees("270/分") && game.Sees("2-5") && panel.watchAdButton.interactable);
        Assert.Equal("DoubleClaim", LitButton(game));

        // More rewards than the list shows: its arrow says so from under the list, over none of them.
        Assert.True(game.Find("MoreRewards").activeSelf);
        var arrow = game.Find("MoreRewards/Arrow").canvasRect;
        var view = panel.node.GetInChildren<ScrollView>()!.node.canvasRect;
        Assert.DoesNotContain(panel.node.GetAllInChildren<BattleRewardItem>(),
            cell => cell.node.canvasRect.Overlaps(view) && cell.node.canvasRect.Intersect(view).Overlaps(arrow));

        // Kept open, the panel rolls as each 20 seconds pass; closed, it hands its rolls to the server.
        game.Wait(20);
        var rolls = GameData.current.offlineSeconds / 20;
        Assert.Equal(rolls, panel.offlineRewardCollection.calculateCount);
        game.Tap("Close");
        game.Rest();
        var stored = game.serverRecord.offlineRewardCollection;
        Assert.Equal((rolls, rolls * GoldPerRoll), (stored.calculateCount, Gold(stored)));

        panel = OpenFromTheChest(game);
        var gold = GameData.current.gold;
        var claimed = Gold(panel.offlineRewardCollection);
        Assert.Equal(rolls * GoldPerRoll, claimed);
        game.Tap("DoubleClaim");
        game.WatchAd();
        game.Until(() => panel.offlineRewardCollection.calculateCount == 0);
        Assert.Equal((0, 0), (GameData.current.offlineSeconds, panel.offlineRewardCollection.calculateCount));
        game.Rest();
        Assert.Equal(gold + 2 * claimed, GameData.current.gold);
        Assert.True(game.Sees("奖励领取成功"));
        Assert.Equal((0, 0), (game.serverRecord.offlineSeconds, game.serverRecord.offlineRewardCollection.calculateCount));
        game.Parity();

        // Back at nothing: nothing to roll, and the ad waits for the next hour.
        panel = OpenFromTheChest(game);
        Assert.Equal((0, 0), (panel.offlineRewardCollection.calculateCount, Gold(panel.offlineRewardCollection)));
        Assert.False(panel.watchAdButton.interactable);
        Assert.Equal([], Lit(game));
        Assert.True(game.Find("Claim").Get<ControlLook>()!.looksUnavailable);
        game.Tap("DoubleClaim");
        Assert.True(game.Sees("探索时间超过一小时可用"));
        Time.timeScale = 1;
    });

    [Fact]
    public void TwoDaysAwayAreCappedAtEightHoursShownAtStartAndClaimedPlainly() => Scenario.Play(
        game =>
        {
            game.Begin(AtStage2To5);
            game.Clock(2 * 24 * 60 * 60);
        },
        game =>
        {
            game.Continue();
            game.Until(() => UIManager.IsPanelShow<OfflineRewardPanel>());
            game.Rest();
            Time.timeScale = 0;
            var panel = UIManager.FindPanel<OfflineRewardPanel>()!;
            Assert.Equal(IdleCap, GameData.current.offlineSeconds);
            Assert.True(game.Sees("累计探索时间08时00分00秒"));
            Assert.Equal((1440, 1440 * GoldPerRoll), (panel.offlineRewardCollection.calculateCount, Gold(panel.offlineRewardCollection)));

            var gold = GameData.current.gold;
            game.Tap("Claim");
            game.Rest();
            Assert.Equal(gold + 129_600, GameData.current.gold);
            Assert.Equal(0, game.serverRecord.offlineSeconds);
            game.Parity();
            Time.timeScale = 1;
        });

    [Fact]
    public void ARefusedClaimKeepsTheRollsAndTheIdleTime() => Scenario.Play(game =>
    {
        game.Begin(AtStage2To5, account =>
        {
            // A roll of an item that the server does not know, so that it refuses the claim.
            var rolls = account.player.offlineRewardCollection;
            rolls.Find(BattleRewardType.EquipmentMaterial, 42).Add(1);
            rolls.calculateCount = 5;
            account.SetOfflineSeconds(100);
        });
        Time.timeScale = 0;
        var panel = OpenFromTheChest(game);
        Assert.Equal(5, panel.offlineRewardCollection.calculateCount);

        game.Tap("Claim");
        game.Rest();
        Assert.True(game.Sees("奖励领取失败：物品不存在"));
        Assert.InRange(GameData.current.offlineSeconds, 100, 110);
        Assert.Equal((5, 1), (GameData.current.offlineRewardCollection.calculateCount,
            GameData.current.offlineRewardCollection.Find(BattleRewardType.EquipmentMaterial, 42).count));
        Assert.InRange(game.serverRecord.offlineSeconds, 100, 110);
        game.Parity();
        Time.timeScale = 1;
    });

    [Fact]
    public void AClaimWhoseIdleTimeCannotBeClearedKeepsItsPayAndSaysWhy() => Scenario.Play(game =>
    {
        game.Begin(AtStage2To5, account => account.SetOfflineSeconds(TwoHours));
        Time.timeScale = 0;
        var panel = OpenFromTheChest(game);
        var (gold, claimed) = (GameData.current.gold, Gold(panel.offlineRewardCollection));
        Assert.True(claimed > 0);

        // The rewards arrive, then the idle time cannot be cleared: they are not offered a second time here.
        game.network.unreachablePaths.Add("cloud/functions/data");
        game.AllowError("The network cannot reach cloud/functions/data");
        game.AllowError("失败：" + TcbUtil.NetworkErrorHint);
        game.Tap("Claim");
        game.Until(TcbUtil.NetworkErrorHint);
        Assert.Equal((gold + claimed, gold + claimed), (GameData.current.gold, game.serverRecord.gold));
        Assert.Equal((0, 0), (GameData.current.offlineSeconds, panel.offlineRewardCollection.calculateCount));
        Assert.Equal(0, TimeManager.offlineSeconds.Value);
        game.network.unreachablePaths.Clear();
        Time.timeScale = 1;
    });

    /// <summary>At the top commander level, so that the commander experience of the rolls levels nobody up.</summary>
    private static void AtStage2To5(Account account)
    {
        Presets.PassedUpTo(account, 2, 4);
        account.player.commanderLevel = CommanderRules.MaxLevel;
    }

    private static OfflineRewardPanel OpenFromTheChest(Driver game)
    {
        if (!UIManager.IsPanelShow<BattleEntrancePanel>()) game.Open<BattleEntrancePanel>();
        game.Tap("挂机收益");
        game.Rest();
        return UIManager.FindPanel<OfflineRewardPanel>() is { isShow: true } panel ? panel : throw new InvalidOperationException("No panel.");
    }

    private static int Gold(BattleRewardCollection collection) => collection.Find(BattleRewardType.Gold).count;

    /// <summary>Which of the two claims is dressed as the panel's main action.</summary>
    private static string LitButton(Driver game) => Assert.Single(Lit(game));

    private static List<string> Lit(Driver game) =>
        [.. new[] { "Claim", "DoubleClaim" }.Where(name => game.Find(name).Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary")];
}
