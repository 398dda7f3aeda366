namespace Frostline.Game.Tests;

/// <summary>The simulated rewarded video, as a player meets it.</summary>
public static class AdVideos
{
    /// <summary>Watches the video that is starting to its end, and closes it.</summary>
    public static void WatchAd(this Driver game)
    {
        game.Until("AdVideoView/Finish", RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + 5);
        game.Tap("AdVideoView/Finish");
    }
}
