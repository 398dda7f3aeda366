namespace Frostline.Shared;

/// <summary>Rewards of a sign-in calendar.</summary>
[Configuable]
public sealed class WelfareSignConfig
{
    public WelfareSignType welfareSignType;
    public List<Reward> rewards = [];
}
