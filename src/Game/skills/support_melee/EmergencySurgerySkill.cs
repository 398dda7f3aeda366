/*
 * Casts, picks a patient, walks over unless the patient is the user, plays the operation and then
 * revives or heals. A random dead unit of the user's force comes first, and the weakest ally is
 * taken only when none is dead. One amount, computed from the user's energy damage, serves both
 * outcomes.
 */
namespace Frostline.Game;

/// <summary>Brings a random fallen ally back to life; with nobody fallen, operates on the weakest.</summary>
public sealed class EmergencySurgerySkill : SkillBase
{
    private const string SURGERY_FX = "SurgeryFX";
    private const string REBIRTH_FX = "RebirthFX";
    private const int OPERATION_MS = 1500;
    private static readonly Shake s_Shake = new(0.4f, 10, 15);

    private readonly string m_HealFX = MedicHeal.HEAL_FX;
    private int m_HealPercent;

    public override void RefreshValues() => m_HealPercent = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Heal(m_HealPercent));

    protected override async Task OnExecute(BattleUnit user)
    {
        await user.Cast();
        var fallen = user.battleExecuter.allUnits.FindAll(unit => unit.unitForce == user.unitForce && unit.isDead);
        if ((fallen.RandomElement() ?? user.WeakestAlly()) is not { } patient) return;

        var amount = MedicHeal.Amount(m_HealPercent, user.attribute.energyDamage);
        var executer = user.battleExecuter;
        var walks = patient != user;
        if (walks)
        {
            await user.MoveTo(patient);
            executer.SpawnEffect(BattleUnit.DEFAULT_CAST_FX, user.GetAttackPosition(), 1);
        }

        executer.SpawnEffect(SURGERY_FX, patient.moveableTransform.position, 1.8f);
        await user.Delay(OPERATION_MS);
        executer.SpawnEffect(m_HealFX, patient.moveableTransform.position, 1);
        await user.Delay(400);

        // Death is read only now, after the operation, so a patient that fell during it is revived
        // instead of healed. The walks test keeps the user itself out of this branch.
        if (walks && patient.isDead)
        {
            executer.SpawnEffect(REBIRTH_FX, patient.moveableTransform.position, 2);
            s_Shake.Play(executer);
            // Revive gets the amount as a fraction of maximum hit points: 500 against 2000 passes
            // 0.25. It is not awaited, so the delay below sets the pace.
            patient.Revive(amount.ToSingle() / patient.maxHp.ToSingle()).Forget();
            await user.Delay(OPERATION_MS);
        }
        else
        {
            await MedicHeal.Give(user, patient, amount);
        }

        if (walks) await user.Return();
        await user.Delay(Melee.FINAL_MS);
    }
}
