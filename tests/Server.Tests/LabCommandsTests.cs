/*
 * Checks combat data payments, combat lab levels and career levels. Tests start from
 * UnlockedPlayer, which sets the campaign progress these commands need, and use Edit to move an
 * account to a later state, such as the top level, before asking again.
 */
namespace Frostline.Server.Tests;

public class LabCommandsTests : ServerTest
{
    /// <summary>
    /// The extra setup runs after the progress is set, so it could override it. Accounts made with
    /// plain NewPlayer lack this progress.
    /// </summary>
    private TestPlayer UnlockedPlayer(Action<GameData>? setUp = null) => NewPlayer(account =>
    {
        (account.player.topChapter, account.player.topLevel) = (5, 1);
        setUp?.Invoke(account.player);
    });

    [Fact]
    public void CombatDataIsPaidOncePerRarityStepAboveThreeAndOnlyForRareKinds()
    {
        var player = UnlockedPlayer(record =>
        {
            // 1005 has base rarity 4, 1003 only 3; 999999 has no row any more.
            record.flags.memberRecordDict[1005] = 6;
            record.flags.memberRecordDict[1003] = 9;
            record.flags.memberRecordDict[999999] = 9;
        });

        player.Ok(new ReceiveCombatDataRequest());
        // Hero 1005 at rarity 6 is three steps above 3 and pays 3. Hero 1003 pays nothing in spite
        // of its 9, and the id without a row is passed over without failing the request.
        Assert.Equal(3, player.record.GetItemCount(MaterialData.COMBAT_DATA_ID));
        player.Refused(new ReceiveCombatDataRequest());

        player.Edit(account => account.player.flags.memberRecordDict[1005] = 8);
        player.Ok(new ReceiveCombatDataRequest());
        // Rarity 8 is worth 5 in total, of which 3 were paid before, so only 2 are added.
        Assert.Equal(5, player.record.GetItemCount(MaterialData.COMBAT_DATA_ID));
        // The dictionary keeps the rarity already paid for, which is what later payments are
        // measured against.
        Assert.Equal(8, player.record.flags.combatDataReceivedDict[1005]);
        Assert.False(player.record.flags.combatDataReceivedDict.ContainsKey(1003));
    }

    [Fact]
    public void LabLevelsCostTheirRowAndStopAtTheTableEnd()
    {
        var rows = CombatLabRules.combatLabLevelUpConfigs;
        // The material covers the first two levels exactly, so the third attempt must fail for
        // lack of it.
        var player = UnlockedPlayer(record => record.AddItem(MaterialData.COMBAT_DATA_ID, rows[0].cost + rows[1].cost));

        player.Ok(new CombatLabLevelUpRequest());
        player.Ok(new CombatLabLevelUpRequest());
        Assert.Equal((2, 0), (player.record.combatLabLevel, player.record.GetItemCount(MaterialData.COMBAT_DATA_ID)));
        player.Refused(new CombatLabLevelUpRequest(), "所需材料不足");

        player.Edit(account =>
        {
            // A level equal to the row count has no next row. The added material makes sure the
            // refusal comes from the top level and not from a shortage.
            account.player.combatLabLevel = rows.Count;
            account.player.AddItem(MaterialData.COMBAT_DATA_ID, 1000);
        });
        player.Refused(new CombatLabLevelUpRequest(), "已满级");
        Assert.Equal(rows.Count, player.record.combatLabLevel);

        // This player has plenty of material, so only the missing campaign progress can cause the
        // refusal.
        var locked = NewPlayer(account => account.player.AddItem(MaterialData.COMBAT_DATA_ID, 1000));
        locked.Refused(new CombatLabLevelUpRequest());
    }

    [Fact]
    public void CareerLevelsTakeManualsAndTheCareersOwnCertificate()
    {
        var step = CareerAdditionRules.careerAdditionLevelUpConfigs[0];
        var player = UnlockedPlayer(record =>
        {
            record.AddItem(MaterialData.CAREER_CONVERT_MANUAL_ID, step.manualCost);
            record.AddItem(MaterialData.CERTIFICATE_BATTLE_ID, step.proofCost);
        });

        // A gunner pays with technical certificates, which the player lacks.
        player.Refused(new CareerAdditionLevelUpRequest(Career.Gunner), "所需材料不足");
        player.Refused(new CareerAdditionLevelUpRequest((Career)102));
        // The player holds materials for exactly one level, so this success also shows that the
        // refused requests took nothing.
        player.Ok(new CareerAdditionLevelUpRequest(Career.Armored));

        var record = player.record;
        Assert.Equal(1, record.careerAdditionDict[Career.Armored]);
        Assert.False(record.careerAdditionDict.ContainsKey(Career.Gunner));
        Assert.Equal(0, record.GetItemCount(MaterialData.CAREER_CONVERT_MANUAL_ID) + record.GetItemCount(MaterialData.CERTIFICATE_BATTLE_ID));

        // The materials are used up by now, so the expected text shows that the top level is
        // reported ahead of a shortage.
        player.Edit(account => account.player.careerAdditionDict[Career.Armored] = CareerAdditionRules.careerAdditionLevelUpConfigs.Count);
        player.Refused(new CareerAdditionLevelUpRequest(Career.Armored), "已满级");
    }
}
