namespace Frostline.Shared;

/// <summary>The lengths of a surface-detection run.</summary>
public enum SurfaceDetectDifficulty
{
    [KeyText("简单")] Easy = 0,
    [KeyText("普通")] Normal = 1,
    [KeyText("困难")] Hard = 2,
}
