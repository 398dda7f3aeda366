/*
 * Settles a battle's outcome for each kind of battlefield. Joint training and the storm end
 * through their own result panels, whether by defeat or at the round limit, while other defeats
 * open the lose panel. OnDefeatedAsync turns the player's choice there into what FightWaveAsync
 * does next: go on, retry or stop.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    public void FinishJointTraining(bool isWin) => FinishJointTrainingAsync(isWin).Forget();

    public void FinishSTSChallenge()
    {
        isInWave = false;
        PlaySound("Win02");

        // The boss must be first in the red team. From 1000 hit points, a boss left at 400 gives
        // 600 damage; one healed to 1200 gives 0.
        var damage = GetStormDamage(STSBossHp, redTeam[0].hp);
        // Not awaited: the panel opens at once and is handed the running task.
        var finishing = SpaceTimeStormPanel.FinishChallengeAsync(damage);
        battleUI.STSChallengeResultPanel.Show();
        battleUI.STSChallengeResultPanel.SetResult(damage, finishing);
    }

    /// <summary>The boss may have healed above the hit points it began with: that is no damage, not a wrapped amount.</summary>
    internal static ulong GetStormDamage(ulong startingHp, ulong bossHp) => startingHp - Math.Min(bossHp, startingHp);

    private async Task FinishJointTrainingAsync(bool isWin)
    {
        isInWave = false;
        PlaySound(isWin ? "Win02" : "Lose01");
        var training = UIManager.FindPanel<ArenaPanel>()?.FindSubPanel<JointTrainingPanel>();
        // Taken before the await, because lifetime yields a different token once this battle is
        // quit. A quit meanwhile skips the result panel, but the opponents are still refreshed.
        var run = lifetime;
        if (training is not null) await training.FinishBattleAsync(isWin);

        if (!run.IsCancellationRequested)
        {
            battleUI.arenaBattleResultPanel.Show();
            battleUI.arenaBattleResultPanel.SetResult(
                isWin, ArenaType.JointTraining, JointTrainingPanel.previousSelfPlayerData!, JointTrainingPanel.selfPlayerData!);
        }

        training?.RefreshOpponents(autoRefresh: true);
    }

    private void FinishEncounter()
    {
        PlaySound("Win02");
        battleUI.winPanel.Show();
        DrivingGameManager.battlePointComponent?.HideComponent();
    }

    private void FinishAtRoundLimit()
    {
        if (battleFieldType == BattleFieldType.SpaceTimeStorm) FinishSTSChallenge();
        else FinishJointTraining(isWin: blueTeam.Sum(static unit => unit.hpRatio) >= redTeam.Sum(static unit => unit.hpRatio));
    }

    /// <summary>Null when the team was revived and the wave goes on.</summary>
    private async Task<WaveResult?> OnDefeatedAsync()
    {
        if (battleFieldType is BattleFieldType.JointTraining or BattleFieldType.SpaceTimeStorm)
        {
            if (battleFieldType == BattleFieldType.JointTraining) FinishJointTraining(isWin: false);
            else FinishSTSChallenge();
            return WaveResult.Over;
        }

        var run = lifetime;
        if (isEdgeZone)
        {
            PlaySound("Lose01");
            await TcbUtil.CallAsync<string>(new EdgeZoneFinishedRequest(EdgeZonePanel.currentZoneType, isWin: false, currentWave.Value));
            // The request does not take the token, so a quit during it is caught here, before the
            // lose panel opens.
            run.ThrowIfCancellationRequested();
        }

        var panel = battleUI.losePanel;
        panel.Show();
        await Wait.While(() => panel.isShow, run);
        if (panel.isRevived)
        {
            await blueTeam.StartAllAwaitLast(static unit => unit.Revive(1));
            canRevive = false;
            // FightWaveAsync carries on with the next unit in the same round.
            return null;
        }

        if (!panel.isRetry) return WaveResult.Over;

        blueTeam.ForEach(static unit => unit.Restore());
        return WaveResult.Retry;
    }
}
