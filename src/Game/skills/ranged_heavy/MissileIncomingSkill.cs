namespace Frostline.Game;

/// <summary>A missile called down on the enemy from far away: as heavy as the advanced nuke, and as free.</summary>
public sealed class MissileIncomingSkill : NukeSkill
{
    protected override DamageType attackType => DamageType.Physical;
    protected override Shake shake => new(1.5f, 30, 30);
    protected override int afterDamageMs => 600;
    protected override int finalMs => 200;
}
