namespace Frostline.Game;

/// <summary>Absorbs damage until its value is used up.</summary>
public sealed class ShieldBuff : BuffBase
{
    private Node? m_ShieldFX;

    public override bool showIcon => false;

    public override void OnAdded() => m_ShieldFX = SpawnAura("ShieldFX");

    public override void OnRemoved() => EffectFactory.Despawn(m_ShieldFX);

    public override void ModifyValue(long delta)
    {
        if (delta == 0) return;

        base.ModifyValue(delta);
        executer.PlaySound("ShieldDefence");
        var amount = NumberText.Of(MathF.Abs(delta));
        target.CreateText(BattleTextStyle.absorbed, mirrored: target.unitForce == UnitForce.Red).Show(amount);
        if (value <= 0) target.RemoveBuff(buffType);
    }

    /// <summary>Takes what it can out of the hit, energy first. True when nothing gets through.</summary>
    public bool Absorb(ref DamageInfo damage)
    {
        damage.energyDamage -= Absorb(damage.energyDamage);
        damage.physicalDamage -= Absorb(damage.physicalDamage);
        return damage.total == 0;
    }

    private ulong Absorb(ulong amount)
    {
        var absorbed = Math.Min(amount, (ulong)Math.Max(value, 0));
        ModifyValue(-(long)absorbed);
        return absorbed;
    }
}
