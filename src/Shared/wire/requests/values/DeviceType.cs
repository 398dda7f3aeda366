namespace Frostline.Shared;

/// <summary>Whose push service a device is registered with.</summary>
public enum DeviceType
{
    Invalid = -1,
    iOS,
    Xiaomi,
    Huawei,
    Oppo,
}
