namespace Frostline.Shared;

/// <summary>The attributes that a level's special rule can raise.</summary>
public enum AttributeType
{
    [KeyText("物理伤害减免")] PhysicalDamageReduce = 0,
    [KeyText("能量伤害减免")] EnergyDamageReduce = 1,
    [KeyText("速度")] Speed = 2,
    [KeyText("闪避率")] DodgeRate = 3,
    [KeyText("伤害反弹")] DamageReflection = 4,
    [KeyText("命中率")] HitRate = 5,
}
