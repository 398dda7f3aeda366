namespace Frostline.Shared;

/// <summary>The places where battles are fought; each has a team of its own.</summary>
public enum BattleFieldType
{
    [KeyText("主战场")] MainBattlefield = 0,
    [KeyText("极寒区域")] ColdArea = 1,
    [KeyText("雪狐行动")] SnowFoxOperation = 2,
    [KeyText("联合训练")] JointTraining = 3,
    [KeyText("战斗特训")] CombatTraining = 4,
    [KeyText("技术特训")] TechTraining = 5,
    [KeyText("策略特训")] StrategyTraining = 6,
    [KeyText("时空风暴")] SpaceTimeStorm = 7,
}
