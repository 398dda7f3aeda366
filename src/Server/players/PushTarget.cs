namespace Frostline.Server;

/// <summary>The device that a player's notifications go to.</summary>
public sealed class PushTarget
{
    public DeviceType deviceType = DeviceType.Invalid;
    public string? regId;

    public void Set(DeviceType type, string? id) => (deviceType, regId) = (type, id);
}
