namespace Frostline.Game;

/// <summary>The missions of the day.</summary>
public sealed class ActivityMissionPageDaily : ActivityMissionPage
{
    public override MissionRaceType raceType => MissionRaceType.Daily;
}
