/*
 * Checks how battle rewards are worked out, booked and uploaded. Rolls add up in a
 * BattleRewardCollection, whose ApplyAsync moves them into the player's record, and quitting a
 * battle either uploads that battle's collection or drops it. The upload tests depend on when a
 * collection is emptied and refilled, so the order of booking, starting and awaiting matters in
 * them. Storm damage is a plain calculation and needs no scenario.
 */
namespace Frostline.Game.Tests;

public sealed class RewardTests
{
    [Fact]
    public void ARollYieldsTheStagesAmounts() => Scenario.Play(game =>
    {
        game.SignIn();

        // chapter, level => gold, books, crystals, manuals of one roll, worked out from the formulas
        foreach (var (chapter, level, yield) in new[] { (1, 1, new StageYield(18, 24, 1, 2, 0)), (3, 5, new(39, 53, 5, 6, 0)), (7, 12, new(71, 95, 11, 15, 0)) })
        {
            // The manufacture level is cleared before comparing, so the expected rows say nothing
            // about it.
            Assert.Equal(yield, StageYield.At(chapter, level) with { manufactureLevel = 0 });
            foreach (var (scene, times) in new[] { (BattleRewardScene.NormalBattle, 1), (BattleRewardScene.EliteBattle, 30), (BattleRewardScene.BossBattle, 100), (BattleRewardScene.IdleBattle, 3) })
            {
                var rewards = new BattleRewardCollection();
                // Rolled twice into the same collection to show that amounts add up instead of
                // being replaced. A boss at 1-1 gives 2 * 100 * 18 = 3600 gold, yet calculateCount
                // is 2, as it counts calls and not the scene's multiplier.
                BattleRewardManager.CalculateRewards(chapter, level, scene, rewards);
                BattleRewardManager.CalculateRewards(chapter, level, scene, rewards);
                var what = $"{scene} at {chapter}-{level}";
                Assert.True(rewards.Find(BattleRewardType.Gold).count == 2 * times * yield.gold, what);
                Assert.True(rewards.Find(BattleRewardType.TrainingBook).count == 2 * times * yield.books, what);
                Assert.Equal(2, rewards.calculateCount);
            }
        }

        // The manuals round half to even.
        Assert.Equal((6, 8), (StageYield.At(3, 5).manuals, StageYield.At(3, 15).manuals));
    });

    [Fact]
    public void AnUploadTakesWhatItSendsAndGivesItBackOnFailure() => Scenario.Play(game =>
    {
        game.SignIn();
        var record = GameData.current;
        var (gold, books) = (record.gold, record.expBook);
        var collection = new BattleRewardCollection();
        // Stands for one roll: the same amount of gold and books, and one more on the count.
        void Book(int amount)
        {
            collection.Find(BattleRewardType.Gold).Add(amount);
            collection.Find(BattleRewardType.TrainingBook).Add(amount);
            collection.calculateCount++;
        }

        // Rewards booked while the first upload is on its way go with the second, and nothing goes twice.
        Book(100);
        // Not awaited on purpose: the upload must take its 100 out of the collection before it
        // hands back control. If they stayed, the second upload would send 107 and the total would
        // rise by 207.
        var first = collection.ApplyAsync(triggerEvent: false);
        Book(7);
        var second = collection.ApplyAsync(triggerEvent: false);
        game.Await(Task.WhenAll(first, second));
        Assert.True(first.Result.succeeded && second.Result.succeeded);
        Assert.Equal((gold + 107, books + 107, 0), (record.gold, record.expBook, collection.calculateCount));
        // With nothing left to send, an upload reports that it did not succeed.
        Assert.False(game.Await(collection.ApplyAsync(triggerEvent: false)).succeeded);

        // A failed upload puts its rewards back beside those booked meanwhile.
        game.Settle();
        game.network.isDown = true;
        game.AllowError("The network is down");
        game.AllowError("网络连接失败");
        Book(50);
        var failing = collection.ApplyAsync(triggerEvent: false);
        Book(3);
        Assert.False(game.Await(failing, 120).succeeded);
        // The 50 that failed rejoin the 3 booked during the attempt, and the count is restored the
        // same way, 1 + 1 = 2.
        Assert.Equal((53, 2), (collection.Find(BattleRewardType.Gold).count, collection.calculateCount));

        game.network.isDown = false;
        Assert.True(game.Await(collection.ApplyAsync(triggerEvent: false)).succeeded);
        // 107 from the first two uploads plus the 53 put back make 160.
        Assert.Equal((gold + 160, books + 160), (record.gold, record.expBook));
        game.Parity();
    });

    [Fact]
    public void AQuitUploadsTheBattlesRewardsUnlessATravelDiscardsThem() => Scenario.Play(game =>
    {
        var monster = MonsterFactory.monsterConfigs[0].id;
        foreach (var discards in new[] { false, true })
        {
            var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(monster).WithStats();
            // Read again in each pass, because the first pass has already raised it.
            var gold = GameData.current.gold;
            rig.executer.DropTempBattleRewards();
            var booked = rig.executer.rewardCollection.Find(BattleRewardType.Gold).count;
            // With nothing booked, uploading and discarding would end in the same gold and the
            // test could not tell them apart.
            Assert.True(booked > 0);

            rig.executer.Quit(discardRewards: discards);
            game.Until(() => !rig.executer.node.activeSelf);
            game.Settle();
            Assert.Equal(discards ? gold : gold + booked, GameData.current.gold);
            // The server must agree in both cases, so a discard may not leave an upload behind
            // either.
            Assert.Equal(GameData.current.gold, game.serverRecord.gold);
        }
    });

    [Fact]
    public void AStormBossThatHealedAboveItsStartTookNoDamage()
    {
        // The values are unsigned, so a plain 1000 - 1500 would wrap round to an enormous number
        // instead of going below zero. Healing above the start must count as 0 damage.
        foreach (var (start, hp, damage) in new (ulong, ulong, ulong)[] { (1000, 400, 600), (1000, 1000, 0), (1000, 1500, 0), (1000, 0, 1000) })
        {
            Assert.Equal(damage, BattleExecuter.GetStormDamage(start, hp));
        }
    }
}
