/*
 * Decides what follows a won wave and stages the walk to the next one. OnWaveWonAsync branches by
 * field type; campaign and edge zone waves may return true for another wave, while the other types
 * finish their battle at once. The counters are moved on before true is returned, because
 * AdvanceToNextWaveAsync calls InitBattle, which picks the new enemies by them. Campaign progress
 * goes into the record and is uploaded, and edge zone rewards are applied only once the server has
 * answered.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    public const float SCROLL_DURATION = 2.5f;

    private const float RED_ENTRY_DISTANCE = 500;
    private const float DROP_SLIDE_DURATION = 1;
    /// <summary>
    /// March and entry together last 750 + 1750 = 2500 ms, exactly SCROLL_DURATION. Change one and
    /// the ground stops before the heroes do, or slides on under them.
    /// </summary>
    private const int MARCH_MS = 750;
    private const int RED_ENTRY_MS = 1750;
    private const int WAVE_PAUSE_MS = 200;
    private const int NORMAL_WIN_MS = 400;

    /// <summary>True when another wave follows.</summary>
    private async Task<bool> OnWaveWonAsync()
    {
        isInWave = false;
        if (battleFieldType == BattleFieldType.MainBattlefield) return await OnCampaignWaveWonAsync();
        if (isEdgeZone) return await OnEdgeZoneWaveWonAsync();

        if (battleFieldType == BattleFieldType.JointTraining) FinishJointTraining(isWin: true);
        else if (battleFieldType == BattleFieldType.SpaceTimeStorm) FinishSTSChallenge();
        else FinishEncounter();
        return false;
    }

    private async Task<bool> OnCampaignWaveWonAsync()
    {
        var waveType = GetMonsterWaveType(currentLevel.Value, currentWave.Value);
        if (waveType == MonsterWaveType.Normal)
        {
            PlaySound("Win01");
            await Delay(NORMAL_WIN_MS);
            // Floor and wave move together: the floor selects the monsters, the wave tells whether
            // the level's end is reached.
            currentFloor.Value++;
            currentWave.Value++;
            return true;
        }

        // A boss ends the chapter, so 3 leads to 4-1; an elite wave in 3-4 leads to 3-5.
        var (chapter, level) = waveType == MonsterWaveType.Boss
            ? (currentChapter.Value + 1, 1)
            : (currentChapter.Value, currentLevel.Value + 1);
        FinishCampaignLevel(chapter, level);
        if (!canAutoContinue)
        {
            PickAllRewards();
            return false;
        }

        // The record is already on the next level, but the field keeps the beaten one until the
        // win panel closes. Setting currentChapter then loads the map through the subscription
        // made in Awake.
        await Wait.While(() => battleUI.winPanel.isShow, lifetime);
        currentChapter.Value = chapter;
        currentLevel.Value = level;
        RefreshInitWave();
        return true;
    }

    private void FinishCampaignLevel(int nextChapter, int nextLevel)
    {
        var record = GameData.current;
        m_FirstPassRewardCollection.Clear();
        // This and the mission below need the level just beaten, so both come before the record
        // moves on. A level finished earlier leaves the first-pass collection empty.
        if (!DataBridge.CheckLevelFinished(record.currentChapter, record.currentLevel)) PassNewTopLevel(record);

        MissionManager.ModifyMission(MissionType.PassLevel, record.currentChapter, record.currentLevel);
        (record.currentChapter, record.currentLevel) = (nextChapter, nextLevel);
        UploadLevelInfo();

        PlaySound("Win02");
        battleUI.winPanel.Show();
        battleUI.winPanel.SetTempReward(m_TempRewardCollection, m_FirstPassRewardCollection);
        Book(m_FirstPassRewardCollection);
        UploadRewards();
    }

    private void PassNewTopLevel(GameData record)
    {
        OnNewMainLevelPassed?.Invoke();
        var before = (record.topChapter, record.topLevel);
        record.topChapter = record.currentChapter;
        record.topLevel = Math.Min(record.currentLevel, GameDefine.TOTAL_LEVEL_PER_CHAPTER);
        if (WorkshopRules.OpensManufactureLevel(before, (record.topChapter, record.topLevel))) record.unlockNewManufactureLevel = true;

        m_FirstPassRewardCollection.Find(BattleRewardType.CommanderExp).Add(ConfigLoader.GetCommanderExpByChapter(record.topChapter));
        BattleRewardManager.CalculateRewards(record.topChapter, record.topLevel, BattleRewardScene.BossBattle, m_FirstPassRewardCollection);
        ChatPanel.RefreshUnlockStatus();
        UIManager.FindPanel<MainViewPanel>()?.CheckUnlock();
    }

    private async Task<bool> OnEdgeZoneWaveWonAsync()
    {
        PlaySound("Win01");
        currentWave.Value++;
        // The wave has been raised already: with 3 waves, winning the third makes it 4, and the
        // area is finished.
        if (currentWave.Value <= ConfigLoader.GetColdAreaWaveCount(currentLevel.Value)) return true;

        // Kept from before the request, since the player can quit or pick another zone while it is
        // under way. The checks on run below keep a late answer from quitting a newer battle.
        var (zone, area, run) = (EdgeZonePanel.currentZoneType, currentLevel.Value, lifetime);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new EdgeZoneFinishedRequest(zone, isWin: true));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("奖励领取失败", HintLevel.Error);
            if (!run.IsCancellationRequested) Quit();
            return false;
        }

        // The server has granted them, whether or not the battle was quit meanwhile.
        var rewards = ConfigLoader.CalculateEdgeZoneRewards(zone, area);
        // SetUpEdgeZoneArea reads the first number as the area to start.
        GameData.current.flags.edgeZoneProgressDict[zone] = [area + 1, 1];
        Reward.ApplyLocalRewards(rewards, reply.data);

        var popup = await UIManager.ShowAsync<RewardPanel>();
        popup?.SetRewards(rewards);
        if (!run.IsCancellationRequested) popup?.OnHideEnded(() => Quit());
        return false;
    }

    /// <summary>The heroes march on, the field passes under them and the next enemies come in. In real time.</summary>
    private async Task AdvanceToNextWaveAsync()
    {
        // Moved aside before InitBattle, so that the new enemies appear at the distance from which
        // they walk in.
        m_RedTeamRoot.anchoredPosition = redTeamHome + new Vector2(RED_ENTRY_DISTANCE, 0);
        await InitBattle();

        PlayOnLivingHeroes(AnimationType.Move);
        // Takes 1 second, so the drops are picked up well before the container is put back at zero
        // below.
        _ = m_RewardDropContainer.TweenAnchoredX(-m_RewardDropContainer.width / 4, DROP_SLIDE_DURATION)
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(PickAllRewards);
        m_CurrentBattleMap?.Scroll(SCROLL_DURATION, ignoreTimescale: true);
        await Delay(MARCH_MS, ignoreTimeScale: true);

        _ = m_RedTeamRoot.TweenAnchoredPosition(redTeamHome, RED_ENTRY_MS / 1000f).Eased(Ease.Linear).Unscaled();
        battleUI.SetWarningIconActive(true);
        await Delay(RED_ENTRY_MS, ignoreTimeScale: true);

        battleUI.SetWarningIconActive(false);
        PlayOnLivingHeroes(AnimationType.Idle);
        m_RewardDropContainer.anchoredPosition = Vector2.Zero;
        await Delay(WAVE_PAUSE_MS);
    }

    private void PlayOnLivingHeroes(AnimationType animationType)
    {
        foreach (var unit in blueTeam)
        {
            // Fallen heroes stay in blueTeam and must not get up to march.
            if (!unit.isDead) unit.Play(animationType);
        }
    }
}
