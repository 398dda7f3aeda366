/*
 * Shows one special event and changes which one is in progress. SetEventConfig must follow the
 * opening of the panel: it stores the event and derives texts, buttons and reward cells from the
 * saved data. StartEvent and ResetEvent then write to that shared data, send it and either start
 * the drive or bind the same event again. While a drive runs, showing the panel holds the car and
 * hiding it lets the car go.
 */
namespace Frostline.Game;

/// <summary>One event: its story and boxes, and starting, continuing or resetting it. Opened from the drive, it only informs.</summary>
public sealed partial class SpecialEventDetailPanel : UIPanelBase
{
    private readonly List<RewardItem> m_RewardItems = [];
    private int m_CurrentConfigEventId = SpecialEventData.NO_EVENT;
    private SpecialEventConfig? m_CurrentEventConfig;

    public override UILayer layer => UILayer.Popup;

    public SpecialEventConfig? currentEventConfig => m_CurrentEventConfig;

    /// <summary>
    /// Refilled by each SetEventConfig with the spawner's cells, in the order of the configured
    /// rows and their rewards.
    /// </summary>
    public IReadOnlyList<RewardItem> rewardItems => m_RewardItems;

    public SpecialEventDetailPanel SetEventConfig(SpecialEventConfig config)
    {
        (m_CurrentEventConfig, m_CurrentConfigEventId) = (config, config.eventId);
        m_NameLabel.text = config.GetName();
        m_DescLabel.text = config.GetDescription();

        var inProgress = GameData.current.specialEventData.currentEventId == config.eventId;
        var driving = DrivingGameManager.isDriving;
        // In progress and outside the drive, only reset and continue show; in progress during the
        // drive, only close; not in progress, close and start.
        m_CloseButton.node.SetActive(!inProgress || driving);
        m_StartButton.node.SetActive(!inProgress);
        m_ResetButton.node.SetActive(inProgress && !driving);
        m_ContinueButton.node.SetActive(inProgress && !driving);

        var rows = ConfigLoader.specialEventRewardConfigs.Where(row => row.eventId == config.eventId).ToList();
        var opened = GameData.current.specialEventData.receivedRewardsDict.GetValueOrDefault(config.eventId) ?? [];
        // Flattens boxes into single rewards, each carrying its box's state: a box with index 2
        // and two rewards gives two cells, both marked as got once 2 is in the opened list.
        var shown = rows.SelectMany(row => row.rewards.Select(reward => (reward, got: opened.Contains(row.index)))).ToList();
        m_RewardItemSpawner.Bind(shown, static (cell, item) => (cell.reward, cell.hasGot) = (item.reward, item.got));
        m_RewardItems.Clear();
        m_RewardItems.AddRange(m_RewardItemSpawner.cells);
        return this;
    }

    /// <summary>Starting another event drops the one in progress; the boxes opened anywhere stay opened.</summary>
    public void StartEvent()
    {
        var data = GameData.current.specialEventData;
        // Continuing the same event skips the reset and so keeps its saved hit points and
        // progress.
        if (data.currentEventId != SpecialEventData.NO_EVENT && data.currentEventId != m_CurrentConfigEventId) data.Reset();
        // Written after the reset, so this id stands whatever the reset left there, and before the
        // data is sent and the game started, which both run with the new id in place.
        DrivingGameManager.specialEventId = data.currentEventId = m_CurrentConfigEventId;
        HideSelf();
        DrivingGameManager.SendSpecialEventData(recordCardPosition: false).Forget();
        DrivingGameManager.StartGame(DrivingGameMode.SpeciaEvent).Forget();
    }

    public void ResetEvent() =>
        MessageBox.Show("重置事件".Translate(),
                "确认要重置当前事件吗？重置后，所有队员和怪物的血量会恢复，之前被消灭的怪物会重新刷出，但是已经获得的奖励宝箱不会重新刷出".Translate())
            .SetType(MessageBoxType.Confirm)
            .OnConfirm(() =>
            {
                GameData.current.specialEventData.Reset();
                DrivingGameManager.SendSpecialEventData(recordCardPosition: false).Forget();
                // Binding the same event again recomputes the buttons from the data just reset.
                if (m_CurrentEventConfig != null) SetEventConfig(m_CurrentEventConfig);
            });

    /// <summary>Until a row is bound it offers what an event not yet begun offers.</summary>
    protected override void OnAwake()
    {
        m_ResetButton.node.SetActive(false);
        m_ContinueButton.node.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (DrivingGameManager.isDriving && DrivingGameManager.car is { } car) car.isMoveable = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (DrivingGameManager.isDriving && DrivingGameManager.car is { } car) car.isMoveable = true;
        // A start or reset may have changed which event is in progress, so the list is refreshed
        // if that panel exists.
        UIManager.FindPanel<SpecialEventPanel>()?.Refresh();
    }
}
