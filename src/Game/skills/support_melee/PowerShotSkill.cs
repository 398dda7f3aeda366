/*
 * Strikes the nearest enemy and, if there is one, the unit behind it, after a single approach: a
 * melee user walks up and swings, any other fires a projectile. OnExecute then rolls and applies
 * the damage to each in turn, nearest first. Other skills also run this one through SkillFactory
 * as a step of their own.
 */
namespace Frostline.Game;

/// <summary>A mixed blow, shot or struck, at the nearest enemy and at the one standing right behind it.</summary>
public sealed class PowerShotSkill : SkillBase
{
    private static readonly Shake s_Shake = new(0.2f, 10, 10);

    private readonly string m_SwordFlybyFX = "SwordFlybyFX";
    private readonly string m_PowerShotFX = "PowerShotFX";
    private int m_PDP;
    private int m_EDP;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both);
        (m_PDP, m_EDP) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP), SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        // Settled before any damage, so the unit behind is still struck if the one in front falls.
        List<BattleUnit> targets = target.UnitBehind() is { } behind ? [target, behind] : [target];
        var bulletFx = user.effects.bullet;
        await user.Cast();

        var impact = target.GetHitPosition();
        var isMelee = user.attackType == AttackType.Melee;
        if (isMelee)
        {
            await user.MoveTo(target);
            await Melee.SwingAsync(user);
        }
        else
        {
            await AndroidShot.FlyAsync(user, target, m_SwordFlybyFX, bulletFx);
        }

        user.battleExecuter.SpawnEffect(m_PowerShotFX, impact, user.facingRotation, 1);
        var attack = Attack.Mixed(m_PDP, m_EDP);
        foreach (var struck in targets)
        {
            // Each target gets its own roll, so one can be hit and the other missed.
            await struck.ApplyDamage(attack.Roll(user, struck));
            s_Shake.Play(user.battleExecuter);
            await user.Delay(100);
        }

        if (isMelee) await user.Return();
        else await user.Delay(100);
    }
}
