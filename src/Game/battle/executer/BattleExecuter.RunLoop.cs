/*
 * Drives a battle from opening to end. RunAsync quits any earlier battle, shows the view, sets up
 * the field and then fights wave after wave, with each WaveResult deciding whether to retry,
 * advance or stop. FightWaveAsync plays rounds of single turns and checks for a wiped-out team
 * after each. Quitting cancels the token behind lifetime, which breaks the loop at its next wait
 * on it.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    /// <summary>
    /// Still counts as part of the action, so a quit waits for it; the gap between turns can be
    /// cancelled.
    /// </summary>
    private const int ACTION_TAIL_MS = 100;
    private const int TURN_GAP_MS = 300;
    private const float STORM_GROWTH_PER_ROUND = 0.3f;

    /// <summary>
    /// Set from BeginRun to CancelRun; RunAsync takes a non-null value to mean a battle is running.
    /// </summary>
    private CancellationTokenSource? m_CancellationTokenSource;
    /// <summary>
    /// Kept so that QuitAsync can wait for an opening still in progress.
    /// </summary>
    private Task m_Showing = Task.CompletedTask;
    private bool m_IsAnyUnitInAction;

    private enum WaveResult
    {
        Won,
        Retry,
        Over,
    }

    /// <summary>Cancelled when the battle is quit, and while none runs.</summary>
    public CancellationToken lifetime => m_CancellationTokenSource?.Token ?? new CancellationToken(canceled: true);

    /// <summary>Starts a whole battle and returns at once. An earlier one is quit first.</summary>
    public void Run() => RunAsync().Forget();

    /// <summary>Waits in game time or in real time, never at the battle speed. Cancelled when the battle is quit.</summary>
    public Task Delay(int milliseconds, bool ignoreTimeScale = false) =>
        ignoreTimeScale ? Wait.RealSeconds(milliseconds / 1000.0, lifetime) : Wait.Milliseconds(milliseconds, lifetime);

    /// <summary>Waits for a tween. Cancelled when the battle has been quit by then.</summary>
    public async Task Await(Tween tween)
    {
        // Captured first, since after a quit and a new start lifetime would belong to the next
        // battle.
        var run = lifetime;
        await tween;
        run.ThrowIfCancellationRequested();
    }

    internal void BeginRun()
    {
        m_CancellationTokenSource = new CancellationTokenSource();
        m_IsAnyUnitInAction = false;
    }

    private void CancelRun()
    {
        m_CancellationTokenSource?.Cancel();
        m_CancellationTokenSource = null;
    }

    private async Task RunAsync()
    {
        // A loop, because another pending Run may have begun its own battle by the time this one
        // wakes.
        while (m_CancellationTokenSource is not null || m_IsQuitting)
        {
            Quit();
            await Wait.While(() => m_IsQuitting, destroyToken);
        }

        BeginRun();
        var run = lifetime;
        await (m_Showing = ShowAsync());
        run.ThrowIfCancellationRequested();

        if (battleFieldType != BattleFieldType.JointTraining) UploadBattleTeam();
        Analytics.Event("Battle_Times");
        StartSpeedEngineTimer();
        rewardCollection.Clear();

        await SetUpFieldAsync();
        while (true)
        {
            var result = await FightWaveAsync();
            if (result == WaveResult.Retry) await SetUpFieldAsync();
            else if (result == WaveResult.Won && await OnWaveWonAsync()) await AdvanceToNextWaveAsync();
            else return;
        }
    }

    private void UploadBattleTeam()
    {
        var team = DataBridge.GetBattleTeam(battleFieldType);
        for (var slot = 0; slot < team.Length; slot++)
        {
            // Slots whose hero can't be found are emptied before the team is uploaded.
            if (DataBridge.FindCharacterByUUID(team[slot]) is { } hero) Analytics.Event("Battle_Member", hero.career.ToString());
            else team[slot] = null;
        }

        TcbUtil.CallAsync<string>(new UploadBattleTeamRequest(battleFieldType, [.. team])).Forget();
    }

    private async Task<WaveResult> FightWaveAsync()
    {
        while (true)
        {
            isInWave = true;
            battleUI.ShowRoundInfo();
            // Indexed, with the count read anew each time, so a change to the list during a turn
            // does not throw as foreach would.
            for (var i = 0; i < allUnits.Count; i++)
            {
                await PlayTurnAsync(allUnits[i]);
                // Blue is checked first, so if both sides fall in one turn it is a defeat.
                if (blueTeam.IsWipedOut())
                {
                    if (await OnDefeatedAsync() is { } result) return result;
                }
                else if (redTeam.IsWipedOut())
                {
                    return WaveResult.Won;
                }
            }

            // A limit below 1 means none. With a limit of 3, the battle ends after the round in
            // which roundCount is 3, as EndRound has not yet raised it.
            if (maxRount >= 1 && roundCount.Value >= maxRount)
            {
                FinishAtRoundLimit();
                return WaveResult.Over;
            }

            EndRound();
        }
    }

    internal async Task PlayTurnAsync(BattleUnit unit)
    {
        // A dead unit's turn passes without delay, but the death check below still runs.
        if (!unit.isDead)
        {
            m_IsAnyUnitInAction = true;
            try
            {
                await unit.ExecuteAction();
                await Delay(ACTION_TAIL_MS);
            }
            finally
            {
                // Cleared even when the action throws, or a quit would wait for it endlessly.
                m_IsAnyUnitInAction = false;
            }

            battleUI.RefreshUnitAvatars();
            await Delay(TURN_GAP_MS);
        }

        // A reflection outside its victim's own action would leave it standing at 0 hit points, and its wave unrewarded.
        allUnits.ForEach(static other => other.RefreshDeadStatus());
    }

    internal void EndRound()
    {
        roundCount.Value++;
        if (battleFieldType == BattleFieldType.SpaceTimeStorm) redTeam.ForEach(Enrage);

        foreach (var unit in allUnits)
        {
            // The dead keep their buffs unchanged but are made actionable too, so one revived
            // later can act.
            if (!unit.isDead) unit.UpdateBuffs();
            unit.isActionable = true;
        }

        // Sets the turn order of the next round, as FightWaveAsync walks allUnits from the start.
        SortUnits();
    }

    private static void Enrage(BattleUnit unit)
    {
        // Compounds each round: 100 grows to about 130, then 169.
        unit.attribute.physicalDamage += unit.attribute.physicalDamage.Times(STORM_GROWTH_PER_ROUND);
        unit.attribute.energyDamage += unit.attribute.energyDamage.Times(STORM_GROWTH_PER_ROUND);
    }
}
