namespace Frostline.Game;

/// <summary>Keeps the bearer from acting, with stars over its head.</summary>
public sealed class StunBuff : BuffBase
{
    private Node? m_StunFX;

    public override BuffCategory buffCategory => BuffCategory.Debuff;

    public override void OnAdded() => m_StunFX = executer.SpawnEffect("StunFX", target.GetHeadPosition());

    public override void OnRemoved() => EffectFactory.Despawn(m_StunFX);
}
