namespace Frostline.Shared;

/// <summary>How often a mall package can be taken.</summary>
public enum MallPackageType
{
    [KeyText("每日礼包")] DailyGiftPack = 1,
    [KeyText("每周礼包")] WeeklyGiftPack = 2,
    [KeyText("每月礼包")] MonthlyGiftPack = 3,
}
