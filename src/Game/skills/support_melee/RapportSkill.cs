/*
 * Gives a permanent shield to each receiver of the user's DataShareBuff, then runs PowerShotSkill.
 * Without that buff nobody is shielded, but the shot still follows after the same pause. The shot
 * uses its own values, so m_PDP serves only the description.
 */
namespace Frostline.Game;

/// <summary>Shields the allies on the android's data link, then fires its power shot.</summary>
public sealed class RapportSkill : SkillBase
{
    private int m_BuffValue;
    private int m_PDP;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.Both);
        (m_PDP, m_BuffValue) = (values[0], values[1]);
    }

    public override string GetDescription() =>
        this.Describe(SkillValues.Physical(m_PDP), SkillValues.Energy(m_PDP), SkillValues.Mixed(m_BuffValue));

    /// <summary>A share of the receiver's own two attacks, in single precision, truncated.</summary>
    public static long ShieldAmount(ulong physicalDamage, ulong energyDamage, int buffValue) =>
        (long)((long)(physicalDamage + energyDamage) * buffValue * 0.01f);

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.FindBuff<DataShareBuff>() is { } link)
        {
            foreach (var receiver in link.GetReceivers())
            {
                // 3000 physical and 2000 energy with a value of 10 give a shield of 500. The buffs
                // are not awaited, so the receivers get theirs together.
                receiver.AddBuff(BuffType.ShieldBuff, BuffBase.PERMANENT, ShieldAmount(receiver.attribute.physicalDamage, receiver.attribute.energyDamage, m_BuffValue)).Forget();
            }
        }

        await user.Delay(400);
        await SkillFactory.FindSkill(SkillType.PowerShotSkill).Execute(user, showName: false);
        await user.Delay(100);
    }
}
