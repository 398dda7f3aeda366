namespace Frostline.Game;

/// <summary>What the battle does with whole teams and lists of targets.</summary>
public static class UnitListExtensions
{
    /// <summary>An empty team counts as wiped out.</summary>
    public static bool IsWipedOut(this List<BattleUnit> team) => team.TrueForAll(static unit => unit.isDead);

    /// <summary>Starts an action on every unit in order, and waits for the last one's only.</summary>
    public static Task StartAllAwaitLast(this IReadOnlyList<BattleUnit> units, Func<BattleUnit, Task> action)
    {
        for (var i = 0; i < units.Count - 1; i++) action(units[i]).Forget();
        return units.Count > 0 ? action(units[^1]) : Task.CompletedTask;
    }
}
