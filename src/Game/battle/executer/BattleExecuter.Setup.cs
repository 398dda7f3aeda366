/*
 * Readies a battle for the executer's field type and puts both teams on the field. SetUpFieldAsync
 * resets what the last run left, works out the starting level, wave and special monster rule, then
 * calls InitBattle. AdvanceToNextWaveAsync calls InitBattle again, and heroes already on the field
 * are then kept while the red team is replaced. SpawnRedTeamAsync picks the enemies by
 * currentLevel, currentWave or currentFloor, so these must be set before it runs.
 */
namespace Frostline.Game;

public sealed partial class BattleExecuter
{
    private const int LIMITED_ROUNDS = 10;
    private const int STORM_BOSS_FLOOR = 2000;
    private const int FIRST_SPECIAL_RULE_CHAPTER = 11;
    private const int SPECIAL_RULE_COUNT = 6;

    /// <summary>
    /// Null means that no special rule applies. SpawnMonstersAsync hands it to each monster, and
    /// the battle UI gets it too.
    /// </summary>
    private MonsterSpecialConfig? m_MonsterSpecialConfig;

    /// <summary>Finds the wave and the floor at which the current campaign level starts.</summary>
    public void RefreshInitWave()
    {
        const int waves = GameDefine.TOTAL_WAVE_PER_LEVEL;
        var record = GameData.current;
        var row = ConfigLoader.initWaveConfigs.FirstOrDefault(row => row.chapter == record.currentChapter && row.level == record.currentLevel);
        var skipped = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(SpaceTimeIncreaseNameType.SpaceTimeChariot);

        // The row's initWave counts the waves left to fight, so a level without a row skips none,
        // and the buff skips more. The cap leaves at least the last wave. If a level had 5 waves,
        // an initWave of 4 and a buff of 2 would give min(2 + 5 - 4, 4) = 3, and the battle would
        // start at wave 4.
        extraInitWave = Math.Min(skipped + waves - (row?.initWave ?? waves), waves - 1);
        initWave.Value = extraInitWave + 1;
        currentWave.Value = extraInitWave + 1;
        // The row above was found by the record's chapter and level, but the floor comes from the
        // reactive ones. Callers must bring the two into line first, or the monsters belong to
        // another level than the skipped waves.
        currentFloor.Value = GetFloorRange(currentChapter.Value, currentLevel.Value).first + extraInitWave;
    }

    /// <summary>Brings the heroes on once per run and a new red team for each wave, and puts them all in turn order.</summary>
    public async Task InitBattle()
    {
        // Taken before the first wait: afterwards lifetime may belong to a newer run, and this one
        // would go on to clear that run's red team.
        var run = lifetime;
        roundCount.Value = 1;
        m_HasDroppedWaveRewards = false;
        if (blueTeam.Count == 0) await SpawnBlueTeamAsync();
        else if (battleFieldType == BattleFieldType.MainBattlefield) blueTeam.ForEach(static unit => unit.RefreshCharacterAttribute());

        // A quit while the figures were loading has cleared the field, and a new run may be filling it already.
        run.ThrowIfCancellationRequested();
        DespawnTeam(redTeam);
        await SpawnRedTeamAsync();
        run.ThrowIfCancellationRequested();
        allUnits.ForEach(static unit => unit.isActionable = true);
        await Wait.NextFrame(run);
        SortUnits();
    }

    /// <summary>
    /// The unit joins the lists before its figure has loaded. Callers go through the slots in
    /// ascending order, which keeps the teams in slot order; FindNearestEnemy relies on that to
    /// stop at the back row.
    /// </summary>
    internal BattleUnit SpawnUnit(UnitForce force, int slot)
    {
        var unit = EntityFactory.Spawn<BattleUnit>(GetCell(force, slot));
        (force == UnitForce.Blue ? blueTeam : redTeam).Add(unit);
        allUnits.Add(unit);
        return unit;
    }

    internal void SortUnits()
    {
        allUnits.Sort();
        battleUI.RefreshUnitAvatars();
    }

    private async Task SetUpFieldAsync()
    {
        DespawnChildren(m_RewardDropContainer);
        MissionManager.ModifyMission(MissionType.Battles, 1);
        commanderEnergy.Value = GameDefine.MAX_COMMANDER_ENERGY;
        battleSpeed.Value = GameData.current.battleSpeed;
        canRevive = battleFieldType == BattleFieldType.MainBattlefield;
        maxRount = battleFieldType is BattleFieldType.JointTraining or BattleFieldType.SpaceTimeStorm ? LIMITED_ROUNDS : NO_ROUND_LIMIT;
        m_MonsterSpecialConfig = null;
        extraInitWave = 0;

        if (battleFieldType == BattleFieldType.MainBattlefield) SetUpCampaignLevel();
        else if (isEdgeZone) SetUpEdgeZoneArea();

        var run = lifetime;
        await InitBattle();
        run.ThrowIfCancellationRequested();
        isInBattle = true;
    }

    private void SetUpCampaignLevel()
    {
        var chapter = currentChapter.Value = GameData.current.currentChapter;
        var level = currentLevel.Value = GameData.current.currentLevel;
        RefreshInitWave();
        if (chapter >= FIRST_SPECIAL_RULE_CHAPTER) ChooseSpecialRule(GameDefine.TOTAL_LEVEL_PER_CHAPTER * chapter + level, every: 10);
    }

    private void SetUpEdgeZoneArea()
    {
        currentLevel.Value = GameData.current.flags.edgeZoneProgressDict.GetValueOrDefault(EdgeZonePanel.currentZoneType)?[0] ?? 1;
        initWave.Value = 1;
        currentWave.Value = 1;
        ChooseSpecialRule(currentLevel.Value, every: 5);
    }

    /// <summary>
    /// A stage that is no multiple of the interval leaves the rule unset. With every = 5, area 15
    /// gives 15 / 5 % 6 = 3, area 30 wraps round to 0 and area 7 has no rule. The result is cast to
    /// AttributeType, so the numeric values of that enum matter.
    /// </summary>
    private void ChooseSpecialRule(int stage, int every)
    {
        if (stage % every == 0) m_MonsterSpecialConfig = ConfigLoader.GetMonsterSpecialConfig((AttributeType)(stage / every % SPECIAL_RULE_COUNT));
    }

    private Task SpawnBlueTeamAsync()
    {
        if (battleFieldType == BattleFieldType.JointTraining) return SpawnSnapshotAsync(UnitForce.Blue, JointTrainingPanel.selfPlayerData!);

        var slots = Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT);
        // Empty slots stay in the array as nulls, because a hero's index is also its cell on the
        // field.
        return SpawnHeroesAsync(UnitForce.Blue, [.. slots.Select(slot => DataBridge.FindCharacterByTeamIndex(slot, battleFieldType))]);
    }

    private Task SpawnRedTeamAsync()
    {
        var (level, wave) = (currentLevel.Value, currentWave.Value);
        var spawn = battleFieldType switch
        {
            BattleFieldType.MainBattlefield => MonsterFactory.FindMonsterSpawnConfig(currentFloor.Value),
            BattleFieldType.ColdArea => ConfigLoader.GetColdAreaConfig(level, wave),
            BattleFieldType.SnowFoxOperation => ConfigLoader.GetSpecialEventMonsterSpawnConfig(DrivingGameManager.specialEventId, battlePointIndex),
            BattleFieldType.SpaceTimeStorm => MonsterFactory.FindMonsterSpawnConfig(STORM_BOSS_FLOOR),
            BattleFieldType.JointTraining => null,
            _ => ConfigLoader.GetTrainingConfig(level, wave),
        };
        // Comes before the null check below, since joint training has no spawn config: its
        // opponents are another player's heroes.
        battleUI.SetSpecialAttribute(spawn, m_MonsterSpecialConfig);

        return battleFieldType == BattleFieldType.JointTraining
            ? SpawnSnapshotAsync(UnitForce.Red, GameData.current.jointTrainingData.opponents[JointTrainingPanel.opponentIndex])
            : SpawnMonstersAsync(spawn ?? throw new InvalidOperationException($"No monsters for this {battleFieldType} wave"));
    }

    private Task SpawnSnapshotAsync(UnitForce force, ArenaPlayerData player)
    {
        // Attributes are fixed before the first wait. The override must not last longer: the campaign may be fighting too.
        BonusOverride.Begin(player);
        // Not awaited here: an async method runs in the caller until its first real wait, and the
        // override covers just that stretch. If the method throws, the exception goes into the
        // task, so End is still reached.
        var spawning = SpawnHeroesAsync(force, player.team);
        BonusOverride.End();
        return spawning;
    }

    internal async Task SpawnHeroesAsync(UnitForce force, CharacterData?[] heroes)
    {
        var additions = new Dictionary<TeamAdditionType, int>();
        TeamAdditionPanel.CalculateTeamAddition(heroes, additions);
        await Task.WhenAll(heroes.Select((hero, slot) =>
            hero is null ? Task.CompletedTask : SpawnUnit(force, slot).InitCharacterAsync(this, hero, slot, force)));
        ArrangeFormation(force);
        StartBehaviours(force == UnitForce.Blue ? blueTeam : redTeam, additions);
    }

    internal async Task SpawnMonstersAsync(MonsterSpawnConfig spawn)
    {
        // A zero in the spawn config marks an empty slot.
        await Task.WhenAll(Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT)
            .Where(slot => spawn[slot] != 0)
            .Select(slot => SpawnUnit(UnitForce.Red, slot).InitMonsterAsync(this, spawn[slot], spawn, m_MonsterSpecialConfig, slot)));
        ArrangeFormation(UnitForce.Red);

        var additions = new Dictionary<TeamAdditionType, int>();
        // The additions are worked out from the units' own configs, so the monsters have to be
        // spawned first. For heroes the data is at hand before spawning.
        TeamAdditionPanel.CalculateTeamAddition(redTeam.Select(static unit => unit.unitConfig), additions);
        StartBehaviours(redTeam, additions);
    }

    private static void StartBehaviours(List<BattleUnit> team, Dictionary<TeamAdditionType, int> additions)
    {
        foreach (var unit in team)
        {
            unit.ApplyTeamAddition(additions);
            unit.behaviourRunner.UnInit();
            unit.behaviourRunner.Init(unit);
        }
    }

    private void DespawnTeam(List<BattleUnit> team)
    {
        foreach (var unit in team) EntityFactory.Despawn(unit.node);
        // Looks the units up in the team list, so the team may be cleared only afterwards;
        // otherwise the fallen would stay in the turn order.
        allUnits.RemoveAll(team.Contains);
        team.Clear();
    }

    private static void DespawnChildren(Node container)
    {
        // Copied first, because despawning can change the list of children during the loop.
        foreach (var child in container.children.ToArray()) NamedPool.Despawn(child, delay: 0);
    }
}
