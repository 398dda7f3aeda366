/*
 * Holds lifetime counters and highest values as plain fields, all of which travel through JSON as
 * text.
 */
namespace Frostline.Shared;

/// <summary>A player's lifetime statistics.</summary>
public sealed class StatData
{
    [TextCoded] public long totalPlayedSeconds;
    /// <summary>
    /// Needs no TextCoded, as SpecialNumberConverter takes BigInteger by its type.
    /// </summary>
    public BigInteger totalGold;
    [TextCoded] public long totalSnowFoxBadge;
    public BigInteger maxMemberCE;
    [TextCoded] public long maxMemberCount;
    [TextCoded] public long totalMonsterKilled;
    [TextCoded] public long totalBossKilled;
    [TextCoded] public long totalLoginDays;
    [TextCoded] public long totalEquipmentCreated;
    [TextCoded] public int skillLabelLevelUpCount;
    [TextCoded] public int totalRecharge;
    [TextCoded] public int totalRechargeSnowFoxBadge;
}
