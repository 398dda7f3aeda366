namespace Frostline.Shared;

/// <summary>A page of the commander's illustrated manual.</summary>
[Configuable]
public sealed class CommanderManualConfig
{
    public int chapter;
    public int page;
    public int unlockPoint;
    public int snowFoxBadge;
}
