/*
 * Holds the fixed looks that floating battle texts choose from, each a colour, a font size and the
 * way the text travels.
 */
namespace Frostline.Game;

/// <summary>The look of a text that floats over a unit. The rise is given for a unit on the left side.</summary>
public readonly record struct BattleTextStyle(Color color, int fontSize, Vector2 rise)
{
    public static readonly BattleTextStyle miss = new(ColorDefine.MISS_COLOR, 30, new(0, 80));
    /// <summary>
    /// A critical hit is written 10 larger than a plain one and climbs half as high: 50 and 40 here
    /// against 40 and 80, and 30 against 60 for energy.
    /// </summary>
    public static readonly BattleTextStyle physical = new(ColorDefine.PHYSICAL_DAMAGE_COLOR, 40, new(-40, 80));
    public static readonly BattleTextStyle physicalCritical = new(ColorDefine.PHYSICAL_CRI_COLOR, 50, new(-10, 40));
    public static readonly BattleTextStyle energy = new(ColorDefine.ENERGY_DAMAGE_COLOR, 40, new(-60, 60));
    public static readonly BattleTextStyle energyCritical = new(ColorDefine.ENERGY_CRI_COLOR, 50, new(-50, 30));
    /// <summary>
    /// Shares colour and size with a miss, but drifts the opposite way to the damage numbers, which
    /// keeps the two apart.
    /// </summary>
    public static readonly BattleTextStyle absorbed = new(ColorDefine.MISS_COLOR, 30, new(60, 80));
    public static readonly BattleTextStyle heal = new(ColorDefine.HEAL_COLOR, 35, new(0, 60));
    public static readonly BattleTextStyle skill = new(ColorDefine.SKILL_COLOR, 40, new(0, 80));
    public static readonly BattleTextStyle blessing = new(ColorDefine.BUFF_COLOR, 40, new(0, 80));
    /// <summary>
    /// With no rise the text has no travel of its own.
    /// </summary>
    public static readonly BattleTextStyle defused = new(ColorDefine.BUFF_COLOR, 40, Vector2.Zero);
    public static readonly BattleTextStyle buff = new(ColorDefine.BUFF_COLOR, 25, new(0, 80));
    public static readonly BattleTextStyle debuff = new(ColorDefine.DEBUFF_COLOR, 25, new(0, 80));
}
