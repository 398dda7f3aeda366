/*
 * Diverts part of a hit from the bearer to a protector, joined to it by a line. ExtraInit names
 * the protector once the buff is bound, and ApplyBuff then splits the hits passed to it. The buff
 * ends when its value, which drops by one per split hit, reaches zero or when the protector dies.
 */
namespace Frostline.Game;

/// <summary>Passes a share of the next hits on its bearer to a protector; the value counts the hits left.</summary>
public sealed class GuardianBoostBuff : BuffBase
{
    private static readonly Color s_LineColor = new(0, 1, 0);

    private Node? m_GuardianFX;
    private ParabolaLine? m_Line;
    private BattleUnit? m_Receiver;
    private int m_TransferPercentage;
    private int m_WeakenPercentage;

    public override bool showIcon => false;

    /// <summary>Names the protector. The buff must be bound to its bearer first.</summary>
    public void ExtraInit(BattleUnit receiver, int transferPercentage, int weakenPercentage)
    {
        // Lets go of the former protector, whose death would otherwise still end the buff.
        m_Receiver?.OnDead -= OnReceiverDead;
        m_Receiver = receiver;
        m_TransferPercentage = transferPercentage;
        m_WeakenPercentage = weakenPercentage;
        receiver.OnDead += OnReceiverDead;

        m_Line ??= ParabolaLine.Spawn(executer, s_LineColor);
        m_Line?.beginPoint = target.moveableTransform;
        m_Line?.endPoint = receiver.moveableTransform;
    }

    public override void OnAdded() => m_GuardianFX = SpawnAura("GuardianFX");

    public override void OnRemoved()
    {
        m_Receiver?.OnDead -= OnReceiverDead;
        EffectFactory.Despawn(m_Line?.node);
        EffectFactory.Despawn(m_GuardianFX);
        m_Line = null;
    }

    public void ApplyBuff(ref DamageInfo damageInfo)
    {
        // Without a protector or an attacker the hit stays whole and no charge is spent.
        if (m_Receiver is null || damageInfo.damageSource is not { } attacker) return;

        // With a transfer of 60 and a weakening of 50, the protector is hit at 30 percent while
        // the bearer keeps 40.
        var percent = (int)((1 + m_WeakenPercentage * -0.01f) * m_TransferPercentage);
        var share = BattleExecuter.CalculateIndirectDamage(attacker, m_Receiver, damageInfo.damageType, percent);
        m_Receiver.ApplyDamage(share).Forget();

        damageInfo.Scale((100 - m_TransferPercentage) * 0.01f);
        ModifyValue(-1);
    }

    public override void ModifyValue(long delta)
    {
        base.ModifyValue(delta);
        if (value <= 0) target.RemoveBuff(buffType);
    }

    private void OnReceiverDead(BattleUnit sender) => target.RemoveBuff(buffType);
}
