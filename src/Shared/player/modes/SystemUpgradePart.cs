namespace Frostline.Shared;

/// <summary>The vehicle systems that the garage upgrades.</summary>
public enum SystemUpgradePart
{
    [KeyText("车身")] Body = 0,
    [KeyText("动力系统")] PowerSystem = 1,
    [KeyText("悬架系统")] SuspensionSystem = 2,
    [KeyText("辅助系统")] AuxiliarySystem = 3,
}
