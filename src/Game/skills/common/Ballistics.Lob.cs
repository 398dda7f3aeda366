namespace Frostline.Game;

public static partial class Ballistics
{
    /// <summary>
    /// An arc that rises <paramref name="height"/> above the straight line at its middle. The start is read at every
    /// step, so that a thrower's hand can lead it; the shell goes back to its pool at the end.
    /// </summary>
    public static async Task LobAsync(BattleUnit user, Node shell, Func<Vector2> start, Vector2 end, float height, float duration)
    {
        try
        {
            await user.Animate(Tweens.Value(shell, 0, 1, duration, t => shell.position = CommonUtils.Parabola(start(), end, height, t))
                .Eased(Ease.Linear));
        }
        finally
        {
            EffectFactory.Despawn(shell);
        }
    }

    public static Task LobAsync(BattleUnit user, Node shell, Vector2 start, Vector2 end, float height, float duration) =>
        LobAsync(user, shell, () => start, end, height, duration);
}
