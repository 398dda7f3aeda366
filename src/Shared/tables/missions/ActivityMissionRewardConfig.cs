namespace Frostline.Shared;

/// <summary>A chest that opens at a number of daily or weekly activity points.</summary>
[Configuable]
public sealed class ActivityMissionRewardConfig
{
    public MissionRaceType raceType;
    public int activity;
    public List<Reward> rewards = [];
}
