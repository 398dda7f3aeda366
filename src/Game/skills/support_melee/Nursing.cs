/*
 * Picks allies and heals them one after another with the same amount, worked out once from the
 * user's energy damage. NurseAsync casts first and only then calls ChoosePatients, so the choice
 * reflects hit points after the cast.
 */
namespace Frostline.Game;

/// <summary>Heals several allies from the medic's own cell, the wounded first; nobody twice.</summary>
public static class Nursing
{
    private const string NURSING_FX = "NursingFX";

    public static List<BattleUnit> ChoosePatients(BattleUnit user, int healCount)
    {
        var allies = user.LivingAllies();
        var patients = allies.FindAll(static ally => ally.hpRatio < 1).RandomElements(healCount);
        var unhurt = allies.FindAll(static ally => ally.hpRatio >= 1);
        // Fills the places left over: with a count of 3 and one wounded ally, two are drawn here.
        patients.AddRange(unhurt.RandomElements(healCount - patients.Count));
        return patients;
    }

    public static async Task NurseAsync(BattleUnit user, int healPercent, int healCount)
    {
        await user.Cast();
        var patients = ChoosePatients(user, healCount);
        var amount = MedicHeal.Amount(healPercent, user.attribute.energyDamage);
        var executer = user.battleExecuter;
        for (var i = 0; i < patients.Count; i++)
        {
            var patient = patients[i];
            executer.SpawnEffect(NURSING_FX, patient.GetFootPosition(), 1);
            await user.Delay(200);
            executer.SpawnEffect(MedicHeal.HEAL_FX, patient.node.position, 1);
            await user.Delay(300);
            // Heals before the last are not waited for, so the next patient's effects start at
            // once.
            await MedicHeal.Give(user, patient, amount).AwaitedIf(i == patients.Count - 1);
        }

        await user.Delay(Melee.FINAL_MS);
    }
}
