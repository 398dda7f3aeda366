/*
 * Sells extra rounds of idle rewards, the first of the day free and later ones paid in snow fox
 * badges. OnShow reads how many rounds the player may have, and RefreshLeftCount turns that and
 * the rounds done into the texts, the button's state and m_CurrentCost. Explore refreshes these
 * again, asks the server, and only after its consent charges the price, rolls the rewards and
 * counts the round. The rolls gather in one collection, which the reward panel receives with
 * automatic upload.
 */
namespace Frostline.Game;

/// <summary>Grants two hours of idle rewards at once, a few times a day.</summary>
public sealed class FastExplorePanel : UISubPanelBase
{
    private readonly BattleRewardCollection m_RewardCollection = new();
    private Label m_DescriptionLabel = null!;
    private Button m_ConfirmButton = null!;
    private Label m_LeftTimesLabel = null!;
    private CostLabel m_CostLabel = null!;
    private int[] m_ExploreCosts = [.. ExploreRules.EXPLORE_COSTS];
    private int m_CurrentCost;
    /// <summary>
    /// Set in OnShow only; RefreshLeftCount and Explore both measure the rounds done against it.
    /// </summary>
    private int m_AvailableTimes;

    public int currentCost => m_CurrentCost;

    public int availableTimes => m_AvailableTimes;

    public BattleRewardCollection rewardCollection => m_RewardCollection;

    public Button confirmButton => m_ConfirmButton;

    /// <summary>
    /// Adds the rolls of one explore. Rolls that an earlier upload failed to claim are kept, so that the next upload
    /// claims both.
    /// </summary>
    public static void CalculateRewards(BattleRewardCollection rewardCollection)
    {
        if (rewardCollection.calculateCount == 0) rewardCollection.Clear();

        var record = GameData.current;
        for (var i = 0; i < ExploreRules.ROLLS_PER_EXPLORE; i++)
        {
            BattleRewardManager.CalculateRewards(record.currentChapter, record.currentLevel, BattleRewardScene.IdleBattle,
                rewardCollection);
        }
    }

    public void RefreshLeftCount()
    {
        var done = GameData.current.flags.fastExploreTimes;
        // Never below zero: with 3 rounds available and 4 done, 0 is shown, in the danger colour.
        var left = Math.Max(0, m_AvailableTimes - done);
        m_DescriptionLabel.text = "快速探索描述".Translate();
        var count = m_AvailableTimes - done < 1 ? left.ToString().Colorful(Theme.danger) : left.ToString();
        m_LeftTimesLabel.text = "今日剩余次数：".Translate() + count;
        m_ConfirmButton.Unavailable(left < 1 ? "今日次数已用完".Translate() : null);

        // The day's first round is free, so the price is hidden and set to 0, which makes Explore
        // skip both the badge check and the charge.
        if (done == 0)
        {
            m_ConfirmButton.text = "免费探索".Translate();
            m_CostLabel.node.SetActive(false);
            m_CurrentCost = 0;
            return;
        }

        m_ConfirmButton.text = "探索".Translate();
        m_CostLabel.node.SetActive(left >= 1);
        // With no round left m_CurrentCost keeps its former value, which does no harm to Explore:
        // it returns on the used-up count before it reads the price.
        if (left < 1) return;

        m_CurrentCost = ExploreRules.GetCost(done, m_ExploreCosts);
        m_CostLabel.Set(CurrencyType.SnowFoxBadge, m_CurrentCost, DataBridge.snowFoxBadge.Value >= m_CurrentCost);
    }

    protected override void OnShow()
    {
        m_AvailableTimes = ExploreRules.GetAvailableTimes(GameData.current);
        RefreshLeftCount();
    }

    protected override SceneObject Layout() =>
        Popup("快速探索".Translate(), onClose: Hide,
            Stack(Rays(Theme.ice.WithAlpha(0.35f), 300).At(0, 0), Picture("Chest_Supply", 160).At(0, 0)).Height(200),
            m_DescriptionLabel = Body().Centered(),
            Pill(Glyph(Glyphs.CalendarToday, 28).Tinted(Theme.ice), m_LeftTimesLabel = Body().Bold()).AlignSelf(Align.Center),
            Actions(m_ConfirmButton = PrimaryButton("免费探索".Translate(), Explore).WithCost(out m_CostLabel)));

    private async Task Explore()
    {
        // The price is the day's on the server: one that has just begun makes this the day's first, free explore.
        TimeEventProcessor.BeginDueDays();
        // Beginning a new day can change the count of rounds done, so the price has to be worked
        // out again before it is checked below.
        RefreshLeftCount();
        var flags = GameData.current.flags;
        if (flags.fastExploreTimes >= m_AvailableTimes)
        {
            HintMessagePanel.Show("今日探索次数已用完，请明天再来吧", HintLevel.Info);
            return;
        }

        if (m_CurrentCost >= 1 && !DataBridge.CheckSnowFoxBadge(m_CurrentCost)) return;

        // Nothing is charged, rolled or counted before this answer, so a refusal leaves the
        // player's badges and rounds as they were.
        var reply = await TcbUtil.CallAsync<string>(new FastExploreRequest(TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show($"快速探索失败：{reply.msg}", HintLevel.Error);
            return;
        }

        // The charge must come before the RefreshLeftCount below, which overwrites m_CurrentCost
        // with the price of the next round.
        if (m_CurrentCost > 0)
        {
            DataBridge.UseSnowFoxBadge(m_CurrentCost);
            Analytics.Event("FastExplore", m_CurrentCost.ToString());
        }

        CalculateRewards(m_RewardCollection);
        // Not awaited, so the count and the mission advance without waiting for the reward panel
        // to open.
        ShowRewardsAsync().Forget();
        flags.fastExploreTimes++;
        RefreshLeftCount();
        MissionManager.ModifyMission(MissionType.FastExplores, 1);
    }

    /// <summary>The rolls are claimed as the panel closes; what fails to arrive stays for the next claim.</summary>
    private async Task ShowRewardsAsync() =>
        (await UIManager.ShowAsync<BattleRewardDisplayPanel>())?.SetRewardCollection(m_RewardCollection, autoUpload: true);
}
