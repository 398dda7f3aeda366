namespace Frostline.Shared;

/// <summary>The kind of damage that a career or a skill deals.</summary>
public enum DamageType
{
    [KeyText("物理")] Physical = 0,
    [KeyText("能量")] Energy = 1,
    [KeyText("混合")] Mixed = 2,
    [KeyText("无")] None = 3,
}
