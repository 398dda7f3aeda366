/*
 * Builds forty snowflake pictures in Layout and sets each of them falling and swaying in Start.
 * Size, opacity, position and speed come from Spread, which turns a flake's index and a salt into
 * a repeatable fraction. Fall runs one tween for the height and another for the sideways sway on
 * the same node.
 */
namespace Frostline.Game;

/// <summary>Light snow drifting down over the hub. The flakes are scattered by a fixed pattern, so every run looks the same.</summary>
public sealed class Snowfall : View
{
    private const int FlakeCount = 40;
    private const float Golden = 0.618034f;
    /// <summary>
    /// The fall runs from Top to -Top. The margin of 40 exceeds the largest flake's size of 28, so
    /// the jump back up happens outside half the stage's height.
    /// </summary>
    private const float Top = Stage.Height / 2 + 40;
    private const float SwayWidth = 18;

    protected override SceneObject Layout() =>
        Stack(Enumerable.Range(0, FlakeCount).Select(index => Picture("Mark_Snowflake", 10 + Spread(index, 3) * 18)
                .Tinted(Color.white.WithAlpha(0.35f + Spread(index, 5) * 0.45f)).At(0, 0).Named($"Flake{index}")))
            .Fill().Named("Snowfall");

    protected override void Start()
    {
        foreach (var (index, flake) in node.children.Index()) Fall(flake, index);
    }

    /// <summary>A number from 0 to 1 that looks random and is the same every time.</summary>
    private static float Spread(int index, int salt) => (index * Golden * salt + salt * 0.37f) % 1;

    private static void Fall(Node flake, int index)
    {
        var x = (Spread(index, 1) - 0.5f) * Stage.Width;
        var seconds = 9 + Spread(index, 7) * 8;
        var start = Top - Spread(index, 2) * 2 * Top;
        flake.anchoredPosition = new Vector2(x, start);
        var fullFall = () => Tweens.Value(flake, Top, -Top, seconds, y => flake.anchoredPosition = flake.anchoredPosition with { Y = y })
            .Looped();
        // The first fall starts partway down and takes its share of the full time, so the speed
        // matches the later falls. Flake 0 starts at -0.48 of Top, with 0.26 of the way left:
        // about 3.6 of its 13.7 seconds.
        Tweens.Value(flake, start, -Top, seconds * (start + Top) / (2 * Top),
                y => flake.anchoredPosition = flake.anchoredPosition with { Y = y })
            .OnComplete(() => fullFall());
        // This tween writes X and the fall writes Y; each copies the other coordinate from the
        // current position, so neither undoes the other.
        Tweens.Value(flake, x - SwayWidth, x + SwayWidth, 2 + Spread(index, 11) * 2,
                sway => flake.anchoredPosition = flake.anchoredPosition with { X = sway })
            .Eased(Ease.InOutQuad).Looped(yoyo: true);
    }
}
