namespace Frostline.Game;

/// <summary>Keeps the player's statistics and uploads their changes.</summary>
public static class AchievementManager
{
    /// <summary>Raised by every report, whether or not it changed a value.</summary>
    public static event Action? OnStatChanged;

    public static IReadOnlyList<AchievementConfig> achievementConfigs => StatRules.achievementConfigs;

    public static AchievementConfig? GetAchievementConfig(StatType statType, int stage) =>
        StatRules.GetAchievementConfig(statType, stage);

    public static BigInteger GetCurrentStatValue(StatType statType) => StatRules.GetValue(GameData.current, statType);

    /// <summary>Reports an amount to add to a total, or a value that may be a new highest.</summary>
    public static void ModifyStat(StatType statType, BigInteger value)
    {
        var hasChanged = StatRules.Modify(GameData.current, statType, value);
        OnStatChanged?.Invoke();
        if (hasChanged) UploadAsync(statType, value).Forget();
    }

    private static async Task UploadAsync(StatType statType, BigInteger value)
    {
        var isText = statType is StatType.TotalGold or StatType.TotalSnowFoxBadge or StatType.MaxMemberCE;
        var request = new ModifyStatDataRequest(
            StatRules.IsRaiseOnly(statType), StatRules.uploadKeys[statType], isText ? value.ToString() : (int)value);
        var reply = await TcbUtil.CallAsync(request, triggerEvent: false);
        if (!reply.succeed) Log.Error($"统计数据上传失败：{reply.msg}");
    }
}
