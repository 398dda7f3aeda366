namespace Frostline.Game;

/// <summary>Rewarded-video ads.</summary>
public static class AdSDK
{
    public static void Initialize() { }

    // TODO: play the video.
    public static void PlayRewardVideoAd(Action<bool, string>? callback, string scene) => callback?.Invoke(true, "");

    public static Task<(bool ok, string error)> PlayRewardVideoAdAsync(string scene) => Task.FromResult((true, ""));
}
