namespace Frostline.Game;

/// <summary>Strikes a random enemy and marks its weak point: its physical and energy defence drop for some rounds.</summary>
public sealed class WeakPointMarkSkill : SkillBase
{
    private const string MARK_FX = "MarkFX";
    private const float MARK_SETTLE = 0.6f;

    private int m_PDP;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.None, Raise.Both, Raise.None);
        (m_PDP, m_BuffValue, m_Round) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_PDP), SkillValues.Mixed(m_BuffValue));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.RandomEnemy() is not { } target) return;

        var damage = Attack.Physical(m_PDP, damageType).Roll(user, target);
        var executer = user.battleExecuter;
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);

        var mark = executer.SpawnEffect(MARK_FX, target.GetHeadPosition());
        using (new Undo(() => EffectFactory.Despawn(mark)))
        {
            await target.ApplyDamage(damage);
            await user.Return();
            await user.Delay(400);
            if (mark is not null) await executer.Await(mark.TweenScale(1, MARK_SETTLE));
        }

        // Whether or not the blow hit; a target it felled takes nothing.
        await target.AddBuff(BuffType.PhysicalDefenceDownBuff, m_Round, m_BuffValue);
        await target.AddBuff(BuffType.EnergyDefenceDownBuff, m_Round, m_BuffValue);
    }
}
