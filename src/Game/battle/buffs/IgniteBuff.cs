namespace Frostline.Game;

/// <summary>Burns the bearer at every round end for an amount fixed when it was lit.</summary>
public sealed class IgniteBuff : BuffBase
{
    private DamageInfo m_DamageInfo;

    public override BuffCategory buffCategory => BuffCategory.Debuff;

    public void SetDamageInfo(DamageInfo dmgInfo) => m_DamageInfo = dmgInfo;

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

        executer.SpawnEffect("DebuffFireFX", target.moveableTransform.position, 0.5f);
        target.ApplyDamage(m_DamageInfo).Forget();
    }
}
