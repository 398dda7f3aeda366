namespace Frostline.Game.Tests;

/// <summary>The storm's eye, met by the squads of players who have just opened the storm.</summary>
public sealed class StormEyeTests
{
    private const int StormFloor = 2000;
    private const int WeatheredTurns = 2;

    /// <summary>The storm's round limit; the staged fight is not run by the loop that sets it.</summary>
    private const int StormRounds = 10;

    /// <summary>
    /// Six heroes of six careers without gear, as weak and as strong as squads are when the storm opens: each weathers the
    /// eye's first two turns and wears it down, and the eye, growing every round, still beats it before the fight runs out.
    /// </summary>
    [Theory]
    [InlineData(2, 40)]
    [InlineData(4, 60)]
    public void ASquadAtTheStormsOpeningWeathersTheEyeAndWoundsIt(int rarity, int level) => Scenario.Play(game =>
    {
        var rig = new BattleRig(game, BattleFieldType.SpaceTimeStorm);
        var boss = SpaceTimeStormPanel.bossInfo;
        (boss.maxHp, boss.currentHp, boss.deadCount, boss.aliveDays) = (StormRules.BOSS_MAX_HP, StormRules.BOSS_MAX_HP, 0, 0);
        rig.executer.STSBossHp = boss.currentHp;
        rig.Heroes(UnitForce.Blue, [.. GameDefine.BASE_CAREERS.Take(GameDefine.MAX_BATTLE_UNIT_COUNT).Select(line => BattleRig.Hero(line, rarity, level))])
            .Wave(MonsterFactory.FindMonsterSpawnConfig(StormFloor));
        var eye = rig.executer.redTeam.Single();

        rig.Fight(WeatheredTurns);
        var standing = rig.executer.blueTeam.Count(unit => !unit.isDead);
        Assert.True(standing > 0, $"The eye's first {WeatheredTurns} turns wiped out a {rarity}★ level {level} squad.");
        Assert.True(eye.hp < boss.currentHp, "The squad left no mark on the eye.");

        rig.Fight(StormRounds - WeatheredTurns);
        Assert.True(rig.executer.blueTeam.IsWipedOut(), $"The eye never beat a {rarity}★ level {level} squad; it has {eye.hp} hp left.");
        Assert.False(eye.isDead);
    });
}
