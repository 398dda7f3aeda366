namespace Frostline.Game;

/// <summary>One fighter on the battle grid, hero or monster. Pooled: each set-up begins a new life.</summary>
public sealed partial class BattleUnit : Component, IPoolable, IComparable<BattleUnit>
{
    /// <summary>World units per second.</summary>
    public const float MOVE_SPEED = 9;

    public const string ATTACK_POINT_NAME = "AttackPoint";
    public const string SHOOT_POINT_NAME = "ShootPoint";
    public const string DEFAULT_CAST_FX = "CastFX01";
    public const string REVIVE_FX = "ReviveFX";

    /// <summary>The pause with which hits, heals and buffs end, and which paces whoever awaits them.</summary>
    public const int TAIL_MS = 200;

    private readonly int m_TieKey = Rng.Range(0, int.MaxValue);
    private CancellationTokenSource? m_Life;

    public delegate void NonTargetDelegate(BattleUnit sender);

    public delegate void SingleTargetDelegate(BattleUnit sender, BattleUnit target);

    public delegate void DamageDelegate(BattleUnit sender, DamageInfo damageInfo);

    public delegate void OnHealingDelegate(BattleUnit sender, IReadOnlyList<BattleUnit> targets);

    public delegate void OnHealedDelegate(BattleUnit sender, BattleUnit source);

    public event SingleTargetDelegate? OnNormalAttack;
    public event DamageDelegate? OnInjured;
    public event DamageDelegate? OnCritical;
    public event OnHealingDelegate? OnHealing;
    public event OnHealedDelegate? OnHealed;
    public event NonTargetDelegate? OnDead;

    public BattleExecuter battleExecuter { get; private set; } = null!;
    public UnitForce unitForce { get; private set; }

    /// <summary>The slot in its side: 0 to 2 are the front row, 3 to 5 the back row.</summary>
    public int index { get; private set; }

    public UnitConfigBase unitConfig { get; private set; } = null!;
    public CharacterData? characterData { get; private set; }
    public WeaponData? primaryWeaponData { get; private set; }
    public int rarity { get; private set; }
    public UnitAttribute attribute { get; } = new();
    public AnimationType attackAnimation { get; private set; }
    public IReadOnlyDictionary<TeamAdditionType, int>? teamAdditionDict { get; private set; }

    public bool isMonster => unitConfig is MonsterConfig;
    public CareerConfig careerConfig => characterData?.careerConfig ?? unitConfig.careerConfig;
    public string unitName => unitConfig.GetName();
    public RaceType raceType => unitConfig.raceType;
    public DamageType damageType => unitConfig.careerConfig.damageType;
    public RowType rowType => index < BattleExecuter.LANE_COUNT ? RowType.Front : RowType.Back;

    /// <summary>The grid cell: x counts the rows from Blue's back to Red's back, y is the lane.</summary>
    public (int x, int y) location => ((unitForce, rowType) switch
    {
        (UnitForce.Blue, RowType.Back) => 0,
        (UnitForce.Blue, _) => 1,
        (_, RowType.Front) => 2,
        _ => 3,
    }, index % BattleExecuter.LANE_COUNT);

    public AttackType attackType =>
        attackAnimation is AnimationType.Shoot or AnimationType.DoubleShoot ? AttackType.Ranged : AttackType.Melee;

    public AttackEffects effects => primaryWeaponData?.effects
        ?? (attackType == AttackType.Ranged ? AttackEffects.commonShoot : AttackEffects.commonAttack);

    /// <summary>Cancelled when the unit leaves the field, so that nothing it began reaches into its next life.</summary>
    public CancellationToken lifetime => m_Life?.Token ?? new CancellationToken(canceled: true);

    public static int Distance(BattleUnit unit1, BattleUnit unit2) =>
        Math.Abs(unit1.location.x - unit2.location.x) + Math.Abs(unit1.location.y - unit2.location.y);

    /// <summary>The turn order: the faster unit comes first, and equals keep one order for good.</summary>
    public int CompareTo(BattleUnit? other) =>
        other is null ? -1 : (other.attribute.speed, other.m_TieKey).CompareTo((attribute.speed, m_TieKey));

    /// <summary>The living units of this side, this one included, in turn order.</summary>
    public List<BattleUnit> LivingAllies() => battleExecuter.allUnits.FindAll(unit => unit.unitForce == unitForce && !unit.isDead);

    /// <summary>The living units of the other side, in turn order.</summary>
    public List<BattleUnit> LivingEnemies() => battleExecuter.allUnits.FindAll(unit => unit.unitForce != unitForce && !unit.isDead);

    public TeamAdditionConfig? FindTeamAddition(TeamAdditionType type) =>
        teamAdditionDict is not null && teamAdditionDict.TryGetValue(type, out var level)
            ? TeamAdditionPanel.FindTeamAdditionConfig(type, level)
            : null;

    /// <summary>Waits in game time, which the battle speed does not shorten. Cancelled when the unit leaves the field.</summary>
    public Task Delay(int milliseconds) => Wait.Milliseconds(milliseconds, lifetime);

    /// <summary>Runs a tween at the battle speed and waits for it. Cancelled when the unit has left the field by then.</summary>
    public async Task Animate(Tween tween)
    {
        var life = lifetime;
        await tween.AtTimeScale(battleExecuter.timeScale);
        life.ThrowIfCancellationRequested();
    }

    public void TriggerNormalAttack(BattleUnit target) => OnNormalAttack?.Invoke(this, target);

    public void TriggerCritical(DamageInfo damageInfo) => OnCritical?.Invoke(this, damageInfo);
}
