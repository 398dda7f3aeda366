namespace Frostline.Shared;

/// <summary>A repeating mission that pays activity points.</summary>
public abstract class ActivityMissionConfigBase : MissionConfigBase
{
    public int activityPoint;
    public int unlockedChapter;
    public int unlockedLevel;
}
