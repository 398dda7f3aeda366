namespace Frostline.Shared;

/// <summary>A campaign level that is played with fewer than ten waves.</summary>
[Configuable]
public sealed class InitWaveConfig
{
    public int chapter;
    public int level;

    /// <summary>The number of waves played.</summary>
    public int initWave;
}
