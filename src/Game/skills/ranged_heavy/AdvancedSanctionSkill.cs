namespace Frostline.Game;

/// <summary>A heavier nuke with no cost to its user.</summary>
public sealed class AdvancedSanctionSkill : NukeSkill
{
    protected override DamageType attackType => DamageType.Physical;
    protected override (float duration, float strength, int vibrato) shake => (1.5f, 30, 30);
    protected override int afterDamageMs => 600;
    protected override int finalMs => 200;
}
