namespace Frostline.Shared;

/// <summary>The badges for reaching a campaign level, without and with the pass.</summary>
[Configuable]
public sealed class WelfareLevelConfig
{
    public int chapter;
    public int level;
    public int normalCount;
    public int passCount;
}
