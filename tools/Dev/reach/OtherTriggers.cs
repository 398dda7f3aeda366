namespace Frostline.Dev;

/// <summary>Panels that no tap from the hub opens, because the start, the guide, a push, a battle or a key shows them.</summary>
public static class OtherTriggers
{
    public static IReadOnlyDictionary<string, string> panels { get; } = new Dictionary<string, string>
    {
        [nameof(AuthPanel)] = "the login screen: every start, and signing out (指挥官 > 登出 > 确认), which ends the crawl",
        [nameof(IntroComic)] = "the guide's opening comic, at the first start of a new player",
        [nameof(SmsNoticePanel)] = "the simulated text message with the code, when a code is asked for on the login screen",
        [nameof(PushNoticePanel)] = "a notice the server pushes, shown when it arrives",
        [nameof(RatingPanel)] = "the rating prompt after a won campaign battle, once the player has won enough",
        [nameof(DebugPanel)] = "the developer console, on the backquote key",
    };
}
