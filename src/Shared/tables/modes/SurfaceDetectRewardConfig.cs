namespace Frostline.Shared;

/// <summary>A reward tier of surface detection.</summary>
[Configuable]
public sealed class SurfaceDetectRewardConfig
{
    public int level;
    public List<Reward> rewards = [];
}
