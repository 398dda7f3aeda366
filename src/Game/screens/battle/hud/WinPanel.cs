/*
 * Shows the result of a won battle and leads on from it. Rewards come in through SetTempReward,
 * which fills the two rows of reward cells. Showing the panel starts ShowAsync, which arranges the
 * window for the kind of battlefield, waits out the rating prompt if one is due, and then starts
 * the countdown. Each tick reaches OnTimer, which either refreshes the label or hides the panel,
 * and OnHide stops the countdown however the panel was closed.
 */
namespace Frostline.Game;

/// <summary>The victory panel. The battle goes on to the next level when it hides, by a tap or after a countdown.</summary>
public sealed partial class WinPanel : UISubPanelBase
{
    private const int AUTO_CONTINUE_STEPS = 5;
    private static readonly int[] s_RatingLevels = [1, 10, 20];
    private const int RATING_CHAPTER = 2;

    private readonly List<BattleRewardItem> m_RewardItems = [];
    private readonly List<BattleRewardItem> m_FirstPassRewardItems = [];
    private BattleExecuter m_BattleExecuter = null!;
    private IDisposable? m_AutoContinueAction;
    private int m_AutoContinueTimer;

    public int autoContinueTimer => m_AutoContinueTimer;

    /// <summary>The rating prompt shows once, when the frontier first reaches 2-1, 2-10 or 2-20.</summary>
    public static bool CheckNeedShowRating(GameData record)
    {
        // Once the rating reward is in the record, no later level can bring the prompt back.
        if (record.flags.settingRewardReceived.Contains(SettingRewardType.Rating)) return false;

        var (chapter, level, topChapter, topLevel) = (record.currentChapter, record.currentLevel, record.topChapter, record.topLevel);
        // Goes on only when the current level is at or past the frontier. With the frontier at
        // 2-10, a replay of 2-9 or 1-20 stops here, while 2-10 passes and then matches the list.
        if (chapter <= topChapter && (chapter != topChapter || level < topLevel)) return false;

        return topChapter == RATING_CHAPTER && s_RatingLevels.Contains(topLevel);
    }

    public bool CheckNeedShowRating() => CheckNeedShowRating(GameData.current);

    public void SetTempReward(BattleRewardCollection rewards, BattleRewardCollection firstPass)
    {
        Bind(m_RewardItemSpawner, rewards, m_RewardItems);
        // A collection with nothing but zero counts is treated as empty: its block is hidden and
        // its cells are not rebound.
        var hasFirstPass = firstPass.rewards.Exists(static reward => reward.count >= 1);
        m_FirstPassRewardObject.SetActive(hasFirstPass);
        if (hasFirstPass) Bind(m_FirstPassRewardItemSpawner, firstPass, m_FirstPassRewardItems);
    }

    public void RefreshAutoContinueLabel() =>
        m_ContinueButtonLabel.text = $"{"继续战斗".Translate()}({m_AutoContinueTimer})";

    public void OnBackButtonClick()
    {
        Hide();
        m_BattleExecuter.Quit();
    }

    protected override void OnInit()
    {
        m_BattleExecuter = node.GetInParents<BattleExecuter>()!;
        m_Animator = node.Require<Animator>();
        m_ContinueBtn.OnClick += Hide;
        m_BackButton.OnClick += OnBackButtonClick;
        m_ContinueButtonLockInfoLabel.text = UnlockManager.GetUnlockDescription(UnlockType.ContinuousBattle);
    }

    protected override void OnShow() => ShowAsync().Forget();

    protected override void OnHide() => StopCountdown();

    private async Task ShowAsync()
    {
        m_Animator.Play(UIPanelBase.ANI_NAME_SHOW);
        m_AutoContinueTimer = AUTO_CONTINUE_STEPS;
        m_LevelLabel.text = m_BattleExecuter.GetLevelString();
        var canContinue = m_BattleExecuter.canAutoContinue;
        m_EncounterLabel.node.SetActive(m_BattleExecuter.battleFieldType == BattleFieldType.SnowFoxOperation);
        switch (m_BattleExecuter.battleFieldType)
        {
            case BattleFieldType.MainBattlefield:
                m_Window.At(0, 0);
                m_LevelLabel.node.SetActive(true);
                m_RewardObject.SetActive(true);
                m_ContinueBtn.node.SetActive(true);
                // While the way on is locked, the way back is the only action left, and so the main one.
                (canContinue ? m_BackButton.SetQuiet() : m_BackButton.SetMain(true)).node.SetActive(true);
                m_ContinueButtonLabel.text = "继续战斗".Translate();
                m_ContinueBtn.interactable = canContinue;
                m_ContinueButtonLockObject.SetActive(!canContinue);
                if (CheckNeedShowRating())
                {
                    var rating = await UIManager.ShowAsync<RatingPanel>();
                    // Holds the countdown back so that it cannot run out behind the prompt. If no
                    // prompt came up, the null result ends the wait at once.
                    await Wait.While(() => rating is { isShow: true }, destroyToken);
                    // The panel can be hidden during the wait, and going on would start a
                    // countdown for a panel no longer in view.
                    if (!isShow) return;
                }

                break;
            case BattleFieldType.SnowFoxOperation:
                var lane = m_BattleExecuter.GetLocationTransform(1, 0).canvasPosition;
                m_Window.At(0, node.CanvasToLocal(lane).Y + SNOW_FOX_WINDOW_OVER_LANE);
                m_ContinueBtn.node.SetActive(false);
                m_LevelLabel.node.SetActive(false);
                // The way back is the encounter's only action, so it is the main one; this field's panel shows no other mode.
                m_BackButton.SetMain(true).node.SetActive(true);
                m_RewardObject.SetActive(false);
                m_FirstPassRewardObject.SetActive(false);
                break;
        }

        // The encounter never counts down, because its continue button was switched off above.
        if (!canContinue || !m_ContinueBtn.node.activeSelf) return;

        RefreshAutoContinueLabel();
        // Drops a countdown left from an earlier show, so that two never tick the same counter.
        StopCountdown();
        m_AutoContinueAction = BattleCountdown.Start(OnTimer);
    }

    private void OnTimer()
    {
        // Compares before it decrements: from 5, the first four ticks show 4, 3, 2 and 1, and the
        // fifth finds 1 and hides the panel, so 0 is never shown.
        if (m_AutoContinueTimer-- != 1)
        {
            RefreshAutoContinueLabel();
            return;
        }

        StopCountdown();
        Hide();
    }

    private void StopCountdown()
    {
        m_AutoContinueAction?.Dispose();
        // Clearing the field makes a second call do nothing, which matters when time runs out:
        // OnTimer stops the countdown, then hides the panel, and OnHide stops it again.
        m_AutoContinueAction = null;
    }

    private static void Bind(CellSpawner<BattleRewardItem> spawner, BattleRewardCollection rewards, List<BattleRewardItem> cells)
    {
        spawner.Bind(rewards.rewards, static (cell, reward) => cell.reward = reward);
        cells.Clear();
        cells.AddRange(spawner.cells);
    }
}
