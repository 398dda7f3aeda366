namespace Frostline.Game;

/// <summary>A heavier nuke with no cost to its user.</summary>
public sealed class AdvancedSanctionSkill : NukeSkill
{
    protected override DamageType attackType => DamageType.Physical;
    protected override Shake shake => new(1.5f, 30, 30);
    protected override int afterDamageMs => 600;
    protected override int finalMs => 200;
}
