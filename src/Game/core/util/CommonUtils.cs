/*
 * Delays go through RunAfter, which starts a wait and hands back the handle that cancels it. The
 * rolls forward to Rng.source, so they draw on the same source as other code that uses it.
 * Parabola adds 4 * height * (t - t * t) to the y of the straight line: height 2 at t 0.5 adds 2,
 * and at t 0 or 1 nothing.
 */
namespace Frostline.Game;

/// <summary>Delayed actions, throw arcs, and the shared rolls on the game's own source of chance.</summary>
public static class CommonUtils
{
    /// <summary>Disposing the result cancels the action.</summary>
    public static IDisposable DelaySecondDoAction(float delay, Action? action, bool ignoreTimeScale = false) =>
        RunAfter(token => ignoreTimeScale ? Wait.RealSeconds(delay, token) : Wait.Seconds(delay, token), action);

    public static IDisposable DelayFrameDoAction(int frameCount, Action? action) =>
        RunAfter(token => Wait.Frames(frameCount, token), action);

    public static void QuitApplication() => Platform.current.Quit();

    public static bool HitProbability(int prob, int min = 0, int max = 100) => Rng.source.HitProbability(prob, min, max);

    public static bool HitProbability(float prob, float min = 0, float max = 100) => Rng.source.HitProbability(prob, min, max);

    public static List<int> RandomNumbers(int min, int max, int count) => Rng.source.RandomNumbers(min, max, count);

    public static int RandomWeight(IReadOnlyList<int> weights) => Rng.source.RandomWeight(weights);

    public static T RandomEnum<T>() where T : struct, Enum => Rng.source.RandomEnum<T>();

    public static List<T> RandomElements<T>(this IReadOnlyList<T> list, int count) => Rng.source.RandomElements(list, count);

    public static T? RandomElement<T>(this IReadOnlyList<T>? list) => Rng.source.RandomElement(list);

    /// <summary>A point of an arc that is <paramref name="height"/> above the straight line at its middle.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Math.Clamp(t, 0, 1)) + new Vector2(0, 4 * (height * t - height * t * t));

    /// <summary>
    /// Takes the wait as a function because the token it needs is only created inside.
    /// </summary>
    private static CancellationDisposable RunAfter(Func<CancellationToken, Task> wait, Action? action)
    {
        var cancellation = new CancellationDisposable();
        // Not awaited, so the caller gets the handle while the wait is pending; a wait already
        // complete would run the action before the return.
        RunAsync().Forget();
        return cancellation;

        async Task RunAsync()
        {
            // A cancelled wait throws here, which skips the action; disposing after this point no
            // longer stops it.
            await wait(cancellation.Token);
            action?.Invoke();
        }
    }
}
