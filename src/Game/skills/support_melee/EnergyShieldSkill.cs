/*
 * Casts, plays a nova over the user's side, and then adds a permanent shield buff to each ally.
 * The allies are listed before the cast and the list is not renewed afterwards.
 */
namespace Frostline.Game;

/// <summary>Wraps every ally in a lasting shield, sized on the messenger's own energy attack.</summary>
public sealed class EnergyShieldSkill : SkillBase
{
    private static readonly Shake s_Shake = new(0.3f, 8, 10);

    private readonly string m_EnergyNovaFX = "EnergyNovaFX";
    private int m_ShieldPercent;

    public override void RefreshValues() => m_ShieldPercent = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Mixed(m_ShieldPercent));

    /// <summary>Single precision, truncated to 64 bits: shields are as large as buff values can be.</summary>
    public static long ShieldAmount(ulong energyDamage, int shieldPercent) =>
        (long)(energyDamage.ToSingle() * 0.01f * shieldPercent);

    protected override async Task OnExecute(BattleUnit user)
    {
        var allies = user.LivingAllies();
        if (allies.Count == 0) return;

        await user.Cast();
        // Computed once, so the allies all get the same shield: 2000 energy damage at 50 percent
        // gives 1000.
        var amount = ShieldAmount(user.attribute.energyDamage, m_ShieldPercent);
        var executer = user.battleExecuter;
        var front = executer.CellPosition(BattleExecuter.Column(user.unitForce, RowType.Front), 1);
        var back = executer.CellPosition(BattleExecuter.Column(user.unitForce, RowType.Back), 1);
        // The effect sits halfway between the front and back cells of lane 1: with those at x = 2
        // and x = 4 it appears at 3.
        executer.SpawnEffect(m_EnergyNovaFX, (front + back) / 2, 2);
        await user.Delay(100);
        s_Shake.Play(executer);
        await user.Delay(500);

        // Not awaited, so the shields go up together and the closing delay starts at once.
        foreach (var ally in allies) ally.AddBuff(BuffType.ShieldBuff, BuffBase.PERMANENT, amount).Forget();
        await user.Delay(Melee.FINAL_MS);
    }
}
