namespace Frostline.Game;

/// <summary>The device vendor's push service.</summary>
public static class PushManager
{
    public static DeviceType deviceType => DeviceType.Xiaomi;

    public static string regId => "";

    // TODO: register with the service.
    public static bool Initialize() => false;

    public static void EnablePush() { }

    public static void DisablePush() { }

    public static void SetAcceptTime(int startHour, int startMin, int endHour, int endMin) { }

    public static void RegisterNotificationChannel(string id, string name, string description, int importance) { }
}
