/*
 * Holds fixed colours for battle numbers, currencies and rarities, with a lookup for each of the
 * last two. Both lookups turn a game value into a position in a table, so the order of the entries
 * carries meaning. The rarity table stays private and is read through GetRarityColor or through
 * the property added to GameDefine.
 */
namespace Frostline.Game;

/// <summary>The colours that stand for a currency, a rarity or a kind of battle number.</summary>
public static class ColorDefine
{
    public static readonly Color MIX_DAMAGE_COLOR = Color.FromBytes(67, 105, 155);
    public static readonly Color PHYSICAL_DAMAGE_COLOR = Color.FromBytes(255, 255, 128);
    public static readonly Color PHYSICAL_CRI_COLOR = Color.FromBytes(255, 100, 70);
    public static readonly Color ENERGY_DAMAGE_COLOR = Color.FromBytes(0, 170, 255);
    public static readonly Color ENERGY_CRI_COLOR = Color.FromBytes(150, 0, 255);
    public static readonly Color HEAL_COLOR = Color.FromBytes(70, 255, 165);
    public static readonly Color MISS_COLOR = new(0.5f, 0.5f, 0.5f);
    public static readonly Color SKILL_COLOR = Color.FromBytes(255, 215, 0);
    public static readonly Color BUFF_COLOR = Color.FromBytes(0, 150, 0);
    public static readonly Color DEBUFF_COLOR = Color.FromBytes(200, 0, 0);
    public static readonly Color ANGER_COLOR = Color.FromBytes(255, 0, 0);

    /// <summary>
    /// The position is the numeric value of a CurrencyType, so the entries must keep the order of
    /// that enum.
    /// </summary>
    public static readonly IReadOnlyList<Color> CURRENCY_COLORS =
    [
        Color.FromBytes(250, 211, 25), Color.FromBytes(127, 6, 161), Color.FromBytes(1, 100, 182),
        Color.FromBytes(40, 225, 221), Color.FromBytes(9, 163, 85),
    ];

    /// <summary>
    /// Position is rarity minus one: five separate colours for 1 to 5, then one red repeated for 6
    /// to 10.
    /// </summary>
    private static readonly Color[] s_RarityColors =
    [
        Color.FromBytes(162, 159, 167), Color.FromBytes(125, 220, 140), Color.FromBytes(51, 172, 223),
        Color.FromBytes(192, 60, 161), Color.FromBytes(248, 161, 28), .. Enumerable.Repeat(Color.FromBytes(185, 60, 56), 5),
    ];

    extension(GameDefine)
    {
        /// <summary>The colours of rarity 1 to 10.</summary>
        public static IReadOnlyList<Color> RARITY_COLORS => s_RarityColors;
    }

    /// <summary>
    /// Not clamped: a value outside 0 to 4 throws.
    /// </summary>
    public static Color GetCurrencyColor(CurrencyType type) => CURRENCY_COLORS[(int)type];

    /// <summary>
    /// Clamped before the shift to a zero-based position, so rarity 0 or -3 gives the first colour
    /// and 7 gives position 6.
    /// </summary>
    public static Color GetRarityColor(int rarity) => s_RarityColors[Math.Clamp(rarity, 1, GameDefine.MAX_RARITY) - 1];
}
