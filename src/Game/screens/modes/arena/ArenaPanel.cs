namespace Frostline.Game;

/// <summary>The arena: the player's arena level and a card for each arena type, which opens its sub-panel.</summary>
public sealed partial class ArenaPanel : UIPanelBaseWithExtra
{
    /// <summary>The arena type whose sub-panel was shown last.</summary>
    public static ArenaType currentArenaType { get; set; } = ArenaType.JointTraining;

    public IReadOnlyList<ArenaItem> arenaItems => m_ArenaItems;

    /// <summary>The arena level of an amount of arena experience, with the need of that level and what is left over.</summary>
    public static int GetArenaLevel(int arenaExp, out int currentNeedExp, out int remainExp)
    {
        var level = GameDefine.INIT_ARENA_LEVEL;
        (currentNeedExp, remainExp) = (GetNeed(level), arenaExp);
        while (remainExp >= currentNeedExp)
        {
            remainExp -= currentNeedExp;
            currentNeedExp = GetNeed(++level);
        }

        return level;
    }

    public static int GetArenaLevel(int arenaExp) => GetArenaLevel(arenaExp, out _, out _);

    public static int GetArenaLevelNeedExp(int level) => ArenaRules.EXP_PER_LEVEL + Math.Max(0, GameDefine.INIT_ARENA_LEVEL - level) / 10;

    public static int GetSelfArenaLevel() => GetArenaLevel(DataBridge.arenaExp.Value);

    protected override void OnAwake()
    {
        base.OnAwake();
        DataBridge.arenaExp.Subscribe(OnArenaExpChanged).AddTo(this);
    }

    protected override void OnHide()
    {
        base.OnHide();

        // A squad left open would keep another player's bonuses in force.
        if (FindSubPanel<ArenaTeamPanel>() is { isShow: true } team) team.Hide();
    }

    private static int GetNeed(int level) => ArenaRules.EXP_PER_LEVEL + Math.Max(0, GameDefine.INIT_ARENA_LEVEL - 1 - level) / 10;

    private void OnArenaExpChanged(int arenaExp)
    {
        var level = GetArenaLevel(arenaExp, out var need, out var left);
        m_ArenaLevelLabel.text = $"{level}";
        m_ArenaExpLabel.text = $"{left}/{need}";
        m_ArenaExpSlider.Set(left, need);
    }
}
