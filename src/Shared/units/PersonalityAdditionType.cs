namespace Frostline.Shared;

/// <summary>What a personality or a team addition raises.</summary>
public enum PersonalityAdditionType
{
    [KeyText("生命值")] Hp = 0,
    [KeyText("双输出")] DualDamage = 1,
    [KeyText("暴击")] Critical = 2,
    [KeyText("双防御")] DualDefence = 3,
    [KeyText("闪避")] Dodge = 4,
    [KeyText("速度")] Speed = 5,
}
