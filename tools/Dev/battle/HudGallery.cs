/*
 * Stages fights for the panel tour and opens the HUD's sub-panels over them. StageFight builds on
 * the six-against-six rig and fills the HUD, StageEnd takes its result and clears the warning, and
 * Add registers screens whose callbacks call one or the other. The callbacks share no rig: each
 * stages its own, and the BattleRig constructor first quits a battle that is still on. The waits
 * run game time between opening a panel and the end of the callback.
 */
namespace Frostline.Dev;

/// <summary>The battle HUD in the middle of a fight, and each of its sub-panels over it.</summary>
internal sealed class HudGallery : IPanelGallery
{
    /// <summary>
    /// 1 hour, 2 minutes and 5 seconds, so none of the three parts is zero.
    /// </summary>
    private const int EngineSeconds = 3725;

    /// <summary>A little of every kind that battles yield: currencies, a material, and a piece of equipment.</summary>
    public static BattleRewardCollection SomeRewards()
    {
        // Built anew on each call, so a caller can change its collection without touching
        // another's.
        var rewards = new BattleRewardCollection { calculateCount = 1 };
        rewards.Find(BattleRewardType.Gold).Add(123_456);
        rewards.Find(BattleRewardType.TrainingBook).Add(99_999);
        rewards.Find(BattleRewardType.CommanderExp).Add(120);
        rewards.Find(BattleRewardType.UnpurifiedSpaceTimeCrystal).Add(3);
        // Materials and equipment are told apart by id as well as type; the first configured row
        // serves, so the tables must not be empty.
        rewards.Find(BattleRewardType.EquipmentMaterial, ConfigLoader.GetEquipmentMaterialConfigs()[0].id).Add(4);
        var equipment = rewards.Find(BattleRewardType.Equipment, ConfigLoader.equipmentConfigs[0].id).Add(1);
        // The rarity is set on what Add returns, so it has to follow the Add.
        equipment.rarity = 5;
        return rewards;
    }

    /// <summary>Six against six after a few actions, with the banner, the warning and the special rule showing.</summary>
    public static BattleRig StageFight(Driver game, BattleFieldType field = BattleFieldType.MainBattlefield)
    {
        // The variant stays at 0, which is even, so Red has no boss.
        var rig = BattleGallery.StageSixAgainstSix(game, field: field);
        var executer = rig.executer;
        // Appending comes before the refresh, which would otherwise draw the panel without these
        // rewards.
        executer.rewardCollection.Append(SomeRewards());
        executer.battleUI.rewardPanel.RefreshRewards();
        BattleExecuter.speedEngineRemainTime.Value = EngineSeconds;
        game.Wait(1);

        // Act returns only when the unit's whole action is over, so the avatars below are
        // refreshed between actions and not in the middle of one.
        foreach (var unit in executer.allUnits.Take(3)) rig.Act(unit);
        executer.battleUI.RefreshUnitAvatars();
        // Any spawn row will do here, paired with the first special rule on speed; First throws if
        // the table has none.
        executer.battleUI.SetSpecialAttribute(
            ConfigLoader.Rows<MonsterSpawnConfig>()[0], ConfigLoader.monsterSpecialConfigs.First(row => row.type == AttributeType.Speed));
        executer.battleUI.ShowRoundInfo();
        executer.battleUI.SetWarningIconActive(true);
        game.Wait(0.5);
        return rig;
    }

    /// <summary>
    /// A fight as it stands when it ends: the warning shows only while a wave walks in, when no result can be up.
    /// </summary>
    public static BattleRig StageEnd(Driver game, BattleFieldType field = BattleFieldType.MainBattlefield)
    {
        var rig = StageFight(game, field);
        // StageFight has just switched the warning on.
        rig.executer.battleUI.SetWarningIconActive(false);
        return rig;
    }

    public void Add(PanelTour tour)
    {
        var game = tour.game;
        tour.Screen("BattleUI", () => StageFight(game));
        tour.Screen("BattleUI.WinPanel", () =>
        {
            var hud = StageEnd(game).executer.battleUI;
            // The result panels are opened directly, so neither side needs to be wiped out.
            hud.winPanel.Show();
            // A second, separate collection for the first pass, with amounts unlike those of
            // SomeRewards, so the two can be told apart in the picture.
            var firstPass = new BattleRewardCollection();
            firstPass.Find(BattleRewardType.CommanderExp).Add(600);
            firstPass.Find(BattleRewardType.Gold).Add(50_000);
            hud.winPanel.SetTempReward(SomeRewards(), firstPass);
            game.Wait(2);
        });
        tour.Screen("BattleUI.WinPanel-locked", () =>
        {
            var hud = StageEnd(game).executer.battleUI;
            hud.winPanel.Show();
            // The same panel with nothing in the first-pass collection, for an account that the
            // callback below edits: 1-2 is its highest level passed, and it stands at 1-3.
            hud.winPanel.SetTempReward(SomeRewards(), new BattleRewardCollection());
            game.Wait(1);
        }, account => Presets.PassedUpTo(account, 1, 2));
        tour.Screen("BattleUI.LosePanel", () =>
        {
            StageEnd(game).executer.battleUI.losePanel.Show();
            game.Wait(3);
        });
        tour.Screen("BattleUI.LosePanel-rewards", () =>
        {
            var hud = StageEnd(game).executer.battleUI;
            hud.losePanel.Show();
            // Runs frames between opening the panel and giving up the revive, so the panel is
            // already up when the call comes.
            game.Frames();
            hud.losePanel.GiveupRevive();
            game.Wait(1);
        });
        tour.Screen("BattleUI.LosePanel-edgezone", () =>
        {
            // Only the battlefield differs from the plain lose screen; the rig gets its executer
            // by that field.
            StageEnd(game, BattleFieldType.ColdArea).executer.battleUI.losePanel.Show();
            game.Wait(1);
        });
        tour.Screen("BattleUI.WinPanel-snowfox", () =>
        {
            // No temporary rewards are set here, unlike on the main battlefield's win screens.
            StageEnd(game, BattleFieldType.SnowFoxOperation).executer.battleUI.winPanel.Show();
            game.Wait(1);
        });
        tour.Screen("BattleUI.BattleRewardPanel", () =>
        {
            StageFight(game).executer.battleUI.rewardPanel.Show();
            game.Wait(0.5);
        });
        tour.Screen("BattleUI.UseCommanderSkillPanel", () =>
        {
            var hud = StageFight(game).executer.battleUI;
            // SetSkill hands back the panel, so the skill is in place before Show.
            hud.useCommanderSkillPanel.SetSkill(CommanderSkillBase.Create(CommanderSkillType.SpaceTimeShotSkill)).Show();
            game.Wait(0.5);
        });
        tour.Screen("BattleUI.ArenaBattleResultPanel", () =>
        {
            var hud = StageEnd(game, BattleFieldType.JointTraining).executer.battleUI;
            hud.arenaBattleResultPanel.Show();
            // The two records differ by 30 places, 32 points and 900 experience, so each figure
            // has a change to show.
            hud.arenaBattleResultPanel.SetResult(isWin: true, ArenaType.JointTraining,
                new ArenaPlayerData { ranking = 120, point = 1000, arenaExp = 0 },
                new ArenaPlayerData { ranking = 90, point = 1032, arenaExp = 900 });
            game.Wait(0.5);
        });
        tour.Panel<BattleRewardDisplayPanel>(panel => panel.SetRewardCollection(SomeRewards(), autoUpload: false));
        tour.Panel<SkillInfoPanel>(panel => panel.SetCommanderSkill(CommanderSkillBase.Create(CommanderSkillType.GroupWeakenSkill)),
            "commander");
    }
}
