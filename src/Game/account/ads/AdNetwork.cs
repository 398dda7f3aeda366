namespace Frostline.Game;

/// <summary>
/// Stands in for the publisher's ad network. Its videos are drawn by the game itself and say plainly that they are
/// simulated; nothing is fetched and nothing leaves the machine.
/// </summary>
public static class AdNetwork
{
    public static bool isInitialized { get; private set; }

    public interface IInitListener
    {
        void OnSuccess();

        void OnFailed(string message);
    }

    public static void Init(Platform activity, string appId, IInitListener listener)
    {
        isInitialized = true;
        listener.OnSuccess();
    }
}
