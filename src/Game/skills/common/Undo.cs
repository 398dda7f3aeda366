namespace Frostline.Game;

/// <summary>What a skill must put right when it ends, whether it ends well or not. Undone once.</summary>
public sealed class Undo(Action undo) : IDisposable
{
    private Action? m_Undo = undo;

    public void Dispose()
    {
        m_Undo?.Invoke();
        m_Undo = null;
    }
}

/// <summary>The scopes of a skill's show.</summary>
public static class SkillScopes
{
    /// <summary>The battlefield goes dark until the scope ends.</summary>
    public static Undo Darkened(this BattleExecuter executer)
    {
        executer.DarkenBackground();
        return new Undo(executer.RestoreBackground);
    }

    /// <summary>The figures hold their poses until the scope ends.</summary>
    public static Undo Frozen(this IReadOnlyList<BattleUnit> units)
    {
        var graphics = units.Select(static unit => unit.animator.skeletonGraphic).ToList();
        foreach (var graphic in graphics) graphic.freeze = true;
        return new Undo(() => graphics.ForEach(static graphic => graphic.freeze = false));
    }
}
