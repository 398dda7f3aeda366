/*
 * Maps a progress t to an eased progress, with the ends pinned to 0 and 1. Evaluate holds the
 * formulas of the ingoing curves and hands the others to Out and InOut, which call Evaluate again
 * with the ingoing curve and a mirrored or rescaled t. OutElastic and OutBounce have no ingoing
 * partner and are computed directly.
 */
namespace Frostline.Engine;

/// <summary>The easing curves. Each is defined going in; going out is its mirror image.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0 before it rises: at t = 0.5 it gives about -0.088, so OutBack gives
    /// about 1.088 there. Callers must accept values outside 0 to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// The ends are cut off first because some formulas miss them: InExpo would give 2^-10 at 0.
    /// </summary>
    public static float Evaluate(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutQuart => Out(Ease.InQuart, t),
            Ease.OutExpo => Out(Ease.InExpo, t),
            Ease.OutCirc => Out(Ease.InCirc, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t),
            _ => t,
        },
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    /// <summary>
    /// Each half is the ingoing curve at double pace and half height, the second one mirrored.
    /// InQuad at t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2;

    /// <summary>A fall and three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        // Each arc is a parabola that reaches 1 at halfLength from its apex, so neighbouring arcs
        // meet there. At t = 0.5 time is 1.375, and the result is 1 - 0.25 + 0.0156 = 0.766.
        var (apex, halfLength) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfLength * halfLength + (time - apex) * (time - apex);
    }
}
