namespace Frostline.Game;

/// <summary>Runs the driving mini-game.</summary>
public sealed partial class DrivingGameManager : Component
{
    public static bool isDriving { get; private set; }

    public static DrivingGameMode gameMode { get; set; } = DrivingGameMode.Detect;

    public static Car? car => null;

    public static int specialEventId { get; set; }

    /// <summary>The encounter being fought.</summary>
    public static BattlePointComponent? battlePointComponent { get; set; }

    // TODO: record the car's pose when asked to.
    public static void UploadSpecialEventData(bool recordCardPosition) =>
        TcbUtil.CallAsync<string>(new UploadSpecialEventDataRequest(GameData.current.specialEventData), false).Forget();
}
