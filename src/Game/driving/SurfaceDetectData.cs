namespace Frostline.Game;

/// <summary>The record of one surface-detection run: its length, the crystals not yet handed in and the next reward tier.</summary>
public sealed class SurfaceDetectData
{
    public int levelCount;
    public int USTCCount;
    public int rewardIndex;

    public void Reset() => (levelCount, USTCCount, rewardIndex) = (0, 0, 0);
}
