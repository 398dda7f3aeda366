/*
 * Heals the living allies by a share of the medic's energy damage when an action ends with no
 * anger left.
 */
namespace Frostline.Game;

/// <summary>Heals the whole team after casting a skill.</summary>
public sealed class BB_Medic : BB_AngerBase
{
    public int healAddition => ByTier(5, 10, 15, 20);

    public override string GetDescription() => Describe(healAddition);

    public override Task OnActionEnded()
    {
        // Anger of zero stands for a skill just cast.
        if (runner.anger != 0) return Task.CompletedTask;

        var heal = user.attribute.energyDamage.Times(healAddition * 0.01f);
        foreach (var ally in user.LivingAllies()) ally.ApplyHeal(heal).Forget();
        return user.Delay(BattleUnit.TAIL_MS);
    }
}
