using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    private const int DriveLevelCount = 5;
    private const int DriveTurnFrames = 90;

    /// <summary>
    /// A detection run, the car going up and down its map with its tracks behind it and every piece on show. The car is
    /// kept shielded, so that the rocks it hits do not end the run before the frames are counted.
    /// </summary>
    private static Dictionary<string, double?> MeasureDrive()
    {
        using var game = new Driver(LaunchSettings.Load(s_WindowOptions));
        var floor = new Floor(game);
        game.Begin(Presets.MidGame);
        DrivingGameManager.surfaceDetectData.levelCount = DriveLevelCount;
        game.Await(DrivingGameManager.StartGame(DrivingGameMode.Detect), 20);
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");

        var car = DrivingGameManager.car!;
        var (drive, frame, key) = (new Frames(), 0, Key.Up);
        game.stage.input.PressKey(key);
        while (drive.count < MeasuredFrames)
        {
            floor.Alternate(drive, () => false, () =>
            {
                car.isInvincible = true;
                if (++frame % DriveTurnFrames != 0) return;

                game.stage.input.ReleaseKey(key);
                key = key == Key.Up ? Key.Down : Key.Up;
                game.stage.input.PressKey(key);
            });
        }

        return new()
        {
            ["driveFrameMs"] = Round(Median(drive.ms)),
            ["driveFrameP99Ms"] = Round(Percentile(drive.ms, 0.99)),
            ["driveFloorFrameMs"] = Round(Median(floor.frames.ms)),
        };
    }
}
