namespace Frostline.Game;

/// <summary>The view and the driver of the battles of one field type. It is made on first use and then reused.</summary>
public sealed partial class BattleExecuter(BattleFieldType battleFieldType) : Component
{
    public const int LANE_COUNT = 3;
    public const int NO_ROUND_LIMIT = -1;

    private static readonly List<BattleExecuter> s_BattleExecuters = [];

    /// <summary>Raised when a campaign level is won for the first time, before the record's top level moves.</summary>
    public static event Action? OnNewMainLevelPassed;

    public static int monsterKilledCount { get; private set; }

    public BattleFieldType battleFieldType { get; } = battleFieldType;

    /// <summary>In turn order. The fallen stay in all three lists until their wave or the battle ends.</summary>
    public List<BattleUnit> allUnits { get; } = [];

    /// <summary>In slot order.</summary>
    public List<BattleUnit> blueTeam { get; } = [];

    /// <summary>In slot order.</summary>
    public List<BattleUnit> redTeam { get; } = [];

    public ReactiveProperty<int> currentChapter { get; } = new(1);

    /// <summary>The level in its chapter, or the area of an edge zone.</summary>
    public ReactiveProperty<int> currentLevel { get; } = new(1);

    /// <summary>The campaign's waves counted straight through.</summary>
    public ReactiveProperty<int> currentFloor { get; } = new(1);

    public ReactiveProperty<int> initWave { get; } = new(1);
    public ReactiveProperty<int> currentWave { get; } = new(1);
    public ReactiveProperty<int> roundCount { get; } = new(1);
    public ReactiveProperty<int> commanderEnergy { get; } = new(GameDefine.MAX_COMMANDER_ENERGY);

    public int extraInitWave { get; private set; }
    public int maxRount { get; private set; } = NO_ROUND_LIMIT;
    public bool canRevive { get; private set; } = true;
    public bool isInWave { get; internal set; }
    public bool isInBattle { get; internal set; }

    /// <summary>The storm boss's hit points at the start of the challenge; the storm screen sets it before the run.</summary>
    public ulong STSBossHp { get; set; }

    public bool canAutoContinue => !UnlockManager.CheckIsLocked(UnlockType.ContinuousBattle);

    internal static int battlePointIndex => DrivingGameManager.battlePointComponent?.index ?? 0;

    private bool isEdgeZone => battleFieldType is BattleFieldType.ColdArea
        or BattleFieldType.CombatTraining or BattleFieldType.TechTraining or BattleFieldType.StrategyTraining;

    public static Task<BattleExecuter> GetOrCreateBattleExecuterAsync(
        BattleFieldType battleFieldType, Node parent, Node? matchRectTransform = null)
    {
        if (FindBattleExecuter(battleFieldType) is not { } executer)
        {
            executer = parent.AddChild(Node.With(new BattleExecuter(battleFieldType), $"BattleExecuter-{battleFieldType}"));
            s_BattleExecuters.Add(executer.MatchRect(matchRectTransform));
        }

        return Task.FromResult(executer);
    }

    public static BattleExecuter? FindBattleExecuter(BattleFieldType battleFieldType) =>
        s_BattleExecuters.Find(executer => executer.battleFieldType == battleFieldType && !executer.isDestroyed);

    public static void ReleaseBattleExecuter(BattleExecuter? executer)
    {
        if (executer is null) return;

        s_BattleExecuters.Remove(executer);
        executer.node.Destroy();
    }

    /// <summary>The first and the last floor of a campaign level.</summary>
    public static (int first, int last) GetFloorRange(int chapter, int level)
    {
        var last = GameDefine.TOTAL_WAVE_PER_CHAPTER * (chapter - 1) + GameDefine.TOTAL_WAVE_PER_LEVEL * level;
        return (last - GameDefine.TOTAL_WAVE_PER_LEVEL + 1, last);
    }

    public static MonsterWaveType GetMonsterWaveType(int level, int wave) => (level, wave) switch
    {
        (GameDefine.TOTAL_LEVEL_PER_CHAPTER, GameDefine.TOTAL_WAVE_PER_LEVEL) => MonsterWaveType.Boss,
        (_, GameDefine.TOTAL_WAVE_PER_LEVEL) => MonsterWaveType.Elite,
        _ => MonsterWaveType.Normal,
    };

    public string GetLevelString() => $"{currentChapter.Value}-{currentLevel.Value}";

    public List<BattleUnit> GetEnemyTeam(UnitForce selfForce) => selfForce == UnitForce.Blue ? redTeam : blueTeam;

    /// <summary>The nearest living enemy of the front row, or of the back row once the front has fallen.</summary>
    public BattleUnit? FindNearestEnemy(BattleUnit self)
    {
        BattleUnit? nearest = null;
        foreach (var enemy in GetEnemyTeam(self.unitForce))
        {
            if (enemy.isDead) continue;
            if (nearest is { rowType: RowType.Front } && enemy.rowType == RowType.Back) break;
            if (nearest is null || BattleUnit.Distance(self, enemy) < BattleUnit.Distance(self, nearest)) nearest = enemy;
        }

        return nearest;
    }

    protected override void Awake()
    {
        currentChapter.Value = GameData.current.currentChapter;
        currentLevel.Value = GameData.current.currentLevel;
        battleSpeed.Subscribe(ChangeBattleSpeed).AddTo(this);
        currentChapter.Subscribe(LoadBattleMap).AddTo(this);
    }

    protected override void OnDestroy()
    {
        s_BattleExecuters.Remove(this);
        CancelRun();
        isInBattle = isInWave = false;
        Time.timeScale = 1;
        visible = false;
    }
}
