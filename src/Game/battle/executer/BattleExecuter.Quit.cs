/*
 * Takes a battle down in a fixed order: the acting unit finishes, the run's token is cancelled,
 * encounter hit points are saved, the field is cleared, the view hides, and only then are rewards
 * uploaded or dropped. Calls made while a quit is under way start no second one; they can only add
 * the wish to discard. RunAsync waits for m_IsQuitting to fall before it begins another battle.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private bool m_IsQuitting;

    /// <summary>Ends the battle once the acting unit is done, clears the field and hides the view. Returns at once.</summary>
    /// <param name="discardRewards">For a time-portal travel, which has just reset what the rewards would add to.</param>
    public void Quit(bool discardRewards = false)
    {
        m_DiscardsRewards |= discardRewards;
        if (!m_IsQuitting) QuitAsync().Forget();
    }

    private async Task QuitAsync()
    {
        battleUI.speedEngineSwitch.isOn = isSpeedEngineOn = false;
        m_IsQuitting = true;
        try
        {
            // Comes before CancelRun, since delays within the action use the run's token and would
            // be cut short.
            if (m_IsAnyUnitInAction) await WaitForActionAsync();

            isInBattle = isInWave = false;
            CancelRun();
            var savesHp = battleFieldType == BattleFieldType.SnowFoxOperation;
            // Must precede ClearField, which despawns the units read here. Without blue units the
            // stored values stay untouched.
            if (savesHp && blueTeam.Count > 0) SaveEncounterHp();
            ClearField();

            // A quit during the opening lets ShowAsync end first, so that showing and hiding do
            // not overlap.
            await m_Showing;
            await HideAsync();
            // Read after the waits, so a later Quit(true) still counts.
            if (m_DiscardsRewards) m_UploadRewardCollection.Clear();
            if (battleFieldType == BattleFieldType.MainBattlefield) UploadRewards();
            if (savesHp)
            {
                DrivingGameManager.UploadSpecialEventData(recordCardPosition: true);
                UIManager.FindPanel<DrivingGamePanel>()?.FindSubPanel<SpecialEventBattleTeamPanel>()?.Refresh();
            }
        }
        finally
        {
            // Reset even on failure, or RunAsync would wait forever.
            m_IsQuitting = m_DiscardsRewards = false;
        }
    }

    private async Task WaitForActionAsync()
    {
        UIBlocker.Active("正在等待队员行动结束...", alpha: 0.5f, timeout: 1);
        await Wait.While(() => m_IsAnyUnitInAction && !isDestroyed);
        UIBlocker.Deactive();
        destroyToken.ThrowIfCancellationRequested();
    }

    /// <summary>Heroes who did not fight keep their wounds from earlier encounters.</summary>
    private void SaveEncounterHp()
    {
        var saved = GameData.current.specialEventData;
        foreach (var unit in blueTeam) saved.memberHpDict[unit.characterData!.uuid] = Percent(unit);
        // Replaces the point's whole entry, keyed by unit index, so indexes must be unique within
        // the red team.
        saved.monsterHpDict[battlePointIndex] = redTeam.ToDictionary(static unit => unit.index, Percent);

        static int Percent(BattleUnit unit) => (int)MathF.Round(unit.hpRatio * 100);
    }

    private void ClearField()
    {
        DespawnTeam(blueTeam);
        DespawnTeam(redTeam);
        DespawnChildren(m_RewardDropContainer);
        DespawnChildren(m_EffectContainer);
        foreach (var text in textLayer.children.ToArray()) text.Get<FloatingText>()?.Dismiss();
        // m_UploadRewardCollection is left alone, because QuitAsync still has to upload or discard
        // it.
        rewardCollection.Clear();
        m_TempRewardCollection.Clear();

        StopShaking();
        m_CurrentBattleMap?.StopScrolling();
        m_BlackScreen.KillTweens();
        m_BlackScreen.alpha = 0;
        m_RedTeamRoot.KillTweens();
        m_RedTeamRoot.anchoredPosition = redTeamHome;
        m_RewardDropContainer.KillTweens();
        m_RewardDropContainer.anchoredPosition = Vector2.Zero;
        battleUI.SetWarningIconActive(false);

        // A time-portal travel quits the campaign battle whatever it is showing.
        battleUI.winPanel.node.SetActive(false);
        battleUI.losePanel.node.SetActive(false);
    }
}
