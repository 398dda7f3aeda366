namespace Frostline.Shared;

/// <summary>The season reward of a band of rankings.</summary>
[Configuable]
public sealed class JointTrainingRewardConfig
{
    public RankingRange rankingRange = new();
    public List<Reward> rewards = [];
}
