/*
 * Forces single battles into awkward states through a BattleRig, then checks that the action still
 * ends and what it leaves behind. The states are a skill that throws, an actor with no living
 * enemy, devices that expire together and a quit while some heroes are not on the field. Hit
 * points are set directly to reach them, so no fight has to be played out first.
 */
namespace Frostline.Game.Tests;

/// <summary>Ways in which a battle could hang, lose track of its state or spoil the player's record.</summary>
public sealed class BattleFaultTests
{
    [Fact]
    public void AFailingCommanderSkillRestoresTimeAndTakesNoEnergy() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(MonsterFactory.monsterConfigs[0].id);
        DataBridge.commanderLevel.Value = 1000;
        var skill = new ReviveSkill();
        skill.Init(rig.executer);
        var energy = rig.executer.commanderEnergy.Value;

        game.AllowError("The skill broke");
        var executed = skill.Execute();
        // Time already stands still when Execute hands back its task, so the wait below has to end
        // although the scale is 0.
        Assert.Equal(0, Time.timeScale);
        Assert.False(game.Await(executed));
        game.Wait(1);
        Assert.Equal((1f, false, false, energy), (Time.timeScale, UIBlocker.isBlocking, rig.executer.battleUI.useCommanderSkillPanel.isShow, rig.executer.commanderEnergy.Value));
        Assert.Contains(game.errors, error => error.Contains("The skill broke"));
    });

    [Fact]
    public void AnEngineerWithNobodyToShootEndsItsAction() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Engineer, rarity: 10)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        game.Wait(2);
        // The only monster drops to zero, which leaves the engineer's action without a target to
        // wait for.
        rig.Red().ChangeHp(0, skipDead: false);
        Assert.InRange(rig.Act(rig.Blue()), 0, 10);
    });

    [Fact]
    public void DevicesThatRunOutTogetherAllActAndLeave() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Medic)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var owner = rig.Blue();
        // One round each, so all three devices run out in the same action and leave the list
        // together.
        foreach (var _ in Enumerable.Range(0, 3)) game.Await(owner.SpawnEntityAsync<BE_AttackDevice>(round: 1));
        rig.Red().ChangeHp(0, skipDead: false);

        rig.Act(owner);
        Assert.Empty(owner.battleEntities);
    });

    [Fact]
    public void AnEncounterKeepsTheWoundsOfHeroesWhoDidNotFight() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game, BattleFieldType.SnowFoxOperation);
        var saved = GameData.current.specialEventData;
        (saved.memberHpDict["resting"], saved.memberHpDict["fallen"]) = (40, 0);
        rig.Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(MonsterFactory.monsterConfigs[0].id);
        var fighter = rig.Blue();
        fighter.ChangeHp(fighter.maxHp / 4, skipDead: false);

        rig.Quit();
        // The record holds percentages: a quarter of full health is saved as 25, while the two
        // absent heroes keep 40 and 0.
        Assert.Equal((40, 0, 25), (saved.memberHpDict["resting"], saved.memberHpDict["fallen"], saved.memberHpDict[fighter.characterData!.uuid]));
    });

    // Named as the skill whose place it takes.
    private sealed class ReviveSkill : CommanderSkillBase
    {
        protected override async Task OnExecute()
        {
            // Awaiting first makes the failure arrive through the task, after time has been
            // stopped. Without ignoreTimeScale the delay would not run out at a scale of 0.
            await executer.Delay(100, ignoreTimeScale: true);
            throw new InvalidOperationException("The skill broke");
        }
    }
}
