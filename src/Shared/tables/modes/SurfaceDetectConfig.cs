namespace Frostline.Shared;

/// <summary>A surface-detection run's length and unlock point.</summary>
[Configuable]
public sealed class SurfaceDetectConfig
{
    public SurfaceDetectDifficulty difficulty;
    public int levelCount;
    public int unlockChapter;
    public int unlockLevel;
}
