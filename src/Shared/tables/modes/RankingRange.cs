namespace Frostline.Shared;

/// <summary>The rankings from x to y; a y of -1 leaves the band open.</summary>
public sealed class RankingRange
{
    public int x;
    public int y;
}
