namespace Frostline.Game;

/// <summary>Rewarded-video ads.</summary>
public static class AdSDK
{
    // TODO: start the ad service.
    public static void Initialize() { }
}
