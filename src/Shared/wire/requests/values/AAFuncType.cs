namespace Frostline.Shared;

/// <summary>The commands of the minor-protection function.</summary>
public enum AAFuncType
{
    RealNameCertification,
    DataUpdate,
    HolidayData,
    Recharge,
}
