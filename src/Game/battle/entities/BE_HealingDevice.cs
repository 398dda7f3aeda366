namespace Frostline.Game;

/// <summary>A station that heals its owner's whole team.</summary>
public sealed class BE_HealingDevice : BattleEntityBase
{
    private const int NOVA_MS = 800;

    /// <summary>The percentage of the owner's energy attack that each ally is healed by.</summary>
    public int healPercent { get; set; }

    protected override async Task OnExecute()
    {
        var targets = owner.LivingAllies();
        if (targets.Count == 0) return;

        executer.SpawnEffect("HealNovaFX", node.position, NOVA_MS / 1000f);
        await owner.Delay(NOVA_MS);

        var heal = owner.attribute.energyDamage.Times(healPercent * 0.01f);
        await targets.StartAllAwaitLast(target =>
        {
            executer.SpawnEffect("HealFX01", target.node.position, 0.5f);
            return target.ApplyHeal(owner, heal);
        });
    }
}
