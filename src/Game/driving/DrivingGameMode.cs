namespace Frostline.Game;

/// <summary>What a drive is for.</summary>
public enum DrivingGameMode
{
    SpeciaEvent = 0,
    Detect = 1,
}
