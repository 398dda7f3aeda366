namespace Frostline.Game;

/// <summary>Describes one attack. All its targets get the same record, and so the same uuid.</summary>
public struct SkillExtraInfo
{
    public long uuid;
    public bool isNormalAttack;
    public float physicalDamagePercentage;
    public float energyDamagePercentage;
    public float physicalPenetration;
    public float energyPenetration;
    public float hit;
    public DamageType damageType;
    public bool ignoreDef;

    public static SkillExtraInfo Create(int pdp, int edp, DamageType damageType) => new()
    {
        uuid = WallClock.utcNow.ToUnixTimeMilliseconds(),
        physicalDamagePercentage = pdp,
        energyDamagePercentage = edp,
        damageType = damageType,
    };
}
