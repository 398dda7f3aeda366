namespace Frostline.Shared;

/// <summary>The rankings from x to y; a y of -1 leaves the band open.</summary>
public sealed class RankingRange
{
    public int x;
    public int y;

    public const int OPEN = -1;

    public bool Contains(int ranking) => ranking >= x && (y == OPEN || ranking <= y);
}
