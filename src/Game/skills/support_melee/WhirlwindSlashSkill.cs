/*
 * Moves the user between the enemy's two columns, then runs two things side by side: a spin tween
 * on its figure and a loop of m_AttackCount waves. The target list is fixed at the start and
 * reused by each wave. If the waves end first, OnExecute waits for the spin before the user walks
 * back.
 */
namespace Frostline.Game;

/// <summary>Spins in the midst of the enemy for a while, cutting every enemy with each wave.</summary>
public sealed class WhirlwindSlashSkill : SkillBase
{
    private const string WHIRLWIND_FX = "WhirlwindFX";
    private const float SPIN_DURATION = 3.5f;
    /// <summary>
    /// This makes 20 whole turns, so the cosine ends at 1 and the figure is left unmirrored; a part
    /// turn would leave it narrowed or flipped.
    /// </summary>
    private const float SPIN_DEGREES = -7200;
    private static readonly Shake s_Shake = new(0.2f, 10, 40);

    private int m_EDP;
    private int m_AttackCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_EDP, m_AttackCount) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.LivingEnemies();
        if (targets.Count == 0) return;

        var attack = Attack.Energy(m_EDP, damageType);
        var executer = user.battleExecuter;
        var enemySide = user.unitForce.Opposite();
        var front = executer.CellPosition(BattleExecuter.Column(enemySide, RowType.Front), 1);
        var back = executer.CellPosition(BattleExecuter.Column(enemySide, RowType.Back), 1);
        await user.Cast();
        await user.MoveTo((front + back) / 2 + user.GetAttackOffset());

        var spin = Spin(user.moveableTransform).AtTimeScale(executer.timeScale);
        // The lifetime is divided to match the spin, which runs at the same time scale: at scale 2
        // both last 1.75 seconds.
        executer.SpawnEffect(WHIRLWIND_FX, user.GetFootPosition(), SPIN_DURATION / executer.timeScale);
        for (var i = 0; i < m_AttackCount; i++)
        {
            await Melee.SwingAsync(user);
            s_Shake.Play(executer);
            // With 4 waves, the first three skip the dead and the last does not.
            await attack.HitAllAwaitLast(user, targets, skipDead: i != m_AttackCount - 1);
        }

        if (spin.isActive) await user.battleExecuter.Await(spin);
        await Melee.ReturnAsync(user);
    }

    // A turn about the upright axis, as the flat figure shows it: it narrows to an edge and widens again, mirrored.
    private static Tween Spin(Node figure) => Tweens.Value(figure, 0, SPIN_DEGREES, SPIN_DURATION, degrees =>
        figure.scale = figure.scale with { X = MathF.Cos(float.DegreesToRadians(degrees)) });
}
