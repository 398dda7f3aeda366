namespace Frostline.Shared;

/// <summary>Redeem codes and the one-time rewards of the settings window's links.</summary>
public static class RedeemRules
{
    /// <summary>The type of a code that hands out the snow-fox pass again.</summary>
    public const string PASS_CHECK = "pass_check";

    /// <summary>The code that the client knows itself, unless the deployment settings name another.</summary>
    public const string DEFAULT_LOCAL_CODE = "frostlinefans";

    /// <summary>The badges of each link's reward; the settings window shows the same numbers.</summary>
    public static int BadgesOf(SettingRewardType type) => type switch
    {
        SettingRewardType.QQ => 50,
        SettingRewardType.WeiBo => 50,
        SettingRewardType.Rating => 100,
        _ => 0,
    };

    public static bool IsRewarded(GameData player, SettingRewardType type) => player.flags.settingRewardReceived.Contains(type);

    /// <summary>Marks a link's reward as taken and pays its badges.</summary>
    public static int ReceiveSettingReward(GameData player, SettingRewardType type)
    {
        player.flags.settingRewardReceived.Add(type);
        var badges = BadgesOf(type);
        player.AddBadges(badges);
        return badges;
    }
}

/// <summary>The reply to a redeem code: what it granted.</summary>
public sealed record RedeemResult(string type, int snowFoxBadge);
