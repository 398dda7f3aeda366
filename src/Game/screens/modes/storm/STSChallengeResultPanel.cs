namespace Frostline.Game;

/// <summary>The end of a storm challenge: the damage dealt and the gold it earned.</summary>
public sealed partial class STSChallengeResultPanel : UISubPanelBase
{
    private const int UNIT_DIGITS = 6;

    private BattleExecuter? m_BattleExecuter;

    /// <summary>The one gold reward, refilled for every result.</summary>
    public static List<Reward> rewards { get; } = [Reward.Of(RewardType.Gold, 0)];

    /// <summary>
    /// The popup shows at once, as the battle ends; the gold is paid only once the backend has taken the damage, since
    /// it pays the same amount itself.
    /// </summary>
    public STSChallengeResultPanel SetResult(ulong damage, Task<bool> finishing)
    {
        rewards[0] = StormRules.GetChallengeRewards(damage)[0];
        m_RewardList.SetRewards(rewards);
        m_DamageLabel.text = "造成伤害".TranslateAppend("：") + damage.ToUnitString(UNIT_DIGITS);
        PayAsync(finishing).Forget();
        return this;
    }

    protected override void OnInit() => m_BattleExecuter = node.GetInParents<BattleExecuter>();

    private async Task PayAsync(Task<bool> finishing)
    {
        if (await finishing) Reward.ApplyLocalRewards(rewards, null);
    }

    private void Back()
    {
        Hide();
        (m_BattleExecuter ?? node.GetInParents<BattleExecuter>())?.Quit();
    }
}
