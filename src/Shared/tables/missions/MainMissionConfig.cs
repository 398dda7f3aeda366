namespace Frostline.Shared;

/// <summary>One step of the main mission line.</summary>
[Configuable]
public sealed class MainMissionConfig : MissionConfigBase
{
    public List<Reward> rewards = [];
}
