namespace Frostline.Engine;

/// <summary>A range of atoms on one line; <c>top</c> counts down from the top of the block.</summary>
internal readonly record struct TextLine(int start, int end, float width, float top, float height, float fontSize)
{
    // Chinese type fills a square that reaches 0.88 em above the baseline and 0.12 em below it.
    private const float BaselineBelowMiddle = 0.38f;

    public float middle => top + height / 2;
    public float baseline => middle + fontSize * BaselineBelowMiddle;
}
