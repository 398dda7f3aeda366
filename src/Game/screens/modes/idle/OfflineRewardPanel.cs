namespace Frostline.Game;

/// <summary>
/// What the campaign brought in while the player was away: one idle roll per 20 seconds, kept in the record so that each
/// is rolled once, claimed plainly or doubled after an ad.
/// </summary>
public sealed partial class OfflineRewardPanel : UIPanelBase
{
    public const int CALCULATE_DELTA_SECONDS = 20;

    /// <summary>The doubled claim opens after an hour away.</summary>
    public const int AD_MIN_SECONDS = 3600;

    private const int ROLLS_PER_MINUTE = 60 / CALCULATE_DELTA_SECONDS;
    private const int COUNT_START_DIGITS = 6;
    private const string AD_SCENE = "自动探索";
    private const string NothingEarned = "暂无收益";

    private readonly BattleRewardCollection m_TempRewardCollection = new();
    private readonly BattleRewardCollection m_UploadRewardCollection = new();
    private readonly List<BattleRewardItem> m_RewardItems = [];
    private BattleRewardCollection m_OfflineRewardCollection = null!;
    private int m_CurrentChapter;
    private int m_CurrentLevel;
    private bool m_NeedUpload;

    public BattleRewardCollection offlineRewardCollection => m_OfflineRewardCollection;

    public IReadOnlyList<BattleRewardItem> rewardItems => m_RewardItems;

    public Button watchAdButton => m_WatchAdButton;

    /// <summary>Redraws the time and the ad button, and rolls whatever 20-second steps the idle time has passed.</summary>
    public void RefreshUI(int offlineSeconds)
    {
        m_OfflineLabel.text = "累计探索时间".Translate() + BattleEntrancePanel.FormatIdleTime(offlineSeconds);
        m_WatchAdButton.interactable = offlineSeconds >= AD_MIN_SECONDS;
        var caughtUp = CatchUp(offlineSeconds);
        m_ReceivedButton.Unavailable(HasEarned() ? null : NothingEarned.Translate());
        PutForwardFirstAvailable([m_WatchAdButton, m_ReceivedButton]);
        if (caughtUp) RefreshReward();
    }

    private bool HasEarned() => m_OfflineRewardCollection.rewards.Exists(static reward => reward.count >= 1);

    /// <summary>The per-minute preview, and the rolls that the time away has earned since the panel last caught up.</summary>
    public void CalculateRewards()
    {
        m_TempRewardCollection.Clear();
        for (var i = 0; i < ROLLS_PER_MINUTE; i++)
        {
            BattleRewardManager.CalculateRewards(m_CurrentChapter, m_CurrentLevel, BattleRewardScene.IdleBattle, m_TempRewardCollection);
        }

        m_GoldCountLabel.text = PerMinute(BattleRewardType.Gold);
        m_TrainingBookCountLabel.text = PerMinute(BattleRewardType.TrainingBook);
        CatchUp(GameData.current.offlineSeconds);
        RefreshReward();
    }

    public void RefreshReward()
    {
        m_RewardItemSpawner.Bind(m_OfflineRewardCollection.rewards, static (cell, reward) => cell.reward = reward);
        m_RewardItems.Clear();
        m_RewardItems.AddRange(m_RewardItemSpawner.cells);
        m_EmptyState.SetActive(!HasEarned());
    }

    /// <summary>Started from the claim buttons without being awaited.</summary>
    public async Task ApplyReward(bool isDouble)
    {
        HideSelf();
        if (m_OfflineRewardCollection.calculateCount < 1) return;

        m_UploadRewardCollection.Clear();
        m_UploadRewardCollection.Append(m_OfflineRewardCollection);
        if (isDouble) m_UploadRewardCollection.Append(m_OfflineRewardCollection);

        var (succeeded, message) = await m_UploadRewardCollection.ApplyAsync(triggerEvent: false);
        if (!succeeded)
        {
            HintMessagePanel.Show("奖励领取失败：".Translate() + message, HintLevel.Error);
            return;
        }

        var regId = SettingsManager.settingsData.pushSwitch ? PushManager.regId : null;
        var reply = await TcbUtil.CallAsync(new ClearOfflineSecondsRequest(PushManager.deviceType, regId));

        // The rewards are paid by now, so the time and the rolls go whatever the answer: keeping them would pay twice.
        TimeManager.SetOfflineSeconds(0);
        m_OfflineRewardCollection.Clear();
        HintMessagePanel.Show("奖励领取成功".Translate());
        if (!reply.succeed) HintMessagePanel.Show(reply.msg, HintLevel.Error);
    }

    protected override void OnAwake()
    {
        m_OfflineRewardCollection = GameData.current.offlineRewardCollection;
        TimeManager.offlineSeconds.Subscribe(seconds =>
        {
            if (isShow) RefreshUI(seconds);
        }).AddTo(this);
    }

    protected override void OnShow()
    {
        base.OnShow();
        (m_CurrentChapter, m_CurrentLevel) = (GameData.current.currentChapter, GameData.current.currentLevel);
        m_LevelLabel.text = $"{m_CurrentChapter}-{m_CurrentLevel}";
        RefreshUI(GameData.current.offlineSeconds);
        CalculateRewards();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (!m_NeedUpload) return;

        m_NeedUpload = false;
        TcbUtil.CallAsync(new UploadOfflineRewardCollectionRequest(m_OfflineRewardCollection), triggerEvent: false).Forget();
    }

    /// <summary>Rolls follow the idle time, so that a jump of the clock while the panel is open is caught up at once.</summary>
    private bool CatchUp(int offlineSeconds)
    {
        var due = offlineSeconds / CALCULATE_DELTA_SECONDS - m_OfflineRewardCollection.calculateCount;
        for (var i = 0; i < due; i++)
        {
            BattleRewardManager.CalculateRewards(m_CurrentChapter, m_CurrentLevel, BattleRewardScene.IdleBattle, m_OfflineRewardCollection);
        }

        if (due > 0) m_NeedUpload = true;
        return due > 0;
    }

    private string PerMinute(BattleRewardType type) =>
        m_TempRewardCollection.Find(type).count.ToUnitString(COUNT_START_DIGITS) + "/" + "分".Translate();

    private void OnWatchAdClick()
    {
        if (!m_WatchAdButton.interactable)
        {
            HintMessagePanel.Show("探索时间超过一小时可用".Translate());
            return;
        }

        AdSDK.PlayRewardVideoAd((succeeded, message) =>
        {
            if (succeeded) ApplyReward(true).Forget();
            else HintMessagePanel.Show(message, HintLevel.Error);
        }, AD_SCENE);
    }
}
