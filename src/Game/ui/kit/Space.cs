namespace Frostline.Game;

/// <summary>Gaps and paddings on the 8-unit grid.</summary>
public static class Space
{
    public const float xs = 4;
    public const float s = 8;
    public const float m = 16;
    public const float l = 24;
    public const float xl = 32;
}
