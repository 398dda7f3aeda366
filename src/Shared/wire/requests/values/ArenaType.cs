namespace Frostline.Shared;

/// <summary>The arena's modes.</summary>
public enum ArenaType
{
    ComingSoon = -1,
    JointTraining,
}
