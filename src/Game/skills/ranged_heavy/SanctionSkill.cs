namespace Frostline.Game;

/// <summary>The nuke of the missile line, which leaves its user unable to act for a round.</summary>
public sealed class SanctionSkill : NukeSkill
{
    protected override DamageType attackType => damageType;
    protected override Shake shake => new(1.2f, 20, 30);
    protected override int afterDamageMs => 500;
    protected override int finalMs => 100;

    protected override void OnStruck(BattleUnit user) => user.AddBuff(BuffType.CannotActBuff, 1).Forget();
}
