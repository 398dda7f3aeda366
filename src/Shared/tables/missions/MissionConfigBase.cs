namespace Frostline.Shared;

/// <summary>What every mission asks.</summary>
public abstract class MissionConfigBase
{
    public MissionType type;

    /// <summary>The required amount, or the chapter and level to pass.</summary>
    public int[] missionParams = [];
}
