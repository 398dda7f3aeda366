namespace Frostline.Shared;

/// <summary>What the daily welfare wheel can give. The key text names the reel's cell.</summary>
public enum DailyWelfareType
{
    [KeyText("装备材料")] EquipmentMaterial,
    [KeyText("金币")] Gold,
    [KeyText("训练书")] TrainingBook,
    [KeyText("雪狐徽章")] SnowFoxBadge,
    [KeyText("角色情报")] CharacterIntel,
}
