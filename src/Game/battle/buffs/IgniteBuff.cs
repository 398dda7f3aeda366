namespace Frostline.Game;

/// <summary>Burns the bearer at every round end for an amount fixed when it was lit.</summary>
public sealed class IgniteBuff : BuffBase
{
    private DamageInfo m_DamageInfo;
    private CancellationToken m_IgniterLife;

    public override BuffCategory buffCategory => BuffCategory.Debuff;

    public void SetDamageInfo(DamageInfo dmgInfo)
    {
        m_DamageInfo = dmgInfo with { effects = dmgInfo.effects ?? dmgInfo.damageSource?.effects };
        m_IgniterLife = dmgInfo.damageSource?.lifetime ?? default;
    }

    public override void OnAdded()
    {
    }

    public override void OnRemoved()
    {
    }

    public override void OnExecuted()
    {
        if (target.isDead)
        {
            target.ClearBuffs();
            return;
        }

        // The burn outlasts the igniter's wave, and by then that pooled unit is somebody else.
        if (m_IgniterLife.IsCancellationRequested) m_DamageInfo.damageSource = null;

        executer.SpawnEffect("DebuffFireFX", target.moveableTransform.position, 0.5f);
        target.ApplyDamage(m_DamageInfo).Forget();
    }
}
