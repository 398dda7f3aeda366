namespace Frostline.Shared;

/// <summary>Who vouches for a player at login.</summary>
public enum LoginProvider
{
    Phone,
    Publisher,
    Wechat,
    Apple,
}
