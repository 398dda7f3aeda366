/*
 * Rolls, books and shows the rewards of the main battlefield, and drops energy balls for kills on
 * every field. Amounts are booked when the last monster of a wave falls, so the reward icons that
 * fly to the button carry no value. Energy balls differ: each adds commander energy only when it
 * arrives. Booked rewards go both to the run's total and to a separate collection that waits for
 * upload.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private const float PICK_DURATION = 0.75f;
    private const float PICKED_SCALE = 0.2f;
    private const int GLOW_MS = 100;
    /// <summary>
    /// These two only give kill drops an icon; they are not booked.
    /// </summary>
    private static readonly BattleReward s_GoldDrop = new() { rewardType = BattleRewardType.Gold };
    private static readonly BattleReward s_TrainingBookDrop = new() { rewardType = BattleRewardType.TrainingBook };

    private readonly BattleRewardCollection m_TempRewardCollection = new();
    private readonly BattleRewardCollection m_FirstPassRewardCollection = new();
    /// <summary>
    /// Outlives the clearing of the field, unlike the run's total; QuitAsync empties it when
    /// rewards are to be discarded.
    /// </summary>
    private readonly BattleRewardCollection m_UploadRewardCollection = new();
    /// <summary>
    /// Keeps one wave from being rolled twice if the red team is found wiped out again.
    /// </summary>
    private bool m_HasDroppedWaveRewards;
    private bool m_DiscardsRewards;

    /// <summary>All that this run has yielded.</summary>
    public BattleRewardCollection rewardCollection { get; } = new();

    public static void UploadLevelInfo() => UploadLevelInfoAsync(GameData.current).Forget();

    /// <summary>What fails to upload stays for the next time.</summary>
    public void UploadRewards() => m_UploadRewardCollection.ApplyAsync(triggerEvent: false).Forget();

    /// <summary>Rolls and books the wave's rewards. The icons that drop are only a show.</summary>
    public void DropTempBattleRewards()
    {
        var chapter = currentChapter.Value;
        var scene = GetMonsterWaveType(currentLevel.Value, currentWave.Value) switch
        {
            MonsterWaveType.Boss => BattleRewardScene.BossBattle,
            MonsterWaveType.Elite => BattleRewardScene.EliteBattle,
            _ => BattleRewardScene.NormalBattle,
        };
        m_TempRewardCollection.Clear();
        BattleRewardManager.CalculateRewards(chapter, currentLevel.Value, scene, m_TempRewardCollection);
        // Booked before any icon falls, so clearing the field loses nothing.
        Book(m_TempRewardCollection);

        // Counts below 1 get no icon but are booked all the same.
        foreach (var reward in m_TempRewardCollection.rewards.Where(static reward => reward.count >= 1))
        {
            // Gold and books show a random number of icons that grows with the chapter, not with
            // the amount; other rewards show one per piece, so a count of 5 drops five.
            var icons = reward.rewardType switch
            {
                BattleRewardType.Gold => Rng.Range(chapter, chapter + 3),
                BattleRewardType.TrainingBook => Rng.Range(chapter, chapter + 4),
                _ => reward.count,
            };
            for (var i = 0; i < icons; i++) DropBattleReward(m_RedTeamRoot.position, reward, isEnergyBall: false);
        }
    }

    public void DropBattleReward(Vector2 position, BattleReward? reward, bool isEnergyBall)
    {
        var drop = EntityFactory.Spawn<BattleRewardEntity>(m_RewardDropContainer);
        // With a reward given, isEnergyBall is ignored.
        if (reward is null) drop.isEnergyBall = isEnergyBall;
        else drop.reward = reward;
        drop.Drop(position, PickBattleRewardEntity, timeScale);
    }

    public void PickBattleRewardEntity(BattleRewardEntity entity)
    {
        // PickAsync sets hasPicked before its first await, so a second pick of the same drop does
        // nothing.
        if (!entity.hasPicked) PickAsync(entity).Forget();
    }

    public void PickAllRewards()
    {
        battleUI.rewardPanel.RefreshRewards();
        foreach (var drop in m_RewardDropContainer.children) PickBattleRewardEntity(drop.Require<BattleRewardEntity>());
    }

    internal void OnMonsterKilled(BattleUnit monster)
    {
        monsterKilledCount++;
        var feet = monster.GetFootPosition();
        for (var balls = Rng.Range(1, 3); balls > 0; balls--) DropBattleReward(feet, null, isEnergyBall: true);
        // Other battlefields yield energy balls only.
        if (battleFieldType != BattleFieldType.MainBattlefield) return;

        if (Rng.value > 0.5f) DropBattleReward(feet, s_GoldDrop, isEnergyBall: false);
        if (Rng.value > 0.5f) DropBattleReward(feet, s_TrainingBookDrop, isEnergyBall: false);
        // The kill that wipes out the red team triggers the wave's rewards, once.
        if (m_HasDroppedWaveRewards || !redTeam.IsWipedOut()) return;

        m_HasDroppedWaveRewards = true;
        DropTempBattleRewards();
    }

    private void Book(BattleRewardCollection rewards)
    {
        rewardCollection.Append(rewards);
        m_UploadRewardCollection.Append(rewards);
    }

    private async Task PickAsync(BattleRewardEntity entity)
    {
        entity.hasPicked = true;
        var target = entity.isEnergyBall ? battleUI.commanderEnergyProgressbar.node : battleUI.rewardButton.node;
        // The target sits in another layer, so its centre is converted into the container's
        // coordinates, which the tween works in.
        var (drop, destination) = (entity.node, m_RewardDropContainer.CanvasToLocal(target.canvasRect.center));
        // Stops any tween still moving the drop, which would fight the flight.
        drop.KillTweens();
        // Not awaited: it lasts as long as the flight awaited next.
        _ = drop.TweenScale(PICKED_SCALE, PICK_DURATION).Eased(Ease.InBack).AtTimeScale(timeScale);
        await drop.TweenLocalPosition(destination, PICK_DURATION).Eased(Ease.InBack).AtTimeScale(timeScale);

        // The field was cleared in mid-flight.
        if (drop.parent is null) return;

        // Added on arrival, so a ball cleared in flight gives nothing; at the maximum a further
        // ball changes nothing.
        if (entity.isEnergyBall) commanderEnergy.Value = Math.Clamp(commanderEnergy.Value + 1, 0, GameDefine.MAX_COMMANDER_ENERGY);
        EntityFactory.Despawn(drop);
        if (target.GetInChildren<Graphic>() is not { } graphic) return;

        graphic.material = Engine.Material.Glow;
        await Wait.Milliseconds(GLOW_MS);
        graphic.material = Engine.Material.Normal;
    }

    private static async Task UploadLevelInfoAsync(GameData record)
    {
        var request = new UploadLevelInfoRequest(
            record.currentChapter, record.currentLevel, record.topChapter, record.topLevel, record.speedEngineRemainTime);
        var reply = await TcbUtil.CallAsync<string>(request, triggerEvent: false);
        // A failure is only logged; the values stay in the record.
        if (!reply.succeed) Log.Error("关卡信息上传失败：" + reply.msg);
    }
}
