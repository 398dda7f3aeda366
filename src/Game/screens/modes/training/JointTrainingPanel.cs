namespace Frostline.Game;

/// <summary>
/// Joint training: automatic battles against other players' saved squads, a few a day, for points and a place on the
/// leaderboard. It also keeps the player's own arena snapshot, which the battle and its result read.
/// </summary>
public sealed partial class JointTrainingPanel : UISubPanelLimitedBase<ArenaPanel>
{
    public const int FREE_CHALLENGE_COUNT = ArenaRules.FREE_CHALLENGE_COUNT;
    public const int CHALLENGE_BADGE_COST = ArenaRules.CHALLENGE_BADGE_COST;
    public const int FREE_REFRESH_COUNT = ArenaRules.FREE_REFRESH_COUNT;
    public const int REFRESH_BADGE_COST = ArenaRules.REFRESH_BADGE_COST;

    private const int CE_START_DIGITS = 6;

    private BattleExecuter? m_BattleExecuter;

    /// <summary>The daily limit of challenges.</summary>
    public static int totalChallengeCount => ArenaRules.GetTotalChallengeCount(GameData.current);

    /// <summary>The player's own squad at the arena level, as it fights.</summary>
    public static ArenaPlayerData selfPlayerData { get; set; } = new();

    /// <summary>The ranking, arena experience and points as they were when the last challenge started.</summary>
    public static ArenaPlayerData previousSelfPlayerData { get; } = new();

    /// <summary>The opponent of the last challenge; -1 before the first.</summary>
    public static int opponentIndex { get; private set; } = -1;

    /// <summary>What every challenge pays, win or lose.</summary>
    public static IReadOnlyList<Reward> challengeRewards => ArenaRules.challengeRewards;

    public IReadOnlyList<ArenaPlayerItem> opponentItems => m_OpponentSpawner.cells;

    private static JointTrainingData data => GameData.current.jointTrainingData;

    public static IReadOnlyList<Reward> GetRewardsByRanking(int ranking) => ArenaRules.GetRewardsByRanking(ranking);

    /// <summary>Copies the day's counters and the points into the snapshot, and redraws everything.</summary>
    public override void Refresh()
    {
        selfPlayerData.point = data.point;
        selfPlayerData.level = DataBridge.commanderLevel.Value;
        selfPlayerData.arenaExp = DataBridge.arenaExp.Value;
        RefreshSelfInfo();
        RefreshOtherInfo();
    }

    public void RefreshSelfInfo()
    {
        m_PointLabel.text = "积分".Translate() + $"：{selfPlayerData.point}";
        m_CELabel.text = "战力".Translate() + "：" + selfPlayerData.CalculateCE().ToUnitString(CE_START_DIGITS);
        m_RankLabel.text = "排名".Translate() + "：" + selfPlayerData.GetRankingString();
    }

    public void RefreshOtherInfo()
    {
        m_OpponentSpawner.Bind(data.opponents.Index(), static (cell, entry) => cell.Init(ArenaTeamType.Opponent, entry.Index, entry.Item));
        m_NoOpponentHint.SetActive(data.opponents.Count == 0);
        PutForwardFirstAvailable(opponentItems.Select(item => item.challengeButton));

        var hasFreeRefresh = data.refreshCount < FREE_REFRESH_COUNT;
        m_FreeRefreshCountLabel.node.SetActive(hasFreeRefresh);
        m_BadgeObject.SetActive(!hasFreeRefresh);
        if (hasFreeRefresh) m_FreeRefreshCountLabel.text = "免费次数".Translate() + $"：{FREE_REFRESH_COUNT - data.refreshCount}";
        else m_BadgeCostLabel.color = DataBridge.snowFoxBadge.Value < REFRESH_BADGE_COST ? Theme.danger : Theme.text;

        m_DailyChallengeTimesLabel.color = Theme.text;
        var (free, left) = (FREE_CHALLENGE_COUNT - data.challengeCount, totalChallengeCount - data.challengeCount);
        if (free >= 1) m_DailyChallengeTimesLabel.text = "免费挑战次数".Translate() + $"：{free}";
        else if (left >= 1) m_DailyChallengeTimesLabel.text = "剩余挑战次数".Translate() + $"：{left}";
        else (m_DailyChallengeTimesLabel.color, m_DailyChallengeTimesLabel.text) = (Theme.danger, "今日挑战次数已用完".Translate());
    }

    protected override void OnInit()
    {
        m_OpponentSpawner.DespawnAll();
        m_ChallengeRewardList.SetRewards(challengeRewards);
        m_ConfigTeamButton.OnClick += OnConfigTeamButtonClick;
        m_ViewLeaderboardButton.OnClick += OnViewLeaderboardButtonClick;
        m_RefreshButton.OnClick += () => RefreshOpponents(false);
    }

    protected override void OnShow()
    {
        ArenaPanel.currentArenaType = ArenaType.JointTraining;
        RegenerateSelfPlayerData();
        if (data.opponents.Count == 0) RefreshOpponents(true);
        Refresh();
        FetchRanking().Forget();
    }

    protected override void OnDestroy() => BattleExecuter.ReleaseBattleExecuter(m_BattleExecuter);

    private void OnConfigTeamButtonClick() => parentPanel.ShowSubPanel<ArenaTeamPanel>().ConfigTeam(ArenaTeamType.Self, selfPlayerData, -1);

    private void OnViewLeaderboardButtonClick() =>
        parentPanel.ShowSubPanel<ArenaLeaderboardPanel>().FetchData(ArenaType.JointTraining).Forget();

    /// <summary>Every hero of the squad fights at the arena level, whatever its own.</summary>
    private static void RegenerateSelfPlayerData()
    {
        var team = DataBridge.GetBattleTeam(BattleFieldType.JointTraining);
        var level = ArenaPanel.GetSelfArenaLevel();
        for (var slot = 0; slot < selfPlayerData.team.Length; slot++)
        {
            if (DataBridge.FindCharacterByUUID(team[slot]) is not { } hero)
            {
                selfPlayerData.team[slot] = null;
                continue;
            }

            var copy = hero.Clone();
            copy.level = level;
            selfPlayerData.team[slot] = copy;
        }
    }
}
