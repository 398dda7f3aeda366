namespace Frostline.Game;

/// <summary>A timed or permanent modifier on one battle unit.</summary>
public abstract class BuffBase
{
    /// <summary>The round count of a buff or device that never runs out.</summary>
    public const int PERMANENT = int.MaxValue;

    private bool m_HasInit;
    private string? m_IconPath;

    protected BuffBase() => buffType = Enum.Parse<BuffType>(GetType().Name);

    public BuffType buffType { get; }
    public virtual BuffCategory buffCategory => BuffCategory.Buff;
    public virtual bool showIcon => true;
    public string iconPath => m_IconPath ??= $"Icon_Buff_{buffType.keyText}";

    public BattleUnit target { get; private set; } = null!;
    public long value { get; private set; }
    public int totalRound { get; private set; }
    public int leftRound { get; internal set; }

    protected BattleExecuter executer => target.battleExecuter;

    public void Init(BattleUnit target)
    {
        if (m_HasInit) return;

        m_HasInit = true;
        this.target = target;
    }

    public void RefreshValues(int round, long value)
    {
        this.value = value;
        totalRound = leftRound = round;
    }

    public string GetName() => buffType.keyText.Translate();

    public abstract void OnAdded();

    public abstract void OnRemoved();

    /// <summary>Runs at every round end, the buff's last one included.</summary>
    public virtual void OnExecuted()
    {
    }

    public virtual void ModifyValue(long delta) => value += delta;

    /// <summary>Makes the buff's attribute change, and only that: it is repeated when the bearer's attributes are rebuilt.</summary>
    public virtual void ApplyToAttribute()
    {
    }

    /// <summary>Spawns an effect that encloses the bearer and follows it. Its template is drawn one world unit across.</summary>
    protected Node? SpawnAura(string effectName)
    {
        const float margin = 1.5f;
        if (executer.SpawnEffect(effectName, target.moveableTransform.position) is not { } aura) return null;

        var body = target.GetRect();
        aura.scale = new Vector2(margin * body.height / Stage.UnitsPerWorldUnit);
        aura.GetOrAdd<PositionFollower>().Follow(target.moveableTransform, new(0, body.center.Y / Stage.UnitsPerWorldUnit));
        return aura;
    }
}
