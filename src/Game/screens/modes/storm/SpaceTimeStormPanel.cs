/*
 * Controls the storm screen and the course of a challenge. Showing the panel refreshes the
 * strength, asks for the rank, fetches the boss and only then listens for pushed hits. Challenge
 * checks the local conditions, asks the backend to start and runs the battle with the boss's
 * current health. The battle reports its damage to FinishChallengeAsync, which updates the
 * player's data and any storm panel that is found. The boss state is static, so it outlives the
 * panel.
 */
namespace Frostline.Game;

/// <summary>
/// The space-time storm: the boss that the whole server fights, the player's damage and place, three challenges a day
/// and the box that they open.
/// </summary>
public sealed partial class SpaceTimeStormPanel : UIPanelBaseWithExtra
{
    private const int UNIT_DIGITS = 6;

    private ProtobufWebSocketClient m_Client = ProtobufWebSocketClient.main;
    /// <summary>
    /// Kept from the first challenge on so that OnDestroy can release it.
    /// </summary>
    private BattleExecuter? m_BattleExecuter;

    /// <summary>
    /// Registered once per process. The lambda reads bossInfo when the day begins, so it raises the
    /// count on whichever instance the last fetch left there.
    /// </summary>
    static SpaceTimeStormPanel() => TimeEventProcessor.OnNewDay += () => bossInfo.aliveDays++;

    /// <summary>The one boss state of the process: replaced by each fetch, changed in place by pushes, read by battles.</summary>
    public static STSBossInfo bossInfo { get; private set; } = new();

    /// <summary>
    /// Read through GameData.current at each use, so a replaced save is picked up without further
    /// work.
    /// </summary>
    private static STSData m_STSData => GameData.current.STSData;

    public Button challengeButton => m_ChallengeButton;

    public Label challengeCountLabel => m_ChallengeCountLabel;

    public static int GetBossAttributeAddition() => StormRules.GetBossAttributeAddition(bossInfo);

    public static string GetRankingString(int ranking) => StormRules.IsRanked(ranking) ? $"{ranking}" : "暂未上榜".Translate();

    /// <summary>Called by the storm battle when it ends; the result popup pays its gold once this has succeeded.</summary>
    public static async Task<bool> FinishChallengeAsync(ulong damage)
    {
        var reply = await TcbUtil.CallAsync(new STSFinishChallengeRequest(damage));
        // A refusal changes nothing locally and returns false, which also keeps the result popup
        // from paying the gold.
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return false;
        }

        StormRules.FinishChallenge(GameData.current, damage);
        MissionManager.ModifyMission(MissionType.SpaceTimeStorms, 1);
        // The rank request is not awaited, so the result does not wait for it.
        if (UIManager.FindPanel<SpaceTimeStormPanel>() is { } panel)
        {
            panel.FetchRankingInfo().Forget();
            panel.Refresh();
        }

        return true;
    }

    /// <summary>
    /// Empty places and ids without a character drop out through OfType; an empty team gives zero.
    /// The sum is a BigInteger, so it cannot overflow.
    /// </summary>
    public void RefreshCE()
    {
        var team = DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm);
        var total = team.Select(DataBridge.FindCharacterByUUID).OfType<CharacterData>()
            .Aggregate(BigInteger.Zero, (sum, hero) => sum + hero.CalculateCE());
        m_CELabel.text = "战力".TranslateAppend("：") + total.ToUnitString(UNIT_DIGITS);
    }

    public async Task FetchRankingInfo()
    {
        var rank = "排名".TranslateAppend("：");
        m_DamageLabel.text = "伤害".TranslateAppend("：") + m_STSData.damage.ToUnitString(UNIT_DIGITS);
        // Without damage there is no place to ask for, and the request is spared.
        if (m_STSData.damage == 0)
        {
            m_RankLabel.text = rank + "暂未上榜".Translate();
            return;
        }

        m_RankLabel.text = rank + "获取中".Translate();
        var reply = await TcbUtil.CallAsync<int>(new STSFetchRankingRequest(), triggerEvent: false);
        if (reply.succeed && !isDestroyed) m_RankLabel.text = rank + GetRankingString(reply.data);
    }

    /// <summary>
    /// Checks run from the day's count to the boss and the team, each with its own message, and the
    /// backend is asked only when all pass. An empty team also opens the team popup.
    /// </summary>
    public async Task Challenge()
    {
        // Starts a day that has come due, so yesterday's used challenges do not block the tap.
        TimeEventProcessor.BeginDueDays();
        // With a maximum of 3 the tap is refused from a count of 3 on.
        if (m_STSData.challengeCount > StormRules.MAX_CHALLENGES - 1)
        {
            HintMessagePanel.Show("挑战次数不足".Translate(), HintLevel.Error);
            return;
        }

        if (m_ReviveSeconds >= 1)
        {
            HintMessagePanel.Show("AI母体已阵亡，请稍后再挑战".Translate());
            return;
        }

        if (DataBridge.GetBattleTeamMemberCount(BattleFieldType.SpaceTimeStorm) < 1)
        {
            HintMessagePanel.Show("出战人数错误".Translate());
            ShowSubPanel<STSTeamPanel>().ConfigTeam(null);
            return;
        }

        var reply = await TcbUtil.CallAsync(new STSStartChallengeRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        m_BattleExecuter = await BattleExecuter.GetOrCreateBattleExecuterAsync(BattleFieldType.SpaceTimeStorm, node.parent!);
        // Set before Run, and read only after the awaits, so hits pushed in the meantime are
        // included.
        m_BattleExecuter.STSBossHp = bossInfo.currentHp;
        m_BattleExecuter.Run();
    }

    protected override void OnAwake()
    {
        SpawnBoss();
        m_ReviveCounterLabel.node.SetActive(false);
        // Shows a full bar until the first fetch brings the real health.
        m_BossHpSlider.Set(100, 100);
        m_BossHpPercentLabel.text = "100%";
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowAsync().Forget();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The client is shared and lives on, so a handler left behind would keep a hidden panel
        // working on pushes.
        m_Client.OnProtobufMessageReceived -= OnProtobufMessageReceived;
    }

    protected override void OnDestroy()
    {
        // Covers a panel destroyed without being hidden; removing a handler that is not attached
        // does nothing.
        m_Client.OnProtobufMessageReceived -= OnProtobufMessageReceived;
        BattleExecuter.ReleaseBattleExecuter(m_BattleExecuter);
        base.OnDestroy();
    }

    protected override void OnRefresh()
    {
        var left = StormRules.GetRemainChallenges(m_STSData);
        m_ChallengeCountLabel.text = $"{left}/{StormRules.MAX_CHALLENGES}";
        m_ChallengeCountLabel.color = left > 0 ? Color.white : Theme.danger;
        RefreshChallengeButton();
        RefreshTreasureBoxStatus();
    }

    /// <summary>The challenge stays tappable to explain itself, but looks unavailable while there is no fight to be had.</summary>
    private void RefreshChallengeButton()
    {
        // Used-up challenges come before a dead boss, since a revival would not help then. A null
        // reason is passed when a fight is possible.
        var reason = StormRules.GetRemainChallenges(m_STSData) < 1 ? "今日次数已用完"
            : isBossDead ? "AI母体已阵亡"
            : null;
        m_ChallengeButton.Unavailable(reason?.Translate());
    }

    /// <summary>
    /// Pushes are taken only after the fetch, because they change the bossInfo that the fetch
    /// replaces.
    /// </summary>
    private async Task ShowAsync()
    {
        RefreshCE();
        FetchRankingInfo().Forget();
        await FetchBossInfoAsync();
        // OnHide may have run during the fetch, and subscribing now would undo its removal.
        if (!isShow) return;

        // Removing first keeps a single subscription when the panel is shown repeatedly; two would
        // subtract each hit twice.
        m_Client.OnProtobufMessageReceived -= OnProtobufMessageReceived;
        m_Client.OnProtobufMessageReceived += OnProtobufMessageReceived;
    }
}
