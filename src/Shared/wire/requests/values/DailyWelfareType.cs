namespace Frostline.Shared;

/// <summary>What the daily welfare wheel can give.</summary>
public enum DailyWelfareType
{
    EquipmentMaterial,
    Gold,
    TrainingBook,
    SnowFoxBadge,
    CharacterIntel,
}
