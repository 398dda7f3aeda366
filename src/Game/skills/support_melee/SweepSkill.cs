/*
 * Cuts a whole enemy row with one swing. OnExecute picks the row, walks up to the middle of its
 * column and strikes, with a separate roll for each target. The blows are started without waiting,
 * and only the walk back is awaited.
 */
namespace Frostline.Game;

/// <summary>One cut across the whole enemy front row, or the back row once the front has fallen.</summary>
public sealed class SweepSkill : SkillBase
{
    private const string SWEEP_FX = "SweepFX";
    private static readonly Shake s_Shake = new(0.3f, 10, 30);

    private int m_EDP;

    public override void RefreshValues() => m_EDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        var enemies = user.LivingEnemies();
        // The list holds only the living, so a single survivor in front keeps the back row out of
        // reach.
        var targets = enemies.FindAll(static enemy => enemy.rowType == RowType.Front);
        if (targets.Count == 0) targets = enemies.FindAll(static enemy => enemy.rowType == RowType.Back);
        if (targets.Count == 0) return;

        var attack = Attack.Energy(m_EDP, damageType);
        var useFx = user.effects.use;
        var executer = user.battleExecuter;
        await user.Cast();
        // The targets share one row, so the first one's x gives the column for them all.
        await user.MoveTo(executer.CellPosition(targets[0].location.x, 1) + user.GetAttackOffset());

        await Melee.SwingAsync(user);
        Melee.SpawnAtWeapon(user, useFx, 0.5f);
        Melee.SpawnAtWeapon(user, SWEEP_FX, 1);
        await user.Delay(100);
        s_Shake.Play(executer);

        // The cut lands while the striker walks back.
        foreach (var target in targets) target.ApplyDamage(attack.Roll(user, target)).Forget();
        await Melee.ReturnAsync(user);
    }
}
