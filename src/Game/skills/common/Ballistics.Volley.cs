namespace Frostline.Game;

public static partial class Ballistics
{
    /// <summary>
    /// One shot at each target in turn: aim, fire and go on after a pause, while the shot flies. The last shot is awaited,
    /// and only then is the aim lowered.
    /// </summary>
    public static async Task VolleyAsync(
        BattleUnit user, IReadOnlyList<BattleUnit> targets, Func<BattleUnit, Task> aim, Func<BattleUnit, Task> shot, int spacingMs)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            await aim(targets[i]);
            user.Play(user.attackAnimation);
            if (i < targets.Count - 1)
            {
                shot(targets[i]).Forget();
                await user.Delay(spacingMs);
                continue;
            }

            await shot(targets[i]);
            user.EndAim();
        }
    }

    /// <summary>Up to <paramref name="count"/> different living enemies, drawn at random; all of them, in turn order, when few.</summary>
    public static List<BattleUnit> RandomEnemies(this BattleUnit user, int count) => user.LivingEnemies().RandomElements(count);
}
