/*
 * Checks, spends and adds the gold, badges, energy and crystals of the current record. A Use
 * method runs its Check first, which toasts a shortage, and asks the record to spend only when
 * that passes. The Add methods always change the record, and showExtra only decides whether the
 * player is told.
 */
namespace Frostline.Game;

public static partial class DataBridge
{
    /// <summary>
    /// A balance equal to the count is enough: 50 gold pays a cost of 50, while 49 brings the
    /// shortage toast and false.
    /// </summary>
    public static bool CheckGold(BigInteger count) => Check(s_Record.gold >= count, CurrencyType.Gold);

    public static bool CheckSnowFoxBadge(int count) => Check(s_Record.snowFoxBadge >= count, CurrencyType.SnowFoxBadge);

    public static bool CheckSpaceTimeEnergy(int count) => Check(s_Record.spaceTimeEnergy >= count, CurrencyType.SpaceTimeEnergy);

    public static bool CheckSpaceTimeCrystal(int count) =>
        Check(s_Record.spaceTimeCrystal >= count, CurrencyType.SpaceTimeCrystal);

    /// <summary>
    /// The order matters: a failed check has already told the player why, and &amp;&amp; then keeps
    /// the spend from being tried.
    /// </summary>
    public static bool UseGold(BigInteger count) => CheckGold(count) && s_Record.TrySpendGold(count);

    public static bool UseSnowFoxBadge(int count) => CheckSnowFoxBadge(count) && s_Record.TrySpendBadges(count);

    public static bool UseSpaceTimeEnergy(int count) => CheckSpaceTimeEnergy(count) && s_Record.TrySpendEnergy(count);

    public static bool UseSpaceTimeCrystal(int count) => CheckSpaceTimeCrystal(count) && s_Record.TrySpendCrystals(count);

    public static void AddGold(BigInteger count, bool showExtra = false)
    {
        s_Record.AddGold(count);
        if (showExtra && !count.IsZero) ToastGain(CurrencyType.Gold.keyText, count.ToUnitString());
    }

    public static void AddSnowFoxBadge(int count, bool showExtra = false)
    {
        s_Record.AddBadges(count);
        if (showExtra && count > 0) ToastGain(CurrencyType.SnowFoxBadge.keyText, count.ToUnitString());
    }

    public static void AddSpaceTimeEnergy(int count, bool showExtra = false)
    {
        s_Record.spaceTimeEnergy += count;
        if (showExtra) ToastGain(CurrencyType.SpaceTimeEnergy.keyText, count.ToUnitString());
    }

    public static void AddSpaceTimeCrystal(int count, bool showExtra = false)
    {
        s_Record.spaceTimeCrystal += count;
        if (showExtra) ToastGain(CurrencyType.SpaceTimeCrystal.keyText, count.ToUnitString());
    }

    /// <summary>
    /// Hands isEnough back unchanged, so that a caller can check, warn and return in one
    /// expression.
    /// </summary>
    private static bool Check(bool isEnough, CurrencyType currency)
    {
        if (!isEnough) Toast(currency.keyText.TranslateAppend("余额不足"));
        return isEnough;
    }

    /// <summary>
    /// The term is translated here, so callers pass its key; the amount is shown as given and must
    /// already be formatted.
    /// </summary>
    private static void ToastGain(string term, string amount) => Toast($"{"获得".Translate()} {term.Translate()} ×{amount}");
}
