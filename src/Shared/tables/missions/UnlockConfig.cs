namespace Frostline.Shared;

/// <summary>The campaign level that opens a feature.</summary>
[Configuable]
public sealed class UnlockConfig
{
    public UnlockType unlockType = (UnlockType)(-1);
    public int chapter;
    public int level;
}
