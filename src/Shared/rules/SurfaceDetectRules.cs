namespace Frostline.Shared;

/// <summary>How many reward tiers one surface-detection run can claim.</summary>
public static class SurfaceDetectRules
{
    /// <summary>
    /// A run's map has a box in every connector block but the first, then the goal: one claim a block. The plan entered is
    /// not told to the backend, so the longest plan that the player has unlocked bounds every run.
    /// </summary>
    public static int MaxClaims(GameData player) =>
        ConfigLoader.surfaceDetectConfigs
            .Where(row => player.CheckLevelFinished(row.unlockChapter, row.unlockLevel))
            .Select(row => row.levelCount)
            .DefaultIfEmpty(0)
            .Max();
}
