/*
 * Runs the defeat screen as a chain of two countdowns. On the main battlefield OnShow offers the
 * revive while one countdown runs; giving up or running out leads to ShowRewardWindow, whose own
 * countdown ends in Retry. Other battlefields get no countdown, only the back button and, if
 * allowed, the revive. The outcome is left in isRevived and isRetry, which OnShow clears, and
 * OnHide stops whatever still ticks.
 */
namespace Frostline.Game;

/// <summary>
/// The defeat panel. In the campaign it offers a revive for a video, then shows what was collected and retries by
/// itself. The battle reads the player's choice once it has hidden.
/// </summary>
public sealed partial class LosePanel : UISubPanelBase
{
    /// <summary>
    /// Ticks each countdown starts from.
    /// </summary>
    public const int TIMER = 10;

    private const float WINDOW_SCALE_SECONDS = 0.25f;
    private const float WINDOW_FADE_SECONDS = 0.5f;
    private const float WINDOW_CLOSED_SCALE = 0.5f;

    private readonly List<BattleRewardItem> m_BattleRewardItems = [];
    private BattleExecuter m_BattleExecuter = null!;
    private IDisposable? m_ReviveCDAction;
    private IDisposable? m_RetryCDAction;
    private int m_ReviveCDTimer;
    private int m_AutoRetryCDTimer;

    /// <summary>
    /// Set only after the video reports success, and kept after hiding until the next OnShow.
    /// </summary>
    public bool isRevived { get; private set; }

    public bool isRetry { get; private set; }

    public int reviveCountdown => m_ReviveCDTimer;

    public int retryCountdown => m_AutoRetryCDTimer;

    public void Revive() => AdSDK.PlayRewardVideoAd((succeeded, message) =>
    {
        // A failed video leaves the panel open, so the player can still choose.
        if (!succeeded)
        {
            HintMessagePanel.Show(message, HintLevel.Error);
            return;
        }

        // Set before Hide, so that code run by hiding already sees the choice; Retry keeps the
        // same order.
        isRevived = true;
        Hide();
    }, "战斗复活");

    public void GiveupRevive() => ShowRewardWindow();

    public void Retry()
    {
        StopCountdown(ref m_RetryCDAction);
        isRetry = true;
        Hide();
    }

    /// <summary>
    /// Leaves isRetry and isRevived as they are, and tells the battle to quit only after the panel
    /// has been told to hide.
    /// </summary>
    public void Quit()
    {
        Hide();
        StopCountdown(ref m_RetryCDAction);
        m_BattleExecuter.Quit();
    }

    public void ShowRewardWindow()
    {
        m_RewardItemSpawner.Bind(m_BattleExecuter.rewardCollection.rewards, static (cell, reward) => cell.reward = reward);
        // A fight lost before its first drop has nothing to list, so the heading goes with the list.
        m_RewardGroup.SetActive(m_BattleExecuter.rewardCollection.rewards.Count > 0);
        m_BattleRewardItems.Clear();
        m_BattleRewardItems.AddRange(m_RewardItemSpawner.cells);

        // Giving up arrives here with the revive countdown still running. Left alone, it would
        // reach its end later and open this window a second time, restarting the retry countdown.
        StopCountdown(ref m_ReviveCDAction);
        m_ButtonRoot.SetActive(false);
        m_RewardWindow.node.SetActive(true);
        // The fade belongs to the group and the scaling to its node, so both are cleared; a
        // leftover tween would work against the new one.
        m_RewardWindow.KillTweens();
        m_RewardWindow.node.KillTweens();
        _ = m_RewardWindow.node.TweenScale(1, WINDOW_SCALE_SECONDS).From(new Vector2(WINDOW_CLOSED_SCALE)).Eased(Ease.OutBack);

        // The spoils take the place of the revive buttons, also when their countdown runs out under the player's tap: they
        // take taps once they have faded in, so that a tap meant for 放弃复活 opens none of them.
        var spoils = m_RewardGroup.GetOrAdd<CanvasGroup>();
        spoils.interactable = false;
        _ = m_RewardWindow.TweenAlpha(1, WINDOW_FADE_SECONDS).From(0).Unscaled().OnComplete(() => spoils.interactable = true);

        m_AutoRetryCDTimer = TIMER;
        RefreshRetryLabel();
        StopCountdown(ref m_RetryCDAction);
        m_RetryCDAction = BattleCountdown.Start(OnRetryTimer).AddTo(this);
    }

    public void RefreshReviveLabel() => m_ReviveLabel.text = $"{"复活".Translate()}({m_ReviveCDTimer})";

    public void RefreshRetryLabel() => m_AutoRetryLabel.text = "自动重新挑战提示".TranslateFormat(m_AutoRetryCDTimer);

    protected override void OnInit()
    {
        // The panel has to sit below a BattleExecuter, since OnShow reads it without a null check.
        m_BattleExecuter = node.GetInParents<BattleExecuter>()!;
        m_Animator = node.Require<Animator>();
        m_ReviveButton.OnClick += Revive;
        m_GiveupButton.OnClick += GiveupRevive;
        m_RetryButton.OnClick += Retry;
        m_QuitButton.OnClick += Quit;
        // Does the same as the quit button, which lies inside the reward window and so is hidden
        // outside the campaign.
        m_BackButton.OnClick += Quit;
    }

    protected override void OnShow()
    {
        isRevived = isRetry = false;
        m_Animator.Play(UIPanelBase.ANI_NAME_SHOW);
        // Decided before the branch because it holds for all battlefields.
        m_ReviveButton.node.SetActive(m_BattleExecuter.canRevive);
        if (m_BattleExecuter.battleFieldType != BattleFieldType.MainBattlefield)
        {
            m_GiveupButton.node.SetActive(false);
            m_BackButton.node.SetActive(true);
            m_LevelLabel.node.SetActive(false);
            m_ButtonRoot.SetActive(true);
            m_RewardWindow.node.SetActive(false);
            return;
        }

        m_LevelLabel.node.SetActive(true);
        m_LevelLabel.text = m_BattleExecuter.GetLevelString();
        m_ReviveCDTimer = TIMER;
        RefreshReviveLabel();
        // With no revive to offer, the first countdown is skipped and the spoils come up at once.
        if (!m_BattleExecuter.canRevive)
        {
            m_BackButton.node.SetActive(false);
            ShowRewardWindow();
            return;
        }

        m_GiveupButton.node.SetActive(true);
        m_ButtonRoot.SetActive(true);
        m_BackButton.node.SetActive(false);
        m_RewardWindow.node.SetActive(false);
        StopCountdown(ref m_ReviveCDAction);
        m_ReviveCDAction = BattleCountdown.Start(OnReviveTimer);
    }

    protected override void OnHide()
    {
        // A countdown left running would open the rewards or retry from a hidden panel.
        StopCountdown(ref m_ReviveCDAction);
        StopCountdown(ref m_RetryCDAction);
    }

    private void OnReviveTimer()
    {
        // Compares the value before the decrement. From 10, nine ticks show 9 down to 1, and the
        // tenth finds 1, leaves 0 and moves on. OnRetryTimer counts the same way.
        if (m_ReviveCDTimer-- == 1) ShowRewardWindow();
        else RefreshReviveLabel();
    }

    private void OnRetryTimer()
    {
        if (m_AutoRetryCDTimer-- == 1) Retry();
        else RefreshRetryLabel();
    }

    /// <summary>
    /// Clearing the field makes a repeated call do nothing, so callers need not know whether a
    /// countdown is running.
    /// </summary>
    private static void StopCountdown(ref IDisposable? countdown)
    {
        countdown?.Dispose();
        countdown = null;
    }
}
