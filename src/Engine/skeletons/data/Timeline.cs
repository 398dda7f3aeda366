/*
 * Answers the value of one animated number at a given time. It holds the first value before the
 * first key and the last value after the last, and blends between two keys by the curve of the
 * later one. There must be at least one key, in rising order of time.
 */
namespace Frostline.Engine;

/// <summary>Keys for one number of a pose. Each key's curve shapes the way to it from the key before.</summary>
public sealed record Timeline(int target, PoseChannel channel, Timeline.Key[] keys)
{
    public const char Smooth = '~';
    public const char Accelerate = '<';
    public const char Decelerate = '>';
    public const char Linear = '=';
    public const char Step = '!';

    public readonly record struct Key(float time, float value, char curve);

    public float Sample(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].time <= time) next++;
        if (next == 0) return keys[0].value;
        if (next == keys.Length) return keys[^1].value;

        var (from, to) = (keys[next - 1], keys[next]);
        // The loop leaves from.time <= time < to.time, so the divisor is above zero. Halfway from
        // 0 to 10, Smooth gives 5, Accelerate 2.5, Decelerate 7.5 and Step still 0.
        var t = (time - from.time) / (to.time - from.time);
        return float.Lerp(from.value, to.value, to.curve switch
        {
            Accelerate => t * t,
            Decelerate => t * (2 - t),
            Linear => t,
            Step => 0,
            _ => t * t * (3 - 2 * t),
        });
    }
}
