namespace Frostline.Game;

/// <summary>The missions of the week.</summary>
public sealed class ActivityMissionPageWeekly : ActivityMissionPage
{
    public override MissionRaceType raceType => MissionRaceType.Weekly;
}
