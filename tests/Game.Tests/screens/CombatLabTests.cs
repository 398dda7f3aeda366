/*
 * Takes one account through the combat lab: the rarities recorded for two heroes are claimed as
 * combat data, the data raises the lab, and manuals with a certificate raise one career. The steps
 * lean on each other in order. The setup clears earlier progress, the claim supplies the three
 * data that the lab level draws on, and each hit-point check starts from the figure read before
 * it.
 */
namespace Frostline.Game.Tests;

public sealed class CombatLabTests
{
    [Fact]
    public void RecordedRarityBecomesCombatDataThatLevelsTheLabAndACareer() => Scenario.Play(game =>
    {
        var uuid = "";
        game.Begin(Presets.MidGame, account =>
        {
            var player = account.player;
            var flags = player.flags;
            flags.memberRecordDict.Clear();
            flags.combatDataReceivedDict.Clear();
            // With the whole stock gone, the later counts of 0, 3 and 2 are exact and owe nothing
            // to the preset.
            player.RemoveItem(MaterialData.COMBAT_DATA_ID, player.GetItemCount(MaterialData.COMBAT_DATA_ID));
            (player.combatLabLevel, player.careerAdditionDict) = (0, []);
            player.spaceTimeIncreaseLevelDict.Clear();
            player.garageData.systemUpgradeDict.Clear();

            // A plain rarity-1 hero without gear shows each bonus alone; 1005 (base rarity 4) reached 6, 1003 (base 3) 9.
            uuid = account.GrantHero(1001).uuid;
            (flags.memberRecordDict[1005], flags.memberRecordDict[1003]) = (6, 9);
        });

        // The item is kept in a variable so that the same dot can be read again after the claim.
        var labDot = MainViewPanel.instance!.node.Subtree().First(node => node.name == "CombatLab").Get<LockableUIItem>()!;
        Assert.True(labDot.showRedDot);
        var hero = GameData.current.FindCharacter(uuid)!;
        var plainHp = hero.GetAttribute(GameData.current.bonuses).hp;
        game.Tap("战斗实验室");
        game.Rest();
        Assert.True(game.Sees("×3") && game.Sees("岳红缨") && !game.Sees("凌霜"));

        // Closed unclaimed, the offer stays for the next visit.
        game.Tap("ReceiveCombatDataPanel/Close");
        game.Rest();
        Assert.True(game.Sees("1/0"));
        game.Tap("CombatLabPanel/Close");
        game.Rest();
        game.Tap("战斗实验室");
        game.Tap("Receive");
        game.Rest();
        Assert.Equal(3, DataBridge.GetWarehouseItemCountById(MaterialData.COMBAT_DATA_ID));
        Assert.True(game.Sees("1/3") && game.Sees("实验室等级：0"));
        Assert.False(labDot.showRedDot);

        game.Tap("LevelUp");
        game.Rest();
        Assert.True(game.Sees("升级成功") && game.Sees("实验室等级：1") && game.Sees("1/2"));
        // The level cost one of the three claimed data, which leaves two.
        Assert.Equal((1, 2), (GameData.current.combatLabLevel, DataBridge.GetWarehouseItemCountById(MaterialData.COMBAT_DATA_ID)));
        var labHp = hero.GetAttribute(GameData.current.bonuses).hp;
        Assert.Equal(plainHp + 100, labHp);

        // One career level: 20 manuals and one certificate of the career's kind, and 0.1 % of the hit points.
        var career = hero.careerConfig.baseCareer;
        var manuals = DataBridge.GetWarehouseItemCountById(MaterialData.CAREER_CONVERT_MANUAL_ID);
        var proofId = CareerAdditionRules.GetProofId(career);
        var proofs = DataBridge.GetWarehouseItemCountById(proofId);
        game.Tap("CareerAdditionTab");
        game.Tap(career.keyText);
        game.Tap("LevelUp");
        game.Rest();
        Assert.True(game.Sees(career.keyText + "增幅等级：1") && game.Sees("+0.1%"));
        Assert.Equal(manuals - 20, DataBridge.GetWarehouseItemCountById(MaterialData.CAREER_CONVERT_MANUAL_ID));
        Assert.Equal(proofs - 1, DataBridge.GetWarehouseItemCountById(proofId));
        // The 0.1 % is taken from hit points that already include the lab's 100, and the cast
        // drops the fraction: 12345 would gain 12, not 12.345.
        Assert.Equal(labHp + (ulong)(labHp * 0.001f), hero.GetAttribute(GameData.current.bonuses).hp);
        game.Parity();
    });
}
