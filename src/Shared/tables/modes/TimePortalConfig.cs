namespace Frostline.Shared;

/// <summary>The experience of a time-portal level.</summary>
[Configuable]
public sealed class TimePortalConfig
{
    public int level;
    public int exp;
}
