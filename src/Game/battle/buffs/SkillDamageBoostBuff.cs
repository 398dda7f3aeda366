namespace Frostline.Game;

/// <summary>A marker whose value, in percent, raises the damage of the bearer's skills.</summary>
public sealed class SkillDamageBoostBuff : BuffBase
{
    public override bool showIcon => false;

    public override void OnAdded()
    {
    }

    public override void OnRemoved()
    {
    }
}
