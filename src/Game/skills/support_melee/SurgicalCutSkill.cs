/*
 * Makes one melee cut that ignores defence when the target's race is Organic. OnExecute settles
 * this before the dash and keeps it in the attack's ignoreDef, which later also decides whether
 * the notice and the extra effect appear. The damage is rolled only after them, just before it is
 * applied.
 */
namespace Frostline.Game;

/// <summary>A surgeon's cut at the nearest enemy, which passes through the defence of a living body.</summary>
public sealed class SurgicalCutSkill : SkillBase
{
    private const string IGNORE_DEFENCE_ATTACK_FX = "IgnoreDefenceAttackFX";
    private const string IGNORE_DEFENCE_FX = "IgnoreDefenceFX";
    private static readonly BattleTextStyle s_IgnoreDefenceText = new(ColorDefine.PHYSICAL_DAMAGE_COLOR, 35, new(0, 80));
    private static readonly Shake s_Shake = new(0.4f, 10, 15);

    private int m_PDP;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Physical(m_PDP, damageType) with { ignoreDef = target.raceType == RaceType.Organic };
        var executer = user.battleExecuter;
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);
        Melee.SpawnAtWeapon(user, IGNORE_DEFENCE_ATTACK_FX, 1.2f);
        await user.Delay(400);
        if (attack.ignoreDef)
        {
            // The notice belongs to the user, the effect to the target. With the pause below, the
            // blow lands 100 ms later than it does on other races.
            user.CreateText(s_IgnoreDefenceText).Show("无视防御".Translate());
            executer.SpawnEffect(IGNORE_DEFENCE_FX, target.GetHitPosition(), 1);
            await user.Delay(100);
        }

        await target.ApplyDamage(attack.Roll(user, target));
        s_Shake.Play(executer);
        await Melee.ReturnAsync(user);
    }
}
