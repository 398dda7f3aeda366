namespace Frostline.Game;

/// <summary>Marks the nearest enemy, and every ally that can act attacks it at once; it falls only after the last blow.</summary>
public sealed class FocusFireSkill : SkillBase
{
    private const string MARK_FX = "MarkFX";

    private int m_Percent;

    public override void RefreshValues() => m_Percent = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Mixed(m_Percent));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var allies = user.LivingAllies();
        var executer = user.battleExecuter;
        await user.Cast();
        executer.SpawnEffect(MARK_FX, target.GetHeadPosition(), 1);
        await user.Delay(600);

        using (executer.Darkened())
        {
            var rate = m_Percent * 0.01f;
            var attackers = allies.FindAll(static ally => ally.CheckAction());
            await Task.WhenAll(attackers.Select(ally => NormalAttackSkill.Execute(ally, target, rate, skipDead: true)));

            if (target.hp == 0) target.ChangeHp(0, skipDead: false);

            // An attacker that the target's reflection brought to 0 hit points falls now, not never.
            foreach (var attacker in attackers)
            {
                if (attacker != user) attacker.RefreshDeadStatus();
            }
        }

        await user.Delay(Melee.FINAL_MS);
    }
}
