namespace Frostline.Game;

/// <summary>The device vendor's push service.</summary>
public static class PushManager
{
    // TODO: register with the service.
    public static bool Initialize() => false;

    // TODO: set the daily delivery window.
    public static void SetAcceptTime(int startHour, int startMin, int endHour, int endMin) { }

    // TODO: create the channel.
    public static void RegisterNotificationChannel(string id, string name, string description, int importance) { }
}
