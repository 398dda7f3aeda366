namespace Frostline.Shared;

/// <summary>The one-time rewards of the settings window.</summary>
public enum SettingRewardType
{
    QQ = 0,
    WeiBo = 1,
    Rating = 2,
}
