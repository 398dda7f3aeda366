namespace Frostline.Game;

/// <summary>How the medic line heals: an amount from the medic's own energy attack, given by the medic.</summary>
public static class MedicHeal
{
    public const string HEAL_FX = "HealFX01";

    /// <summary>Single precision in this order, truncated: 120% of 2500 heals 2999.</summary>
    public static ulong Amount(int healPercent, ulong energyDamage) => (ulong)(healPercent * 0.01f * energyDamage.ToSingle());

    /// <summary>At most the hit points that are missing; a fallen unit is not healed.</summary>
    public static Task Give(BattleUnit medic, BattleUnit patient, ulong amount) => patient.ApplyHeal(medic, amount);
}
