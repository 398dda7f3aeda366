namespace Frostline.Shared;

/// <summary>The four zones of the edge zone.</summary>
public enum EdgeZoneType
{
    [KeyText("极寒区域")] ColdArea = 0,
    [KeyText("战斗特训")] CombatTraining = 1,
    [KeyText("技术特训")] TechTraining = 2,
    [KeyText("策略特训")] StrategyTraining = 3,
}
